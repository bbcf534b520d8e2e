using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>An area on the "Zones" layer, whose name the banner shows while the player is in it.</summary>
public sealed class PlaceZone : Component
{
    [Authored(Main = true)] public Zone Zone { get; private set; } = null!;

    private HUDZoneName? Banner => field ??= App.Scenes.Find<HUDZoneName>(includeInactive: true);

    public void Enter()
    {
        Zone.EnterZone();
        Banner?.Display();
        Banner?.UpdatePlace(Zone.Name, false);
    }

    public void Exit() => Banner?.Hide();
}
