/*
 * Handles one axis completely before the next: Measure climbs from the leaves to collect content
 * sizes, the root is placed, then Arrange descends and places children inside parents that already
 * have their rectangle. Measuring also refills each layout group's item list, which arranging then
 * reads, so the two must run in that order for the same axis.
 */
namespace Calvora.Engine.Interface;

/// <summary>
/// Sizes and places a tree of boxes. Widths are settled before heights, because wrapped text and flowing rows only
/// know their height once they know their width.
/// </summary>
internal static class LayoutPass
{
    /// <summary>Lays out everything active under a root box.</summary>
    public static void Run(Box root)
    {
        Run(root, root.Entity);
        WatchLabels(root.Entity);
    }

    /// <summary>Lays out the tree that holds a box, and the box itself even while it is hidden.</summary>
    public static void RunFor(Box box)
    {
        var root = box.Entity;
        for (var above = root; above is not null; above = above.Parent)
        {
            // A canvas always takes over as root, but a plain box does so only while the root is
            // not a canvas. The climb therefore ends at the outermost canvas or, without one, at
            // the highest ancestor that has a box.
            var isInCanvas = root.Get<Canvas>() is not null;
            if (above.Get<Canvas>() is not null || (!isInCanvas && above.Get<Box>() is not null)) root = above;
        }

        Run(Box.Of(root), box.Entity);
    }

    private static void Run(Box root, Entity wanted)
    {
        var isScreen = root.Entity.Get<Canvas>() is { IsInWorld: false };
        root.Entity.IgnoresParent = isScreen;
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            Measure(root, axis, wanted);
            // A screen canvas takes the size of the screen whatever its content asks for.
            if (isScreen) root.Place(axis, 0, Canvas.ScreenSize[(int)axis]);
            else root.PlaceAlone(axis);
            Arrange(root, axis, wanted);
        }
    }

    private static void Measure(Box box, Axis axis, Entity wanted)
    {
        // Drops the content size of the previous pass and marks the box as laid out, so that a
        // group reading its Rect while measuring does not start another pass.
        box.SetContent(axis, ContentSize.Any);
        var group = GroupOf(box.Entity);
        group?.Clear();
        var children = box.Entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i], wanted)) continue;
            var child = Box.Of(children[i]);
            Measure(child, axis, wanted);
            // Floating children are measured too, because PlaceWithin may size them by their
            // content, but the group neither counts nor places them.
            if (!child.Floats) group?.Add(child);
        }

        box.SetContent(axis, group?.Measure(axis) ?? MeasureGraphics(box.Entity, axis));
    }

    private static ContentSize MeasureGraphics(Entity entity, Axis axis)
    {
        var components = entity.Components;
        // The last graphic with a preferred length decides; those that accept any length are
        // passed over.
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic graphic && graphic.Measure(axis) is { Preferred: not null } size) return size;
        }

        return ContentSize.Any;
    }

    private static void Arrange(Box box, Axis axis, Entity wanted)
    {
        var group = GroupOf(box.Entity);
        // The group goes first, since the recursion below places grandchildren within the
        // rectangles it sets.
        group?.Arrange(axis);
        var children = box.Entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i], wanted)) continue;
            var child = Box.Of(children[i]);
            if (group is null || child.Floats) child.PlaceWithin(axis, box.Rect);
            Arrange(child, axis, wanted);
        }
    }

    private static void WatchLabels(Entity entity)
    {
        entity.Get<Label>()?.WatchOverflow();
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveSelf) WatchLabels(children[i]);
        }
    }

    private static LayoutGroup? GroupOf(Entity entity) =>
        entity.Get<LayoutGroup>() is { Enabled: true } group ? group : null;

    /// <summary>
    /// An inactive entity still takes part when it is the wanted one or an ancestor of it, which
    /// lets a hidden box be laid out on request.
    /// </summary>
    private static bool TakesPart(Entity entity, Entity wanted)
    {
        if (entity.IsActiveSelf && !entity.IsDestroyed) return true;
        for (var above = wanted; above is not null; above = above.Parent)
        {
            if (above == entity) return true;
        }

        return false;
    }
}
