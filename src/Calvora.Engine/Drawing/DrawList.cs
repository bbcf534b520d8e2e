/*
 * Draws entity trees in three steps. Begin fixes the view and the screen transform, Collect walks
 * the entities and files their renderers into sorting groups, and End rehearses art, flattens the
 * groups into one order and paints it. Painting goes over that order twice: a survey notes what
 * large sprites cover, then the real pass can leave out what is hidden. The lists and fields hold
 * the state of one call, so a call must finish before the next begins on the same object.
 */
using System.Runtime.InteropServices;

namespace Calvora.Engine.Drawing;

/// <summary>
/// Finds the renderers that a view shows, sorts them and draws them. Keep one, and reuse it each frame.
/// </summary>
public sealed class DrawList
{
    // Art within this many views of the edge is prepared ahead.
    private const float Margin = 0.5f;
    private const int FramesBetweenRehearsals = 16;
    private const float OutlineWidth = 4;

    // A picture that takes less of the view than this hides too little to be worth asking.
    private const float LargeShare = 0.01f;

    /// <summary>
    /// Group 0 is the outermost and always exists. Further lists are added on demand, emptied by
    /// Flatten and reused.
    /// </summary>
    private readonly List<List<Entry>> _groups = [[]];
    private readonly List<Entry> _rehearsals = [], _ordered = [];
    private readonly Cover _cover = new();
    private int _groupCount, _sequence;
    private Rect _view, _near;
    private Matrix3x2 _toScreen;
    private long _frame;
    private bool _hasJumped;

    /// <summary>Draws the part <paramref name="view"/> of a subtree into a rectangle of the painter's canvas.</summary>
    public void Draw(Painter painter, Entity root, Rect view, Rect target)
    {
        // During an outer list's survey a nested view does nothing, which also leaves this list's
        // state alone.
        if (painter.IsSurveying) return;
        var saved = Begin(painter, view, target);
        Collect(root, new Inherited(0, painter.Tint), isRoot: true);
        End(painter, saved, null);
    }

    /// <param name="inFront">What will be drawn over the result.</param>
    internal void Draw(Painter painter, IReadOnlyList<Entity> roots, Rect view, Rect target, Cover? inFront)
    {
        var saved = Begin(painter, view, target);
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], new Inherited(0, painter.Tint));
        End(painter, saved, inFront);
    }

    private int Begin(Painter painter, Rect view, Rect target)
    {
        var saved = painter.Canvas.Save();
        painter.Canvas.ClipRect(target.ToSkia());
        // The view moves by whole pixels, so snapped pictures keep their distances and do not shimmer.
        _toScreen = view.ToSkia().Onto(target.ToSkia()) * painter.Canvas.TotalMatrix.ToMatrix();
        // Must come after the multiplication by the canvas matrix, since only then is the
        // translation in pixels.
        _toScreen.Translation = Vector2.Round(_toScreen.Translation);

        // Here _view is still the last call's. A move of over a quarter of the view's height is a
        // jump: 2.5 units for a view 10 high.
        _hasJumped = Vector2.Distance(view.Center, _view.Center) > view.Height * Margin / 2;
        // Twice the view's size reaches half a view beyond each edge; a patient painter prepares
        // only the view itself.
        var reach = painter.IsPatient ? 1 : 1 + 2 * Margin;
        (_view, _near) = (view, view.Transformed(Matrix3x2.CreateScale(reach, view.Center)));
        (_groupCount, _sequence, _frame) = (1, 0, painter.Atlas.Frame);
        return saved;
    }

    private void End(Painter painter, int saved, Cover? inFront)
    {
        // Drawing entries overwrites these settings, so the caller's are put back at the end.
        var outer = (painter.Tint, painter.Lighting, painter.Wash, painter.Cover);
        // Ordering all tiles first lets the workers paint them side by side.
        painter.BeginRehearsal(painter.IsPatient ? 0 : Margin);
        foreach (ref var entry in CollectionsMarshal.AsSpan(_rehearsals)) Draw(painter, entry);
        painter.EndRehearsal();
        _rehearsals.Clear();

        // Runs even if nothing gets painted, because it also empties the groups.
        Flatten(_groups[0]);
        // Without a cover in front this paints; with one, it skips the work when no piece of the
        // canvas would show.
        if (inFront?.Shown(painter.Canvas.DeviceClipBounds).IsEmpty != true) DrawOrdered(painter, inFront);
        _ordered.Clear();
        (painter.Tint, painter.Lighting, painter.Wash, painter.Cover) = outer;
        painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// The look is passed by value, so what an entity changes reaches its own renderers and
    /// descendants but not its siblings.
    /// </summary>
    private void Collect(Entity entity, Inherited look, bool isRoot = false)
    {
        if (!entity.IsActiveSelf) return;
        var components = entity.Components;
        var draws = false;
        // All modifiers are read before any renderer is added, so a Tint listed after a renderer
        // still applies to it.
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Enabled) continue;
            switch (components[i])
            {
                case Renderer: draws = true; break;
                case OffStage when !isRoot: return;
                case Sorting sorting: look.Group = OpenGroup(sorting, look.Group); break;
                case Tint tint: look.Tint *= tint.Color with { A = tint.Color.A * tint.Alpha }; break;
                case Parallax parallax: look.Shift = parallax.Shift(_view.Center); break;
                case Relight relight: look.Lighting = relight.Lighting; break;
                case Highlight highlight: look.Highlight = highlight; break;
            }
        }
        // Also drops the children, since their tints only multiply this one.
        if (look.Tint.A <= 0) return;
        for (var i = 0; draws && i < components.Count; i++)
        {
            if (components[i] is Renderer { IsLive: true } renderer) Add(renderer, look);
        }
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], look);
    }

    private int OpenGroup(Sorting sorting, int around)
    {
        if (_groupCount == _groups.Count) _groups.Add([]);
        // Stands for the whole group in the surrounding list, so its contents sort as one item. A
        // Sorting with its own layer goes to the outermost group instead.
        var entry = new Entry(Key(sorting.Layer, sorting.Order), null, default, new Inherited(_groupCount, default));
        _groups[sorting.Layer is null ? around : 0].Add(entry);
        return _groupCount++;
    }

    private void Add(Renderer renderer, in Inherited look)
    {
        var world = renderer.Entity.WorldMatrix;
        Rect bounds;
        try
        {
            var shifted = world * Matrix3x2.CreateTranslation(look.Shift);
            bounds = renderer.FillsView ? _view : renderer.LocalBounds.Transformed(shifted);
        }
        catch (Exception fault)
        {
            Retire(renderer, fault);
            return;
        }
        if (!bounds.Overlaps(_near)) return;

        var matrix = world * _toScreen;
        // The bounds use the exact shift, but the drawn shift is rounded to whole pixels.
        matrix.Translation += Vector2.Round(Vector2.TransformNormal(look.Shift, _toScreen));
        var entry = new Entry(Key(renderer.Layer, renderer.Order), renderer, matrix, look)
        {
            MayHide = renderer is SpriteView && bounds.Width * bounds.Height > _view.Width * _view.Height * LargeShare,
        };
        // A renderer with its own layer leaves its group and sorts in the outermost one.
        if (bounds.Overlaps(_view)) _groups[renderer.Layer is null ? look.Group : 0].Add(entry);
        // Art seen lately waits for its next turn, but after a jump everything near is rehearsed
        // at once.
        if (_frame < renderer.NextRehearsal && !_hasJumped) return;
        // The remainder spreads the turns over eight frames: at frame 100 with sequence 11, the
        // next is 119.
        renderer.NextRehearsal = _frame + FramesBetweenRehearsals + _sequence % 8;
        _rehearsals.Add(entry);
    }

    /// <summary>
    /// Packs layer, order and sequence from the high bits down, so one comparison ranks all three.
    /// Subtracting int.MinValue maps the lowest order to 0 and order 0 to 2147483648, which keeps
    /// negative orders first. The sequence settles ties in the order of collection, as the sort
    /// itself is not stable; it has 24 bits before it would touch the order.
    /// </summary>
    private ulong Key(SortingLayer? layer, int order) =>
        (ulong)(layer ?? SortingLayer.Scenery) << 56 | (ulong)((long)order - int.MinValue) << 24 | (uint)_sequence++;

    /// <summary>
    /// Puts a group's entries where the group itself sorted. In a group of order 5, entries of
    /// order -3 and 100 both land between outer orders 4 and 6.
    /// </summary>
    private void Flatten(List<Entry> group)
    {
        var entries = CollectionsMarshal.AsSpan(group);
        entries.Sort();
        foreach (ref var entry in entries)
        {
            if (entry.Renderer is null) Flatten(_groups[entry.Look.Group]);
            else _ordered.Add(entry);
        }
        group.Clear();
    }

    private void DrawOrdered(Painter painter, Cover? inFront)
    {
        var entries = CollectionsMarshal.AsSpan(_ordered);
        _cover.Clear();
        (painter.Cover, painter.IsSurveying) = (_cover, true);
        // Goes from back to front, as Cover.Add requires, with the same depth numbers as the
        // painting pass below.
        for (var i = 0; i < entries.Length; i++)
        {
            _cover.Depth = i;
            if (entries[i].MayHide) Draw(painter, entries[i]);
        }
        painter.IsSurveying = false;
        // Must follow the survey: these solids get the highest depth, and Cover searches from the
        // end of a list sorted by depth.
        if (inFront is not null) _cover.AddInFront(inFront);

        for (var i = 0; i < entries.Length; i++)
        {
            _cover.Depth = i;
            Draw(painter, entries[i]);
        }
    }

    private static void Draw(Painter painter, in Entry entry)
    {
        painter.Lighting = entry.Look.Lighting;
        if (entry.Look.Highlight is { Outline: > 0, OutlineColor: var color })
        {
            painter.Tint = Color.White with { A = color.A * entry.Look.Tint.A };
            painter.Wash = color with { A = 1 };
            // Eight washed copies, 45 degrees apart, lie under the picture and show as a rim. Step
            // 1 moves by about 2.83 times the base scale on both axes.
            for (var i = 0; i < 8; i++)
            {
                var (sin, cos) = float.SinCosPi(i / 4f);
                DrawAt(painter, entry, new Vector2(cos, sin) * OutlineWidth * painter.BaseScale);
            }
        }
        painter.Tint = entry.Look.Tint;
        painter.Wash = entry.Look.Highlight?.Wash ?? default;
        DrawAt(painter, entry, default);
    }

    private static void DrawAt(Painter painter, in Entry entry, Vector2 nudge)
    {
        // An entry can be drawn several times a frame, so a renderer that failed in the rehearsal
        // or survey is skipped afterwards.
        if (!entry.Renderer!.Enabled) return;
        var saved = painter.Canvas.Save();
        try
        {
            // Replaces the canvas matrix, which is right because the entry's matrix already
            // contains the outer one. The nudge comes last and so is in screen pixels.
            painter.Canvas.SetMatrix((entry.Matrix * Matrix3x2.CreateTranslation(nudge)).ToSkia());
            entry.Renderer.Draw(painter);
        }
        catch (Exception fault)
        {
            Retire(entry.Renderer, fault);
        }
        painter.Canvas.RestoreToCount(saved);
    }

    // It would fail again sixty times a second.
    private static void Retire(Renderer renderer, Exception fault)
    {
        Log.Exception(fault);
        renderer.Enabled = false;
    }

    /// <summary>What an object takes from those above it.</summary>
    private record struct Inherited(
        int Group, Color Tint, Vector2 Shift = default, Lighting? Lighting = null, Highlight? Highlight = null);

    /// <summary>A renderer, or without one the whole group <c>Look.Group</c>.</summary>
    private readonly record struct Entry(ulong Key, Renderer? Renderer, Matrix3x2 Matrix, Inherited Look)
        : IComparable<Entry>
    {
        public bool MayHide { get; init; }

        public int CompareTo(Entry other) => Key.CompareTo(other.Key);
    }
}
