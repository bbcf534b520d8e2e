using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.World;

public sealed class WayInTests
{
    // The way in is a gate back to where the player came from, and in range it would name that place as somewhere to
    // go; in a place with named rooms the room must win from the first frame that shows the banner.
    [Theory]
    [InlineData("domus", "street", "domus/entrance")]
    [InlineData("caupona", "street", "caupona/taproom")]
    [InlineData("pistrinum", "street", "pistrinum/shop")]
    [InlineData("thermes", "forum", "thermes/yard")]
    public void A_place_with_named_rooms_names_the_room_the_player_comes_into(string scene, string gate, string room)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.AfterTheOmen("forum"));
        pilot.Settle();
        var shown = new List<string>();
        pilot.Ticked += () =>
        {
            if (pilot.App.Scenes.Name == scene && Banner(pilot) is { Text.Length: > 0 } label) shown.Add(label.Text);
        };

        pilot.Player.Teleport(pilot.Asset<Place>($"places/{scene}"), gate);
        pilot.WaitForScene(scene);
        pilot.Wait(2);

        Assert.Equal([pilot.Asset<Zone>(room).Name], shown.Distinct());
    }

    private static Label? Banner(Pilot pilot) =>
        pilot.App.Scenes.Find<HUDZoneName>(includeInactive: true)?.Entity.GetInChildren<Label>();
}
