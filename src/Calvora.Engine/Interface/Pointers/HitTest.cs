namespace Calvora.Engine.Interface;

/// <summary>Finds what lies under a point of one canvas, in the reverse of the order it is drawn.</summary>
internal static class HitTest
{
    /// <param name="point">In the space the canvas lives in: interface pixels, or world units.</param>
    public static void Collect(Canvas canvas, Vector2 point, Entity? ignored, List<Entity> hits)
    {
        for (var above = canvas.Entity.Parent; above is not null; above = above.Parent)
        {
            if (IsTransparent(above, ignored)) return;
        }

        Collect(canvas.Entity, point, ignored, hits);
    }

    private static void Collect(Entity entity, Vector2 point, Entity? ignored, List<Entity> hits)
    {
        if (IsTransparent(entity, ignored) || entity.Get<Box>() is not { } box) return;

        if (entity.Get<Mask>() is not { Enabled: true } || Inside(box, point) is not null)
        {
            var children = entity.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (Canvas.Includes(children[i])) Collect(children[i], point, ignored, hits);
            }
        }

        if (Catches(box, point)) hits.Add(entity);
    }

    private static bool IsTransparent(Entity entity, Entity? ignored) =>
        entity == ignored || entity.Get<CanvasGroup>() is { Enabled: true, CatchesPointer: false };

    // An object that handles the pointer needs no picture to be hit; when it has one, the picture decides.
    private static bool Catches(Box box, Vector2 point)
    {
        bool hasImage = false, hasHandler = false;
        var components = box.Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Enabled) continue;
            if (components[i] is Graphic { CatchesPointer: true } graphic
                && Inside(box, point) is { } local && graphic.Covers(local))
            {
                return true;
            }

            hasImage |= components[i] is Image;
            hasHandler |= components[i] is IPressHandler or IClickHandler or IDragHandler or IHoverHandler;
        }

        return hasHandler && !hasImage && Inside(box, point) is not null;
    }

    private static Vector2? Inside(Box box, Vector2 point) =>
        box.WorldToLocal(point) is { } local && box.Rect.Contains(local) ? local : null;
}
