using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Fires a zone when the scene starts, then disables the zone so that it fires once.</summary>
public sealed class TriggerScene : Component
{
    [Authored(Main = true)] private Zone _zone = null!;

    // Last, so that the quests are listening by then.
    public override int Priority => 100;

    protected override void OnStart()
    {
        _zone.EnterZone();
        _zone.IsDisable = true;
    }
}
