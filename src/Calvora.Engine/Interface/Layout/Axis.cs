namespace Calvora.Engine.Interface;

/// <summary>A direction of layout. Its value is the index of that coordinate in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
