/*
 * Paints a canvas by walking its entities depth first, with opacity carried in the painter's tint,
 * and position and clipping in its Skia canvas. Each entity fades the tint, paints its own
 * graphics, applies its mask, then draws its children. The tint is put back afterwards, so
 * siblings don't fade one another.
 */
using Calvora.Engine.Drawing;

namespace Calvora.Engine.Interface;

/// <summary>
/// Draws the graphics of one canvas, parents behind their children and earlier children behind later ones.
/// </summary>
internal static class CanvasPainter
{
    private const float Invisible = 0.004f;

    /// <summary>The painter must be in the space of the canvas's own object.</summary>
    public static void Draw(Painter painter, Canvas canvas)
    {
        var inherited = painter.Tint;
        // Starts at the parent because the walk fades the canvas's own object, whose group would
        // otherwise count twice.
        for (var above = canvas.Entity.Parent; above is not null; above = above.Parent) Fade(painter, above);
        Draw(painter, canvas.Entity);
        painter.Tint = inherited;
    }

    private static void Draw(Painter painter, Entity entity)
    {
        var inherited = painter.Tint;
        Fade(painter, entity);
        // Failing either test skips the children too: from full opacity, groups of 0.05 within
        // 0.05 leave 0.0025, below the limit.
        if (painter.Tint.A > Invisible && entity.Get<Box>() is { } box)
        {
            var components = entity.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } graphic && (!painter.IsSurveying || graphic.MayHide))
                    graphic.Paint(painter);
            }

            // Comes after the object's own graphics, so only its children are cut; the caller's
            // restore ends the clip.
            if (entity.Get<Mask>() is { Enabled: true } mask) mask.Clip(painter.Canvas, box.Rect);
            DrawChildren(painter, entity);
        }

        painter.Tint = inherited;
    }

    private static void DrawChildren(Painter painter, Entity entity)
    {
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Canvas.Includes(children[i])) continue;
            var saved = painter.Canvas.Save();
            painter.Canvas.Concat(children[i].LocalMatrix.ToSkia());
            Draw(painter, children[i]);
            painter.Canvas.RestoreToCount(saved);
        }
    }

    private static void Fade(Painter painter, Entity entity)
    {
        if (entity.Get<CanvasGroup>() is not { Enabled: true } group) return;
        painter.Tint = painter.Tint with { A = painter.Tint.A * Math.Clamp(group.Alpha, 0, 1) };
    }
}
