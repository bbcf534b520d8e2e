namespace Calvora.Engine.Drawing;

/// <summary>The depths of the world, back to front.</summary>
public enum SortingLayer
{
    Sky,
    Far,
    Middle,
    Ground,
    Scenery,
    Characters,
    Foreground,
    Effects,
    WorldInterface,
}
