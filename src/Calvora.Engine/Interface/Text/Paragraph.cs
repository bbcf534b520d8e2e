using Calvora.Engine.Drawing;

namespace Calvora.Engine.Interface;

/// <summary>A range of glyphs that stand on one line, and its width in ems without the spaces at its end.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// A text shaped once, which can then be broken into lines at any width and size. Lengths are in ems.
/// </summary>
internal sealed class Paragraph
{
    public const float SpriteHeight = 0.9f;
    public const float SpriteGap = 0.15f;

    private readonly List<Glyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private float _brokenAt = float.NaN;

    public Paragraph(Application app, string text, Font font, bool isRich)
    {
        Font = font;
        Runs = isRich ? RichText.Parse(text) : [new TextRun(text)];
        for (var i = 0; i < Runs.Count; i++)
        {
            var run = Runs[i];
            if (run.Sprite is null) font.Variant(run.Bold, run.Italic).Shape(run.Text, i, _glyphs);
            else if (app.Art.Find(run.Sprite) is { } sprite) _glyphs.Add(InPlaceOf(sprite, i));
            else Log.Error($"No sprite '{run.Sprite}' for the text \"{text}\"");
        }

        CloseUpBeforePunctuation();

        Break(float.PositiveInfinity);
        NaturalWidth = Width;
    }

    public Font Font { get; }

    public IReadOnlyList<TextRun> Runs { get; }

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The width when only line feeds break the text.</summary>
    public float NaturalWidth { get; }

    /// <summary>The widest line. It exceeds the width broken at when a single word does.</summary>
    public float Width { get; private set; }

    /// <summary>Breaks after spaces and hyphens, never inside a word.</summary>
    public void Break(float width)
    {
        if (width == _brokenAt) return;
        (_brokenAt, Width) = (width, 0);
        _lines.Clear();

        int start = 0, lastBreak = 0;
        float pen = 0, inked = 0, inkedAtBreak = 0, penAtBreak = 0;
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var character = _glyphs[i].Character;
            if (character == '\n')
            {
                AddLine(start, i, inked);
                (start, pen, inked) = (i + 1, 0, 0);
                continue;
            }

            pen += _glyphs[i].Advance;
            if (character != ' ')
            {
                if (pen > width && lastBreak > start)
                {
                    AddLine(start, lastBreak, inkedAtBreak);
                    (start, pen) = (lastBreak, pen - penAtBreak);
                }

                inked = pen;
            }

            if (character is ' ' or '-') (lastBreak, inkedAtBreak, penAtBreak) = (i + 1, inked, pen);
        }

        if (start < _glyphs.Count) AddLine(start, _glyphs.Count, inked);
    }

    private static Glyph InPlaceOf(Sprite sprite, int run) =>
        new(0, '\0', run, SpriteHeight * sprite.Size.X / sprite.Size.Y + SpriteGap, default);

    /// <summary>A comma or a full stop sits against a sprite as it would against a letter, without the gap.</summary>
    private void CloseUpBeforePunctuation()
    {
        for (var i = 0; i + 1 < _glyphs.Count; i++)
        {
            if (_glyphs[i].Character != '\0' || _glyphs[i + 1].Character is not (',' or '.' or ')' or '…')) continue;
            _glyphs[i] = _glyphs[i] with { Advance = _glyphs[i].Advance - SpriteGap };
        }
    }

    private void AddLine(int start, int end, float width)
    {
        _lines.Add(new TextLine(start, end, width));
        Width = Math.Max(Width, width);
    }
}
