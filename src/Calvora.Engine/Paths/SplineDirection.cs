namespace Calvora.Engine.Paths;

/// <summary>A way along a path. The value is the sign of the change in percent.</summary>
public enum SplineDirection
{
    Backward = -1,
    Forward = 1,
}
