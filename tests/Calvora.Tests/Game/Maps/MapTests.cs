/*
 * Plays the town map through a pilot that starts saved games, opens the map and sends it pointer
 * and key input. The tests cover the lock on the player's input, the markers for lessons and
 * quests, where the chapters' pins stand, and how the view zooms, pans and hides pins under its
 * controls. Tests of the window itself share one pilot, started in the constructor for each test;
 * those that depend on the state of the story start a pilot of their own from a save built for the
 * case. Zooming and fading take time, so the tests wait before they measure.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Maps;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Maps;

public sealed class MapTests : IDisposable
{
    private readonly Pilot _pilot = new(new PilotOptions { Game = TestApp.Options });

    public MapTests() => _pilot.StartFrom(SavedGame.AfterTheOmen("decumanus-maximus", new(20, 0), 0.5));

    /// <summary>
    /// These look up their component in the shared pilot at each use. A test with a local pilot
    /// must search through that one instead, or it would read another game's map.
    /// </summary>
    private Map Map => _pilot.Find<Map>();
    private MapZoom View => _pilot.Find<MapZoom>();
    private PedagogicalPage Page => _pilot.Find<PedagogicalPage>();

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void ItHoldsOneLockHoweverOftenItIsOpenedOrClosedAndKeepsItsTab()
    {
        List<string> events = [];
        Map.Closed += (_, _) => events.Add("closed");
        Map.MapTabOpened += (_, _) => events.Add("map");
        Map.ProgressionTabOpened += (_, _) => events.Add("list");

        Map.Open();
        // Opening an open map only changes its tab. It must not take a second lock, or the single
        // Escape below would leave the player unable to move.
        Map.Open(showProgression: true);
        Assert.False(Player.Instance.InputEnabled);
        _pilot.Press(Key.Escape);
        Assert.True(Player.Instance.InputEnabled);
        // The Escape that closes the map must not reach the menu as well.
        Assert.False(_pilot.Find<HUDMenu>().IsOpen);

        // This lock belongs to someone else. Closing the map when it is already closed must
        // neither release it nor raise another event.
        Player.Instance.DisableInputs();
        Map.Close();
        Assert.False(Player.Instance.InputEnabled, "a closed map gives back nobody else's lock");
        Map.Open();
        // The last "list" comes from an opening that names no tab, so the map returned to the one
        // shown last.
        Assert.Equal(["map", "list", "closed", "list"], events);
    }

    [Fact]
    public void ItCountsAndMarksWhatHasBeenDone()
    {
        Discover("bread");
        // Put with 0, the coins lesson must not count as found: the total below stays at 1, and
        // the bread marker alone can be pressed.
        InventoryData.Shared.Put("lessons/coins", 0, InventoryData.PedagogicalElementsGroup);
        _pilot.Quest("race").SetState(QuestState.Completed);
        _pilot.Quest("gods").SetState(QuestState.Progress);
        _pilot.Find<PedagogicalElementNotification>().OpenMap();

        Assert.True(Map.IsProgressTabOpen);
        Assert.Equal("1/24", _pilot.Shown("lessons-found/count").Require<Label>().Text);
        // The quest in progress is left out of the count, although its marker has a sign of its
        // own.
        Assert.Equal("1/9", _pilot.Shown("side-quests-done/count").Require<Label>().Text);
        _pilot.Click("map-tab");
        Assert.Equal(["marker-bread"],
            Map.PointsOfInterest.Where(marker => marker.Button.Interactable).Select(marker => marker.Entity.Name));
        Assert.Equal("ABCDEFGHI",
            string.Concat(Map.SecondaryQuests.Select(m => m.Entity.GetInChildren<Label>()!.Text)));
        Assert.Equal(["side-done", "side-begun", "side-new", "chapter-new", null],
            ((string[])["race", "gods", "temple", "bakery", "arena"]).Select(Badge));

        // The badge's name is what follows the '#' in the sprite's id. Without an active image
        // there is no badge, and the result is null, as for the arena.
        string? Badge(string quest) => _pilot.Find($"marker-{quest}").GetInChildren<Image>()?.Sprite!.Id.Split('#')[1];
    }

    // Between the chapters the story still has somewhere to send the player, and the map's "!" shows it.
    [Theory]
    [InlineData("friend", "follow", "story-tavern-stairs")]
    [InlineData("friend", "ask-around", "story-fountain")]
    [InlineData("friend", "to-the-rock", "story-rock")]
    [InlineData("omen", null, "story-bell")]
    public void TheStoryMarksWhereItSendsThePlayerBeforeAnyChapterIsOpen(string quest, string? step, string marker)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(new SavedGame("decumanus-maximus", new(20, 0), 0.3)
        {
            Done = quest == "omen" ? ["guardian", "friend"] : ["guardian"],
            UnderWay = step is null ? [] : [(quest, step)],
        });
        pilot.OpenMap();

        // Inactive markers are searched too and then filtered by whether their image is active, so
        // a stray second mark would make the comparison fail.
        var shown = pilot.Find("town-map").AllInChildren<MapStoryMarker>(includeInactive: true)
            .Where(one => one.Entity.GetInChildren<Image>()?.Entity.IsActive == true).Select(one => one.Entity.Name);
        Assert.Equal([marker], shown);
        // Markers whose quest is not secondary belong to chapters, and none of them may show an
        // image yet.
        Assert.DoesNotContain(pilot.Find("town-map").AllInChildren<MapSecondaryQuest>(includeInactive: true),
            one => one.Quest is not QuestSecondary && one.Entity.GetInChildren<Image>() is { Entity.IsActive: true });
    }

    // A chapter's "!" leads to the point where the hero's own marker stands on reaching the one who needs the hero,
    // and there it stands on the hero's head, neither hiding the other nor turning into another sign, nor covering a name.
    [Theory]
    [InlineData("thermes", 0.3, "baths", "hot-room")]
    [InlineData("forum", 0.805, "forum", null)]
    [InlineData("pistrinum", 0.5, "bakery", null)]
    public void AChaptersPinStandsOverTheHeroOnceTheHeroIsWhereItLeads(
        string scene, double along, string quest, string? step)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(new SavedGame(scene, default, along)
        {
            Done = ["guardian", "friend"],
            UnderWay = step is null ? [("omen", "m1")] : [("omen", "m1"), (quest, step)],
        });
        pilot.OpenMap();
        pilot.Wait(1);

        // The hero's marker is measured by its first child, the part drawn, rather than by the
        // entity that holds it.
        var badge = Box.Of(pilot.Shown($"town-map/marker-{quest}/badge"));
        var hero = Box.Of(pilot.Shown("town-map/hero-marker").Children[0]);
        Assert.Equal("chapter-new", badge.Entity.Get<Image>()!.Sprite!.Id.Split('#')[1]);
        Assert.Equal(hero.ScreenCenter.X, badge.ScreenCenter.X, 1f);
        // Screen heights grow upwards, so the greater Y is the higher one.
        Assert.True(badge.ScreenCenter.Y > hero.ScreenCenter.Y, "the pin stands above the hero's marker");
        Assert.False(badge.ScreenRect.Overlaps(hero.ScreenRect), "neither hides the other");
        foreach (var name in pilot.Find("town-map/names").Children.Where(name => name.IsActive))
            Assert.False(Box.Of(name).ScreenRect.Overlaps(badge.ScreenRect), $"the pin covers {name.Get<Label>()!.Text}");
    }

    // Opened to find the way, the map shows the hero and every "!" at once, clear of its own controls, as close in as
    // they allow: a far errand, the five chapters on offer, one of them on the hero's head, and an errand near.
    [Theory]
    [InlineData("domus", 0.5, "friend", "race", 1, true)]
    [InlineData("domus", 0.5, "omen", "m1", 5, false)]
    [InlineData("pistrinum", 0.5, "omen", "m1", 5, false)]
    [InlineData("decumanus-maximus", 0.6, "friend", "race", 1, true)]
    public void ItOpensWhereTheHeroAndTheWayAheadBothShow(
        string scene, double along, string quest, string step, int leads, bool closest)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(new SavedGame(scene, default, along)
        {
            Done = quest == "omen" ? ["guardian", "friend"] : ["guardian"],
            UnderWay = [(quest, step)],
        });
        pilot.OpenMap();
        // The view is still moving when the map opens, and the rectangles below are only worth
        // comparing once it has come to rest.
        pilot.Wait(1);

        var map = pilot.Find("town-map");
        var badges = map.AllInChildren<MapPlaceSpot>().Select(spot => spot.Pin)
            .Where(pin => pin.IsActive && pin.Get<Image>()!.Sprite!.Id.EndsWith("#chapter-new")).ToList();
        // The count comes first: the loop below would pass just as well if some pins were missing.
        Assert.Equal(leads, badges.Count);
        var covers = pilot.Find<MapZoom>().Covers.Select(cover => cover.ScreenRect).ToList();
        foreach (var mark in badges.Append(pilot.Shown("town-map/hero-marker").Children[0]))
        {
            var rect = Box.Of(mark).ScreenRect;
            // With both opposite corners inside the frame, the whole rectangle is inside it.
            Assert.True(Stage.Frame.Contains(rect.Min) && Stage.Frame.Contains(rect.Max), $"{mark.Parent!.Name} on screen");
            Assert.DoesNotContain(covers, cover => cover.Overlaps(rect));
        }

        // Where they fit, as close in as centring on the hero goes; else only as far out as they need.
        var zoom = pilot.Find<MapZoom>().Zoom;
        // 2.5 is the zoom that centring on the hero ends at. The upper limit of 2.45 makes sure
        // that the view really did draw back for the other cases.
        if (closest) Assert.Equal(2.5f, zoom, 0.01f);
        else Assert.InRange(zoom, 1.2f, 2.45f);
    }

    // Wherever the step sends the player in the scene the player is in, a person to talk to, a thing to take or a
    // spot to reach, the chapter's "!" stands there, and not where the chapter began; through a rescue, where the hero
    // was called to it.
    [Theory]
    [InlineData("forum", 0.2, "forum", "ask-fortune", "fortune-teller")]
    [InlineData("forum", 0.2, "forum", "last-hen", "musician/musician")]
    [InlineData("forum", 0.8, "forum", "bring-back", "zavarava")]
    [InlineData("decumanus-maximus-eruption", 0.05, "mountain", "to-home", "home-in-flames")]
    [InlineData("decumanus-maximus-eruption", 0.9, "mountain", "e7", "item:street-rescues/rope")]
    [InlineData("decumanus-maximus-eruption", 0.538, "mountain", "e3", "stallianus-seen")]
    public void AChaptersPinLeadsWhereItsCurrentStepSendsThePlayer(
        string scene, double along, string quest, string step, string lead)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        // The eruption has its own kind of save, which takes the step directly. The other chapters
        // are set under way beside the omen, with the two earlier quests done.
        pilot.StartFrom(quest == "mountain"
            ? SavedGame.DuringTheEruption(scene, step, along)
            : new SavedGame(scene, default, along)
            {
                Done = ["guardian", "friend"],
                UnderWay = [("omen", "m1"), (quest, step)],
            });
        pilot.Settle();
        // A thing to take is found by its item id, not by its name in the scene:
        // "item:street-rescues/rope" loses its first five characters and leaves
        // "street-rescues/rope".
        var target = lead.StartsWith("item:", StringComparison.Ordinal)
            ? pilot.App.Scenes.FindAll<PickableItem>().Single(item => item.Id == lead[5..]).Entity
            : pilot.Find(lead);
        pilot.OpenMap();
        pilot.Wait(0.5f);

        var marker = pilot.Find($"town-map/marker-{quest}");
        var street = pilot.Find("town-map").AllInChildren<MapStreet>()
            .Single(one => one.Data == pilot.Asset<Place>($"places/{scene}"));
        // The target's place in the world becomes a point along its street on the map, and then a
        // point local to the marker's parent, the space in which the spot's own point is given.
        // Comparing across these spaces without the conversion would depend on the current pan and
        // zoom.
        var expected = marker.Parent!.ToLocal(street.GetPositionAt(target.WorldPosition.X));
        Assert.True(pilot.Shown($"town-map/marker-{quest}/badge").IsActive);
        Assert.Equal(expected.X, marker.Require<MapPlaceSpot>().Point.X, 1f);
    }

    // Three hens home and the builder's still up the crane, at the far end of the forum: the "!" stands at the
    // building site, not back at the hen house where the hunt began.
    [Fact]
    public void WhileTheHensAreHuntedThePinStandsAtWhoeverStillHoldsOne()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var game = new SavedGame("forum", default, 0.5)
        {
            Done = ["guardian", "friend"],
            UnderWay = [("omen", "m1"), ("forum", "catch-hens")],
        }.ToData(PlayerCharacter.Zuvovo);
        // The hens already home are recorded in the state of the forum, which is filled in after
        // the save has been turned into data. The edited data must be saved before Continue, which
        // resumes from it.
        foreach (var hen in new[] { "white", "brown", "grey" }) game.EnigmasStates.ForumState.Add($"forum/{hen}-hen");
        SaveService.Instance.SaveGame(game, isPedagogicalGame: false);
        pilot.Continue();
        pilot.Settle();
        // The builder is looked up in the scene, so the expected point follows if the builder is
        // moved there.
        var builder = pilot.Find("builder");
        pilot.OpenMap();
        pilot.Wait(0.5f);

        var marker = pilot.Find("town-map/marker-forum");
        var street = pilot.Find("town-map").AllInChildren<MapStreet>()
            .Single(one => one.Data == pilot.Asset<Place>("places/forum"));
        var expected = marker.Parent!.ToLocal(street.GetPositionAt(builder.WorldPosition.X));
        Assert.True(pilot.Shown("town-map/marker-forum/badge").IsActive);
        Assert.Equal(expected.X, marker.Require<MapPlaceSpot>().Point.X, 1f);
    }

    [Fact]
    public void ItCentresOnTheHeroAndNeverShowsPastItsEdges()
    {
        Map.Open();
        View.CenterOnPlayer();
        // The zoom starts at 2 at once and then glides to 2.5, which is why it is read on both
        // sides of the wait.
        Assert.Equal(2, View.Zoom);
        _pilot.Wait(1);
        Assert.Equal(2.5f, View.Zoom, 0.01f);
        var (street, hero) = (_pilot.Find("town-map").GetInChildren<MapStreet>()!, _pilot.Shown("hero-marker"));
        Assert.True(Vector2.Distance(Stage.Frame.Center, hero.WorldPosition) < 1);
        var along = Player.Instance.Entity.WorldPosition.X;
        Assert.True(Vector2.Distance(street.GetCoordsAt(along), hero.WorldPosition) < 1);
        // Places beyond the ends of the street are held to its ends: -9 counts as 0, and 300 as
        // 102.
        Assert.Equal(street.GetCoordsAt(0), street.GetCoordsAt(-9));
        Assert.Equal(street.GetCoordsAt(102), street.GetCoordsAt(300));

        _pilot.Scroll(Stage.Frame.Center, -1);
        _pilot.Wait(1);
        // One turn of the wheel takes off 0.375: 2.5 - 0.375 = 2.125.
        Assert.Equal(2.125f, View.Zoom, 0.01f);
        // Three long drags up and to the right pull further than the map can go, so it must stop
        // with its lower left corner on that of the screen.
        for (var i = 0; i < 3; i++) _pilot.Drag(new Vector2(300, 200), new Vector2(1600, 900));
        _pilot.Wait(1);
        var picture = Box.Of(_pilot.Shown("town-map/town"));
        Assert.True(picture.LocalToScreen(picture.Rect.Min).Length() < 1, "the corners meet");

        _pilot.ZoomMap(closer: false);
        // Zoomed right out, the picture just fills the screen, so no pan may be left over from the
        // drags.
        Assert.True(View.Pan.Length() < 1 && View.Zoom is >= 1 and < 1.01f);
    }

    [Fact]
    public void APinFadesWhileItIsUnderTheWindowsOwnControlsAndOnlyThen()
    {
        Map.Open();
        _pilot.Wait(1);
        var covered = 0;
        // Dragging to one corner and then to the opposite one brings different pins under the
        // controls.
        foreach (var (from, to) in new[] { (new Vector2(300, 200), new Vector2(1600, 900)), (new(1600, 900), new(300, 200)) })
        {
            for (var i = 0; i < 3; i++) _pilot.Drag(from, to);
            _pilot.Wait(1);
            foreach (var pin in _pilot.App.Scenes.FindAll<MapPin>())
            {
                var under = View.Covers.Any(cover => cover.ScreenRect.Overlaps(Box.Of(pin.Entity).ScreenRect));
                covered += under ? 1 : 0;
                // Exactly 0 or 1 is expected, since the wait has let the fades finish.
                Assert.True(pin.Entity.Get<CanvasGroup>()!.Alpha == (under ? 0 : 1), pin.Entity.Name);
            }
        }

        // Without this the test would pass even if no pin had ever been covered.
        Assert.True(covered > 0, "some pin went under the controls");
    }

    [Fact]
    public void TurnsOfTheWheelWithinOneUpdateZoomByTheirSum()
    {
        Map.Open();
        View.CenterOnPlayer();
        _pilot.Wait(1);
        // The three turns are posted with no tick between them, so one update receives them
        // together. If each started from the zoom on screen, only one would count and the result
        // would be 2.125 instead of 2.5 - 1.125 = 1.375.
        for (var turn = 0; turn < 3; turn++)
            _pilot.App.Input.Post(new PointerInput(PointerInput.Mouse, PointerPhase.Wheel, Stage.Frame.Center, -Vector2.UnitY));
        _pilot.Wait(1);
        Assert.Equal(2.5f - (3 * 0.375f), View.Zoom, 0.01f);
    }

    [Fact]
    public void ATapReadsALessonAgainOverAStillMapButADragDoesNot()
    {
        Discover("fullers");
        _pilot.OpenMap();
        _pilot.ZoomMap(closer: false);
        var marker = _pilot.Reach(_pilot.Shown("marker-fullers"));

        // There and back, so that the release is on the marker too.
        _pilot.Point(PointerPhase.Down, marker);
        _pilot.Point(PointerPhase.Move, marker + new Vector2(50, 0));
        _pilot.Point(PointerPhase.Move, marker);
        _pilot.Point(PointerPhase.Up, marker);
        // Having moved 50 away makes it a drag for good, even though press and release are at the
        // same point.
        Assert.False(Page.IsOpen);

        _pilot.Wait(0.15f);
        // A slip of 8 still counts as a tap, so a slightly unsteady finger can open the lesson.
        // The limit lies somewhere between 8 and 50.
        _pilot.Drag(marker, marker + new Vector2(8, 0));
        Assert.True(Page.IsOpen);
        _pilot.ZoomMap(closer: true);
        // The open page keeps the zoom from reaching the map below, which stays at 1, where the
        // earlier zoom left it.
        Assert.Equal(1, View.Zoom, 0.01f);

        _pilot.Press(Key.Escape);
        Assert.True(!Page.IsOpen && Map.IsOpen, "one press closes one window");
        _pilot.ZoomMap(closer: true);
        // With the page closed, the same gesture works again and goes to the closest zoom, 3.
        Assert.Equal(3, View.Zoom, 0.01f);
    }

    /// <summary>
    /// Puts the lesson's own asset in the inventory that the map reads, so call it before opening
    /// the map.
    /// </summary>
    private void Discover(string lesson) =>
        InventoryData.Shared.Put(_pilot.Asset<PedagogicalElement>($"lessons/{lesson}"));
}
