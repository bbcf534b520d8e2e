/*
 * Builds an illustration's set and pointers under a separate off-stage entity, and its text labels
 * under this view's own. Draw then paints the studio's visible part into the box. Show replaces
 * whatever was there, and disabling the view clears it, so it stays empty until Show is called
 * again.
 */
namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>Shows an illustration in its box. Meanwhile its set stands in the scene, off stage.</summary>
public sealed class IllustrationView : Graphic
{
    private readonly DrawList _drawList = new();
    private readonly List<Entity> _labels = [];

    [Authored] private Template _label = null!;
    [Authored] private Template _pointer = null!;
    private Entity? _studio;

    public Illustration? Illustration { get; private set; }

    public void Show(Illustration illustration)
    {
        Clear();
        Illustration = illustration;
        _studio = App.Scenes.Create("illustration");
        _studio.Add<OffStage>();
        illustration.Set.Create(_studio);
        foreach (var callout in illustration.Callouts)
        {
            AddLabel(callout, illustration.View);
            if (callout.To is { } target) AddPointer(callout.At, target, illustration.Zoom);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void Draw(Painter painter, Color tint)
    {
        if (_studio is not null && Illustration is not null)
            _drawList.Draw(painter, _studio, Illustration.View, Box.Rect);
    }

    private void AddLabel(Illustration.Callout callout, Rect view)
    {
        var label = _label.Create<Label>(Entity);
        label.Key = callout.Key;
        // Turns set units into a share of the box, measured from the view's centre. In a 9 by 6
        // view centred on (4.5, 3), the point (9, 6) gives half the box's width and height. The
        // box's size is read only here, so a later resize does not move the label.
        label.Box.Offset = (callout.At - view.Center) / view.Size * Box.Size;
        _labels.Add(label.Entity);
    }

    // Scaled against the zoom, so that a line is as thick in a close-up as anywhere else.
    private void AddPointer(Vector2 from, Vector2 to, float zoom)
    {
        // Stands at the target, with the line running back to the label. At zoom 2 the scale is
        // 0.5 and the points are doubled, so the length comes out unchanged.
        var pointer = _pointer.Create(_studio);
        (pointer.Position, pointer.Scale) = (to, Vector2.One / zoom);
        foreach (var line in pointer.AllInChildren<LineView>()) line.Points = [Vector2.Zero, (from - to) * zoom];
    }

    private void Clear()
    {
        // Append reads _labels while the loop runs, so the list may be emptied only afterwards.
        // Pointers are not listed because they stand under the studio.
        foreach (var part in _studio is null ? _labels : _labels.Append(_studio))
        {
            part.SetActive(false);
            part.Destroy();
        }

        _labels.Clear();
        (_studio, Illustration) = (null, null);
    }
}
