namespace Calvora.Engine.Drawing;

/// <summary>A way of bending a sprite that keeps each of its rows straight.</summary>
public interface IBend
{
    /// <summary>Where a point of the sprite goes, given in units about its pivot.</summary>
    Vector2 Place(Vector2 point);
}
