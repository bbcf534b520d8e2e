using Calvora.Engine.Drawing;

namespace Calvora.Engine.Interface;

/// <summary>Stands for a world canvas among the things that the camera sorts and draws.</summary>
internal sealed class WorldCanvasView : Renderer
{
    // Children may reach far outside the canvas's own box, as a bubble does above its tail.
    private const float Reach = 1200;

    public override Rect LocalBounds => new(-Reach, -Reach, 2 * Reach, 2 * Reach);

    protected internal override void Draw(Painter painter)
    {
        if (Entity.Get<Canvas>() is not { Enabled: true } canvas) return;
        var saved = painter.Canvas.Save();
        CanvasPainter.Draw(painter, canvas);
        painter.Canvas.RestoreToCount(saved);
    }
}
