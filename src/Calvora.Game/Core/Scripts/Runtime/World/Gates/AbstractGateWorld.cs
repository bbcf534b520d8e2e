using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>A point where the player can arrive from another place.</summary>
public abstract class AbstractGateWorld : Gate
{
    [Authored(Main = true)] private string _gateId = null!;

    /// <summary>The name by which other places lead here; unique within the scene.</summary>
    public string Id => _gateId;

    /// <summary>The place it leads to, if it leads anywhere.</summary>
    [Authored] public Place? Place { get; private set; }
}
