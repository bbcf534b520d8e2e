using Calvora.Engine.Cameras;

namespace Calvora.Engine.Drawing;

/// <summary>
/// Anything drawn in the world: by layer, then order, then as authored, and only while it is in view.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>When null, that of the <see cref="Sorting"/> group around it, or else the scenery's.</summary>
    [Authored]
    public SortingLayer? Layer { get; set; }

    [Authored] public int Order { get; set; }

    /// <summary>A box around all that it draws, in its object's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>It is drawn wherever the camera is, whatever its bounds.</summary>
    public virtual bool FillsView => false;

    public Rect WorldBounds => LocalBounds.Transformed(Entity.WorldMatrix);

    /// <summary>Whether it is live and within the camera's view, whether or not this run draws.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsLive || FillsView) return IsLive;
            var view = App.Camera.View;
            var shift = Entity.GetInParents<Parallax>()?.Shift(view.Center) ?? default;
            return LocalBounds.Transformed(Entity.WorldMatrix * Matrix3x2.CreateTranslation(shift)).Overlaps(view);
        }
    }

    internal long NextRehearsal { get; set; }

    /// <summary>
    /// Draws in its object's space. It may be called several times in a frame, or just off screen to prepare its
    /// sprites, so it must not change the game.
    /// </summary>
    protected internal abstract void Draw(Painter painter);
}
