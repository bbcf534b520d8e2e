namespace Calvora.Engine.Interface;

/// <summary>The room that the content of a box asks for along one axis.</summary>
/// <param name="Minimum">A layout group never squeezes the box below this.</param>
/// <param name="Preferred">Null when any length will do.</param>
public readonly record struct ContentSize(float Minimum, float? Preferred)
{
    public static ContentSize Any => default;

    public static ContentSize Exactly(float length) => new(length, length);
}
