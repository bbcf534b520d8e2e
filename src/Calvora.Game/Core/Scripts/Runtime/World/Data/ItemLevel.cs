namespace Core.Scripts.Runtime.World.Data;

/// <summary>
/// How much is left in a thing that holds some of something: the share drawn, 0 to 1, and the text that says it, whose
/// parameters "left" and "all" count what is left out of what it holds when full.
/// </summary>
public sealed record ItemLevel(float Fill, TextKey Text, int Left, int All);
