using Calvora.Engine.Paths;

namespace Calvora.Tools.Piloting;

/// <summary>A point of a path.</summary>
public readonly record struct Spot(Spline Path, double Percent)
{
    public Vector2 Position => Path.Evaluate(Percent);
}
