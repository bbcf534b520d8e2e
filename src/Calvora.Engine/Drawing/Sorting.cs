namespace Calvora.Engine.Drawing;

/// <summary>
/// Makes everything drawn at and below its object sort as one; inside, it goes by its own order, then as authored.
/// A renderer or group that names a layer of its own leaves the group around it.
/// </summary>
public sealed class Sorting : Component
{
    [Authored(Main = true)] public SortingLayer? Layer { get; set; }

    [Authored] public int Order { get; set; }
}
