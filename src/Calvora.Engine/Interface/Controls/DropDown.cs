namespace Calvora.Engine.Interface;

/// <summary>Shows one of several options, and unfolds the list of them all when clicked.</summary>
public sealed class DropDown : Control, IClickHandler
{
    private const float RowHeight = 52;
    private const int MostRows = 8;
    private const int ListOrder = 30000;

    [Authored] private Label? _label;
    [Authored] private Color _paper = new(0.97f, 0.93f, 0.84f, 1);
    [Authored] private Color _border = new(0.48f, 0.29f, 0.13f, 1);
    [Authored] private List<string> _options = [];

    private Entity? _list;
    private int _value;

    /// <summary>Raised with the index of the option whenever <see cref="Value"/> is given another one.</summary>
    public event Action<int>? Changed;

    /// <summary>The index of the chosen option, kept within the list; zero when there is none.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var index = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
            if (index == _value) return;
            _value = index;
            Changed?.Invoke(index);
        }
    }

    /// <summary>Replaces the options and chooses the first, without raising <see cref="Changed"/>.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        Fold();
        _options.Clear();
        _options.AddRange(options);
        _value = 0;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsInteractable || _options.Count == 0 || _list is not null) return;
        PlayClick();
        Unfold();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        _label ??= Entity.GetInChildren<Label>(true) ?? Entity.Add<Label>();
        _label.Text = _options.Count > 0 ? _options[_value] : "";
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    // The list has a canvas of its own, so that no mask cuts it and a click anywhere else folds it.
    private void Unfold()
    {
        _list = App.Scenes.Create("options");
        _list.Add<Canvas>().Order = ListOrder;
        var outside = App.Scenes.Create("outside", _list);
        outside.Add<Button>().Clicked += Fold;

        var box = Box.Of(Entity);
        var size = new Vector2(box.Width, Math.Min(_options.Count, MostRows) * RowHeight);
        var drop = new Vector2(0, (box.Height + size.Y) / 2);
        var below = box.ScreenCenter - drop;
        var panel = App.Scenes.Create("panel", _list);
        Box.Of(panel).Size = size;
        Box.Of(panel).Offset = (below.Y >= size.Y / 2 ? below : box.ScreenCenter + drop) - Canvas.ScreenSize / 2;
        var border = App.Scenes.Create("border", panel);
        Box.Of(border).Size = size + new Vector2(12);
        var frame = border.Add<Image>();
        (frame.Color, frame.Radius) = (_border, 8);

        var view = App.Scenes.Create("view", panel);
        view.Add<Image>().Color = _paper;
        var rows = App.Scenes.Create("rows", view);
        rows.Add<Column>();
        for (var i = 0; i < _options.Count; i++) AddRow(rows, i);
        view.Add<ScrollView>();
    }

    private void AddRow(Entity rows, int index)
    {
        var row = App.Scenes.Create(_options[index], rows);
        Box.Of(row).Height = RowHeight;
        row.Add<Image>().Color = _paper;
        var label = row.Add<Label>();
        (label.Text, label.Align, label.Padding) = (_options[index], Anchor.Left, new Edges(16, 0, 0, 0));
        (label.MinSize, label.Wrap) = (12, false);
        row.Add<Button>().Clicked += () =>
        {
            PlayClick();
            Fold();
            Value = index;
        };
    }

    private void Fold()
    {
        _list?.Destroy();
        _list = null;
    }
}
