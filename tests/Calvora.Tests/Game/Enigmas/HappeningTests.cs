/*
 * Plays quest encounters in the street and in the house through a Pilot, which walks, talks and
 * uses things as a player would. A test hands StartFrom a SavedGame that names the scene, the
 * spot, and the quests done or under way, then acts and reads back speech heard, quest steps, drop
 * zones and the hand. AtHome prepares the house scenes and Journal reads the quest list off the
 * screen. The last test builds its own small scene from YAML, so that a visitor script runs apart
 * from the game's story.
 */
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Journal;
using Core.Scripts.Runtime.Quests.CustomScripts;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Enigmas;

public sealed class HappeningTests
{
    /// <summary>
    /// The side is the sign of the direction faced. With 1 the hero stops at x = 66.1 and turns
    /// right to the spout, with -1 at 72.1 and turns left. Multiplying the distance to Dromo by the
    /// side makes "in front" positive in both cases, so one range of 1 to 4 serves them.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void DromoComesFromTheSideThatThePlayerFacesAndOnlyOnce(int side)
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(new SavedGame("decumanus-maximus", Along: 0.32)
        {
            Done = ["guardian"],
            UnderWay = [("friend", "listen")],
        });
        pilot.WalkTo(new Vector2(69.1f - 3 * side, 0));
        pilot.Use("spout");
        pilot.ListenUntil("Dromo", () => pilot.Dialogue is not null);
        Assert.InRange(side * (pilot.Find("dromo").WorldPosition.X - pilot.Player.Entity.WorldPosition.X), 1, 4);

        // The meeting has to be over before the scene is loaded again, since the load is what
        // would give it a second chance to start.
        pilot.Settle();
        pilot.App.Scenes.Load("decumanus-maximus");
        pilot.Wait(1);
        Assert.Equal(4, pilot.Find("dash").Children.Count);
    }

    // A child racing Dromo runs on to the fountain without stopping: getting there ends the race, and he speaks.
    [Fact]
    public void TheRaceEndsOnReachingTheFountainWithoutAWord()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(new SavedGame("decumanus-maximus", new Vector2(50, 0))
        {
            Done = ["guardian"],
            UnderWay = [("friend", "race")],
        });
        pilot.Settle();
        // The push is not released before the wait, so the race has to end while the hero is still
        // running.
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("Dromo to speak", () => pilot.Dialogue is not null, 15);
        pilot.Settle();
        Assert.True(pilot.HasHeard("friend.dry"));
        Assert.False(pilot.IsAt("friend", "race"));
    }

    /// <summary>
    /// The two visits to the cook listen for different lines, so the second check cannot be met by
    /// what was said on the first.
    /// </summary>
    [Fact]
    public void TheCookNoLongerSaysWhereTheCakeIsOnceItIsTaken()
    {
        using var pilot = AtHome("gather", near: 22);
        pilot.Talk("cook");
        Assert.True(pilot.HasHeard("guardian.cook.cake"));

        pilot.Use("honey-cake");
        pilot.Settle();
        pilot.Talk("cook");
        Assert.True(pilot.HasHeard("guardian.cook.cake-taken"));
    }

    /// <summary>
    /// The bowl is taken up before the talk with the mother, so that her "receive" answer is given
    /// with a full hand and must not displace it.
    /// </summary>
    [Fact]
    public void TheDogsBowlStaysInHandUntilItIsPutDownAndNeverLeavesTheHouse()
    {
        using var pilot = AtHome("warn", near: 21);
        pilot.Use("kitchen-floor");
        pilot.Talk("mother");
        pilot.Answer("receive");
        Assert.Equal("guardian/bowl", pilot.Player.Stuff.HandSlot.GetItem()?.Id);

        // The walk aims past the point where the hero is stopped, and ends as soon as a dialogue
        // opens. The step is still "go-out" afterwards: with the bowl in hand the house has not
        // been left.
        pilot.WalkTo(new Vector2(58, 0), until: () => pilot.Dialogue is not null);
        pilot.Settle();
        Assert.True(pilot.HasHeard("guardian.dog-first"));
        Assert.True(pilot.IsAt("guardian", "go-out"));

        pilot.Use("dogs-place");
        pilot.TravelTo("decumanus-maximus");
        pilot.ExpectCompleted("guardian");
    }

    /// <summary>The journal lists the dog's dinner from the moment the bowl is taken up, and a load keeps it fed.</summary>
    [Fact]
    public void TheDogsDinnerIsAChoreOfTheJournalUntilTheBowlIsDown()
    {
        using var pilot = AtHome("gather", near: 21);
        Assert.DoesNotContain("Dinner for the dog", Journal(pilot));

        pilot.Use("kitchen-floor");
        pilot.Wait(0.5f);
        Assert.Contains("Dinner for the dog", Journal(pilot));

        pilot.Use("dogs-place");
        pilot.Wait(0.5f);
        Assert.DoesNotContain("Dinner for the dog", Journal(pilot));
        pilot.ExpectCompleted("dog-dinner");
        // The chore runs beside the main quest: finishing it leaves "guardian" on the step it was
        // at.
        Assert.True(pilot.IsAt("guardian", "gather"));

        // Both zones are read after the load, because a bowl restored to its first place, or to
        // two places, would pass a check of only one of them.
        pilot.Reload();
        Assert.Equal("guardian/bowl", pilot.Asset<DropZoneState>("guardian/dogs-place").Item?.Id);
        Assert.Null(pilot.Asset<DropZoneState>("guardian/kitchen-floor").Item);
    }

    /// <summary>A bowl put back on the kitchen floor leaves the story free, and the chore ends with the house.</summary>
    [Fact]
    public void TheDogsDinnerLeftUndoneEndsAsTheHeroGoesOut()
    {
        using var pilot = AtHome("go-out", near: 21);
        pilot.Use("kitchen-floor");
        pilot.WalkTo(new Vector2(24.5f, 0.6f));     // the floor takes the bowl back only from a hero who has left it
        pilot.Use("kitchen-floor");
        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
        // Putting the bowl back empties the hand but does not count as feeding the dog, so the
        // chore stays listed.
        Assert.Contains("Dinner for the dog", Journal(pilot));

        pilot.TravelTo("decumanus-maximus");
        pilot.ExpectCompleted("guardian");
        // Only the end of the chore is checked here, as leaving the house closes it without the
        // dog being fed.
        Assert.False(pilot.Asset<Quest>("dog-dinner").InProgress);
    }

    /// <summary>
    /// Opens the journal with its key, collects the entity names of the entries on show, and closes
    /// it again so that the caller can go on playing. The names are copied into a list while the
    /// journal is open, and they are the titles that the tests compare.
    /// </summary>
    private static List<string> Journal(Pilot pilot)
    {
        pilot.Press(Key.L);
        pilot.Wait(0.5f);
        var names = pilot.App.Scenes.FindAll<QuestJournalEntry>().ConvertAll(entry => entry.Entity.Name);
        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        return names;
    }

    /// <summary>
    /// A visitor on side -1 stands to the left of the player and looks right, one on side 1 stands
    /// to the right and looks left, so both face the player.
    /// </summary>
    [Theory]
    [InlineData("PresageHappening", -1, CharacterController.Direction.Right)]
    [InlineData("DomusIIHappening", 1, CharacterController.Direction.Left)]
    public void AVisitorSpeaksBesideThePlayerAndGivesEverythingBack(
        string happening, int side, CharacterController.Direction facing)
    {
        // The two entries are laid over the game's content: a script reached as "test/visit", and
        // a scene with a path from x = -8 to 8 and the start in the middle, which leaves room on
        // either side. The double dollar keeps single braces as YAML, and only the doubled ones
        // take in the happening's name.
        var content = TestApp.Options.Content.With(
            ("data/test.yaml", "visit: !QuestCustomScript {}"), ("scenes/river.yaml", $$"""
            objects:
              - { template: world/place, with: { place: river, start: [0, 0] } }
              - { template: world/path, with: { points: [[-8, 0], [8, 0]] } }
              - {{happening}}:
                  script: test/visit
                  places: [places/river]
                  dialogues: [omen.arrival]
                  npcTemplate:
                    { name: visitor, template: world/townsperson,
                      with: { character: characters/sibyl, role: roles/sibyl } }
            """));
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options with { Content = content } });
        pilot.StartFrom(new SavedGame("river"));
        pilot.Settle();
        var script = pilot.Asset<QuestCustomScript>("test/visit");
        script.Start();
        // This moment falls after control is taken and the HUD hidden, but before the visitor
        // speaks, so all three can be checked at once.
        pilot.Wait(1.9f);
        Assert.Equal((false, false, null), (pilot.HasControl, HUDMain.AreControlsShown, pilot.Dialogue));

        pilot.Settle();
        var visitor = pilot.Find("visitor");
        Assert.Equal((true, true, true), (script.IsFinished, HUDMain.AreControlsShown, pilot.HasHeard("omen.arrival")));
        // The visitor stops one unit from the player, to within 0.01.
        Assert.Equal(side, visitor.WorldPosition.X - pilot.Player.Entity.WorldPosition.X, 0.01f);
        Assert.Equal(facing, visitor.Require<CharacterNPC>().LookDirection);
    }

    /// <summary>
    /// Starts in the house at x = near with "guardian" at the given step, and returns once things
    /// have settled. The caller owns the pilot and disposes of it.
    /// </summary>
    private static Pilot AtHome(string step, float near)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(new SavedGame("domus", new Vector2(near, 0)) { UnderWay = [("guardian", step)] });
        pilot.Settle();
        return pilot;
    }
}
