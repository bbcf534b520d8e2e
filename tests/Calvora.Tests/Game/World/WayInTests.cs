using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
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

    // By a door the ribbon still names the room that the hero stands in, or the street where there are no rooms; the
    // tag under it says where the door leads.
    [Theory]
    [InlineData("domus", 45, "domus/atrium", "to-bedroom", "domus/atrium", "domus/bedroom")]
    [InlineData("domus", 45, "domus/atrium", "to-street", "domus/entrance", "places/decumanus-maximus")]
    [InlineData("caupona", 66, "caupona/stock-room", "out-of-stock-room", "caupona/stock-room", "caupona/taproom")]
    [InlineData("decumanus-maximus", 16, "places/decumanus-maximus", "to-house", "places/decumanus-maximus", "places/domus")]
    public void By_a_door_the_banner_names_where_the_hero_is_and_its_tag_the_way(
        string scene, float x, string back, string door, string here, string beyond)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.AfterTheOmen(scene, new(x, 0), 0.5));
        pilot.Settle();
        var banner = pilot.App.Scenes.Find<HUDZoneName>(includeInactive: true)!;

        pilot.Approach(pilot.Find(door).GetInChildren<Gate>()!);
        pilot.Wait(0.5f);
        Assert.Equal((Name(here), Name(beyond)), (banner.Text, banner.WayText));

        pilot.WalkTo(new Vector2(x, 0));
        pilot.Wait(0.5f);
        Assert.Equal((Name(back), ""), (banner.Text, banner.WayText));

        string Name(string id) => id.StartsWith("places/") ? pilot.Asset<Place>(id).Name : pilot.Asset<Zone>(id).Name;
    }

    // Come in through the baths' arch, the hero stands in it, at the top of its lane: the tag says that its arrow
    // leads back to the forum, and a held Right walks down the lane and on into the yard.
    [Fact]
    public void Whoever_comes_in_through_an_arch_sees_where_it_leads_and_walks_on_with_a_sideways_push()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.AfterTheOmen("forum"));
        pilot.Settle();
        pilot.Player.Teleport(pilot.Asset<Place>("places/thermes"), "forum");
        pilot.WaitForScene("thermes");
        pilot.Wait(2);
        var banner = pilot.App.Scenes.Find<HUDZoneName>(includeInactive: true)!;
        Assert.Equal(
            (pilot.Asset<Zone>("thermes/yard").Name, pilot.Asset<Place>("places/forum").Name),
            (banner.Text, banner.WayText));

        // The Lar first says where Stallianus works.
        pilot.Settle();
        pilot.Push(Vector2.UnitX, 2);
        Assert.Equal(("thermes", 0f), (pilot.App.Scenes.Name, pilot.Feet().Y));
        Assert.InRange(pilot.Feet().X, -19.5f, -14);
    }

    private static Label? Banner(Pilot pilot) =>
        pilot.App.Scenes.Find<HUDZoneName>(includeInactive: true)?.Entity.GetInChildren<Label>();
}
