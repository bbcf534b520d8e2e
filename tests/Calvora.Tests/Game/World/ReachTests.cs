using Calvora.Engine.Physics;
using Calvora.Tools.Piloting;

namespace Calvora.Tests.Game.World;

public sealed class ReachTests
{
    // Whatever stands on a raised floor is used from that floor, and not from the ground in front of it.
    [Theory]
    [InlineData("forum", "lesson-temples", 1.85f)]
    [InlineData("forum", "priestess", 1.85f)]
    public void SomethingUpOnAFloorIsOutOfReachFromTheGroundBelow(string scene, string thing, float floor)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.AfterTheOmen(scene));
        var found = pilot.Find(thing);
        var collider = found.Get<Collider>()!;
        var x = found.WorldPosition.X;

        Assert.True(pilot.Player.Reaches(collider, new Vector2(x, floor)));
        Assert.False(pilot.Player.Reaches(collider, new Vector2(x, 0)));
    }
}
