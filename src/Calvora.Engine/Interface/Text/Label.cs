using Calvora.Engine.Drawing;
using Calvora.Engine.Localization;

namespace Calvora.Engine.Interface;

/// <summary>
/// Rich text in a box: the translation of a key, or a text given by code. It wraps, then shrinks as far as
/// <see cref="MinSize"/>, and reports itself to <see cref="UserInterface.Overflows"/> if it still does not fit.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>Pixels on a 1080-line screen: the smallest text that a young player reads with ease.</summary>
    public const float SmallestReadable = 28;

    private const float ShadowDrop = 0.07f;
    private const float Tolerance = 0.5f;

    // A box may be too small for a moment while it is animated or first laid out.
    private const int FramesBeforeReport = 3;

    private Dictionary<string, string>? _parameters;
    private TextKey _key;
    private string _text = "";
    private int _revision;
    private Paragraph? _paragraph;
    private TextBlock? _block;
    private (Paragraph?, Vector2, float, float?, float, bool) _fittedFor;
    private (float Size, bool Fits) _fitted;
    private int _framesOverflowing;

    public Label() => (Color, CatchesPointer) = (new Color(0.227f, 0.149f, 0.11f, 1), false);

    /// <summary>The key whose translation is shown. The label follows changes of language.</summary>
    [Authored(Main = true)]
    public TextKey Key
    {
        get => _key;
        set
        {
            (_key, _revision) = (value, 0);
            if (value.IsEmpty) Show("");
        }
    }

    /// <summary>The text shown, tags included. Setting it drops the key.</summary>
    [Authored]
    public string Text
    {
        get
        {
            Translate();
            return _text;
        }
        set
        {
            _key = default;
            Show(value);
        }
    }

    /// <summary>Null stands for the default font.</summary>
    [Authored]
    public Font? Font
    {
        get;
        set => (field, _paragraph) = (value, field == value ? _paragraph : null);
    }

    /// <summary>Whether tags in the text are obeyed rather than shown.</summary>
    [Authored]
    public bool Rich
    {
        get;
        set => (field, _paragraph) = (value, field == value ? _paragraph : null);
    } = true;

    [Authored] public float Size { get; set; } = 34;

    /// <summary>Unless authored, the smallest size that is still easy to read.</summary>
    [Authored] public float? MinSize { get; set; }

    [Authored] public Anchor Align { get; set; } = Anchor.Center;
    [Authored] public Edges Padding { get; set; }
    [Authored] public bool Wrap { get; set; } = true;
    [Authored] public float LineHeight { get; set; } = 1.2f;
    [Authored] public Color? Outline { get; set; }
    [Authored] public float OutlineWidth { get; set; } = 3;
    [Authored] public Color? Shadow { get; set; }

    /// <summary>Whether the text is too large for its box even at its smallest size.</summary>
    public bool Overflows => !Fit().Fits;

    /// <summary>The size at which the text is really set.</summary>
    public float FittedSize => Fit().Size;

    internal bool ShowsCaret { get; set; }

    private Rect Room => Padding.Shrink(Box.Rect);

    private Paragraph Paragraph
    {
        get
        {
            Translate();
            return _paragraph ??= new Paragraph(App, _text, Font ?? App.Assets.Load<Font>(Font.DefaultId), Rich);
        }
    }

    /// <summary>Gives the value that replaces <c>{name}</c> in the translation of this label's keys.</summary>
    public void SetParameter(string name, string value)
    {
        (_parameters ??= [])[name] = value;
        _revision = 0;
    }

    protected internal override ContentSize Measure(Axis axis)
    {
        if (axis == Axis.Horizontal) return new ContentSize(0, Paragraph.NaturalWidth * Size + Padding.Total(axis));
        BreakFor(Size);
        return new ContentSize(0, Paragraph.Lines.Count * LineHeight * Size + Padding.Total(axis));
    }

    /// <summary>Called after each layout in which the label took part.</summary>
    internal void WatchOverflow()
    {
        _framesOverflowing = Enabled && Overflows ? _framesOverflowing + 1 : 0;
        if (_framesOverflowing != FramesBeforeReport) return;
        App.Interface.ReportOverflow($"{Entity} overflows its {Room.Width:0}×{Room.Height:0} box: {_text}");
    }

    protected override void Draw(Painter painter, Color tint)
    {
        var setting = new TextSetting(Paragraph, Room, FittedSize, LineHeight, Align);
        if (_block?.Setting != setting)
        {
            _block?.Dispose();
            BreakFor(setting.Size);
            _block = new TextBlock(App, setting);
        }

        var pen = App.Interface.Pen;
        var fade = painter.Tint with { A = painter.Tint.A * tint.A };
        var width = Outline is null ? 0 : OutlineWidth;
        var drop = setting.Size * ShadowDrop;
        if (Shadow is { } shadow) _block.DrawBehind(painter.Canvas, pen.Stroke(shadow * fade, width), drop);
        if (Outline is { } outline) _block.DrawBehind(painter.Canvas, pen.Stroke(outline * fade, width), 0);
        _block.Draw(painter, pen, tint, ShowsCaret);
    }

    protected override void OnEnable() => _revision = 0;

    protected override void OnDestroy() => _block?.Dispose();

    private void Translate()
    {
        if (_key.IsEmpty || _revision == App.Translations.Revision) return;
        _revision = App.Translations.Revision;
        var text = App.Translations.Get(_key.Name);
        foreach (var (name, value) in _parameters ?? []) text = text.Replace($"{{{name}}}", value);
        Show(text);
    }

    private void Show(string text)
    {
        if (text != _text) (_text, _paragraph, _framesOverflowing) = (text, null, 0);
    }

    private (float Size, bool Fits) Fit()
    {
        var conditions = (Paragraph, Room.Size, Size, MinSize, LineHeight, Wrap);
        if (conditions == _fittedFor) return _fitted;
        var (size, smallest) = (Size, MinSize ?? SmallestReadable);
        while (size > smallest && !Fits(size)) size = Math.Max(smallest, size - 1);
        _fittedFor = conditions;
        return _fitted = (size, Fits(size));
    }

    private void BreakFor(float size) =>
        Paragraph.Break(Wrap ? (Room.Width + Tolerance) / size : float.PositiveInfinity);

    // The space above the first line and below the last holds no ink, so it may stick out.
    private bool Fits(float size)
    {
        BreakFor(size);
        var (text, room) = (Paragraph, Room);
        return text.Lines.Count == 0
            || (text.Width * size <= room.Width + 2 * Tolerance
                && ((text.Lines.Count - 1) * LineHeight + 1) * size <= room.Height + Tolerance);
    }
}
