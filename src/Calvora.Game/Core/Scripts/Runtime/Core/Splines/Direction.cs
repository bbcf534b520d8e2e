/*
 * SplineHelper returns these in pairs to tell where a path's far end lies.
 */
namespace Core.Scripts.Runtime.Core;

public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}
