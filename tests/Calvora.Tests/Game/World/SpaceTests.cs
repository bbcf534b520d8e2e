using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Players;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Scenes;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;
using static Core.Scripts.Runtime.Characters.CharacterController;

namespace Calvora.Tests.Game.World;

/// <summary>Space takes what the child is plainly facing or standing by, and rolls only when nothing is there.</summary>
public sealed class SpaceTests
{
    private const string Sentry =
        "- { name: sentry, template: world/townsperson, at: [10, 0], with: { character: characters/clodius, role: roles/soldier } }\n";

    private const string Lesson = "- { name: lesson, template: world/lesson, at: [10, 0.7], with: { lesson: temples } }\n";
    private const string Notice = "- { name: notice, template: world/readable, at: [10, 0], with: { item: test/note } }\n";

    // Held by the hand until it is let go: a lamp on a stall beside the way.
    private const string Stall = "- { name: lamp, template: world/item, at: [10, 1.2], with: { item: test/lamp } }\n";

    // Stopping a little short of someone talks, and so does walking right up to them without letting go; a step short
    // of that, the press does nothing rather than roll into them, and so it does as long as a roll would carry the hero
    // up to them; beyond a roll's run, or with them behind, it rolls. Nothing is picked up on the move.
    [Theory]
    [InlineData(Sentry, 8.4f, 1, false, "talk")]
    [InlineData(Sentry, 8.9f, 1, true, "talk")]
    [InlineData(Sentry, 8.4f, 1, true, "nothing")]
    [InlineData(Sentry, 7.9f, 1, false, "nothing")]
    [InlineData(Sentry, 7.2f, 1, false, "nothing")]
    [InlineData(Sentry, 7f, 1, true, "nothing")]
    [InlineData(Sentry, 6.2f, 1, false, "roll")]
    [InlineData(Sentry, 6f, 1, true, "roll")]
    [InlineData(Sentry, 11.6f, 1, false, "roll")]
    [InlineData(Sentry, 11.6f, 1, true, "roll")]
    [InlineData(Sentry, 11.2f, 1, false, "talk")]
    [InlineData(Notice, 9f, 1, true, "read")]
    [InlineData(Stall, 8.8f, 1, false, "take")]
    [InlineData(Stall, 8.8f, 1, true, "roll")]
    [InlineData(Stall, 9.9f, 1, true, "roll")]
    public void A_press_takes_what_is_faced_or_stood_by_and_rolls_only_otherwise(
        string thing, float x, int heading, bool walking, string outcome)
    {
        using var pilot = TestTown.Open(TestTown.Road + thing);
        Stand(pilot, x, heading);
        Press(pilot, walking);
        Assert.Equal(outcome, Outcome(pilot));
    }

    // Several things in reach: people before signs and lessons, and what the hero faces before whom it has passed.
    [Theory]
    [InlineData(Lesson, 9.5f, 1, false, "talk")]
    [InlineData(Notice, 9.5f, 1, false, "talk")]
    [InlineData(Notice, 9.5f, 1, true, "talk")]
    [InlineData(Notice, 10f, -1, false, "read")]
    public void Among_several_in_reach_a_press_takes_the_person_faced_before_a_sign(
        string thing, float x, int heading, bool walking, string outcome)
    {
        var beside = thing.Replace("at: [10,", "at: [9.4,");
        using var pilot = TestTown.Open(TestTown.Road + beside + Sentry.Replace("[10, 0]", "[10.5, 0]"));
        Stand(pilot, x, heading);
        Press(pilot, walking);
        Assert.Equal(outcome, Outcome(pilot));
    }

    // Something at hand comes before someone whom only the longer reach in front touches: the ball at the hero's feet,
    // not the master a step beyond it.
    [Theory]
    [InlineData(false, "take")]
    [InlineData(true, "talk")]
    public void What_is_at_hand_comes_before_someone_only_the_longer_reach_touches(bool closer, string outcome)
    {
        var sentry = Sentry.Replace("[10, 0]", closer ? "[10.9, 0]" : "[11.5, 0]");
        using var pilot = TestTown.Open(TestTown.Road + Stall + sentry);
        Stand(pilot, 9.9f, 1);
        Press(pilot, walking: false);
        Assert.Equal(outcome, Outcome(pilot));
    }

    // Just come through a door, the hero faces away from the room: whoever is to be talked to just behind comes before
    // the door, which up takes anyway, and the hero turns to them.
    [Fact]
    public void Someone_behind_comes_before_the_door_stood_at_and_the_hero_turns_to_them()
    {
        const string Cellar = "- { name: cellar-floor, template: world/path, with: { points: [[0, -10], [20, -10]] } }\n"
            + "- { name: cellar, template: world/door, at: [10, -10], with: { to: gate } }\n";
        using var pilot = TestTown.Open(
            TestTown.Road + "- { name: gate, template: world/door, at: [10, 0], with: { to: cellar } }\n" + Cellar
            + Sentry.Replace("[10, 0]", "[11.2, 0]"));
        Stand(pilot, 10, -1);
        Press(pilot, walking: false);
        Assert.Equal(("talk", 0f, Direction.Right), (Outcome(pilot), pilot.Feet().Y, pilot.Player.LookDirection));
    }

    // In the arch of a door with a notice at hand beside it, ahead or behind: Space reads the notice, as the prompt's
    // eye says, and up still takes the door. With nothing else at hand, Space takes the door, and the prompt shows its
    // arrow.
    [Theory]
    [InlineData(10.6f, Key.Space, "read", "eye")]
    [InlineData(9.5f, Key.Space, "read", "eye")]
    [InlineData(10.6f, Key.UpArrow, "door", "eye")]
    [InlineData(null, Key.Space, "door", "up")]
    public void Beside_a_door_Space_uses_the_other_thing_at_hand_as_the_prompt_shows(
        float? notice, Key key, string outcome, string icon)
    {
        const string Cellar = "- { name: cellar-floor, template: world/path, with: { points: [[0, -10], [20, -10]] } }\n"
            + "- { name: cellar, template: world/door, at: [10, -10], with: { to: gate } }\n";
        using var pilot = TestTown.Open(
            TestTown.Road + "- { name: gate, template: world/door, at: [10, 0], with: { to: cellar } }\n" + Cellar
            + (notice is { } x ? Notice.Replace("[10, 0]", $"[{x}, 0]") : ""));
        Stand(pilot, 10, 1);
        pilot.Wait(0.5f);
        var shown = pilot.Find("interaction-button/on-keys/badge/icon").Require<Image>().Sprite;
        Assert.Equal($"ui/icons#{icon}", shown?.Id);

        if (key == Key.Space) pilot.PressInteract();
        else pilot.Press(key);
        pilot.Wait(1.5f);
        Assert.Equal(outcome, pilot.Feet().Y < -5 ? "door" : Outcome(pilot));
    }

    // At a door with the story's "!" over someone just beyond it, a press means them: the hero walks up and talks. With
    // no "!" there, the press takes the door, as up does in either case.
    [Theory]
    [InlineData(true, Key.Space, "talk")]
    [InlineData(false, Key.Space, "door")]
    [InlineData(true, Key.UpArrow, "door")]
    public void A_press_at_a_door_goes_to_whoever_the_story_marks_just_beyond_it(bool marked, Key key, string outcome)
    {
        const string Cellar = "- { name: cellar-floor, template: world/path, with: { points: [[0, -10], [20, -10]] } }\n"
            + "- { name: cellar, template: world/door, at: [10, -10], with: { to: gate } }\n";
        using var pilot = TestTown.Open(
            TestTown.Road + "- { name: gate, template: world/door, at: [10, 0], with: { to: cellar } }\n" + Cellar
            + Sentry.Replace("[10, 0]", "[12.6, 0]"));
        if (marked) QuestActorIcon.CreateAbove(pilot.Find("sentry"), 2.4f).SetState(InteractionState.QuestAvailable);
        Stand(pilot, 9.9f, 1);
        if (key == Key.Space) pilot.PressInteract();
        else pilot.Press(key);
        pilot.Wait(2);
        Assert.Equal(outcome, pilot.Feet().Y < -5 ? "door" : Outcome(pilot));
    }

    // At the shrine with the offerings, turned toward Mother, who has only her reminder to repeat: the shrine's "!"
    // is what the story waits for. Whoever is plainly behind still comes after what is in front.
    [Theory]
    [InlineData(46.75f, -1, "shrine")]
    [InlineData(46.75f, 1, "shrine")]
    [InlineData(45.6f, -1, "mother")]
    public void What_the_story_waits_on_comes_before_someone_with_only_a_reminder(float x, int heading, string first)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(new SavedGame("domus", new Vector2(44, 0)) { UnderWay = [("guardian", "offer")] });
        pilot.Settle();
        Stand(pilot, x, heading);
        var expected = pilot.Find(first == "shrine" ? "offering-place" : "mother");
        Assert.Equal(expected, (pilot.Player.Interaction.Current as Component)?.Entity);

        pilot.PressInteract();
        pilot.Wait(0.5f);
        Assert.Equal(first == "shrine", !pilot.IsAt("guardian", "offer"));
    }

    // A step past the sign that the story's "!" marks, turned toward someone further on: the "!" at hand is what a
    // press means. Unmarked, the sign behind gives way to whom the hero faces.
    [Theory]
    [InlineData(true, "sign")]
    [InlineData(false, "sentry")]
    public void The_storys_mark_at_hand_comes_before_whoever_the_hero_faces(bool marked, string first)
    {
        var mark = marked ? "QuestMarkerState: { marker: marker }, children: [{ template: game/quest-marker, at: [0, 2] }], " : "";
        using var pilot = TestTown.Open(TestTown.Road + Sentry.Replace("[10, 0]", "[8.6, 0]")
            + $"- {{ name: sign, template: world/readable, at: [10.7, 0], {mark}with: {{ item: test/note }} }}\n");
        Stand(pilot, 10, -1);
        Assert.Equal(pilot.Find(first), (pilot.Player.Interaction.Current as Component)?.Entity);
    }

    // At the baths' lesson board, facing the belt maker's stall beyond it: the board is what a press there means.
    [Fact]
    public void At_the_baths_lesson_a_press_opens_the_lesson_rather_than_the_belt_makers_shop()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.AfterTheOmen("thermes", new Vector2(-20.5f, 0)));
        pilot.Settle();
        var first = pilot.Player.FirstInRange(new Vector2(-19.9f, 0), 1) as Component;
        Assert.Equal(pilot.Find("lessons/lesson-baths"), first?.Entity);
    }

    // What starts by itself keeps to the plain reach: the longer reach in front is only for a press.
    [Fact]
    public void A_gate_that_opens_by_itself_does_not_fire_from_the_longer_reach_in_front()
    {
        using var pilot = TestTown.Open(TestTown.Road + TestTown.Gate("out", "alley", "in", 10, auto: true));
        Stand(pilot, 8.95f, 1);
        pilot.Wait(0.5f);
        Assert.Equal("yard", pilot.App.Scenes.Name);
    }

    /// <summary>Walks to x and ends facing the way of heading, by walking there from that side.</summary>
    private static void Stand(Pilot pilot, float x, int heading)
    {
        pilot.WalkTo(new Vector2(x - heading * 1.5f, 0));
        pilot.WalkTo(new Vector2(x, 0));
        pilot.Wait(0.5f);
        Assert.Equal(heading > 0, pilot.Player.LookDirection == Direction.Right);
    }

    private static void Press(Pilot pilot, bool walking)
    {
        var heading = pilot.Player.LookDirection == Direction.Right ? 1 : -1;
        if (walking) pilot.Push(Vector2.UnitX * heading);
        pilot.Tick(3);
        pilot.PressInteract();
        pilot.Push(Vector2.Zero);
        pilot.Wait(0.3f);
    }

    private static string Outcome(Pilot pilot)
    {
        if (pilot.Dialogue is not null) return "talk";
        if (HUDItemDescription.InstanceOrNone?.IsOpen == true) return "read";
        if (pilot.App.Scenes.Find<PedagogicalPage>(includeInactive: true) is { IsOpen: true }) return "lesson";
        if (pilot.App.Assets.Load<Item>("test/lamp").State == Item.ItemState.Picked) return "take";
        return pilot.Player.Entity.Require<PlayerRollingAbility>().IsActive ? "roll" : "nothing";
    }

    // A child who stops a step or two past the Sibyl's bell, under its "!", and presses means the bell: the hero goes
    // back to it and rings it, and never rolls on away from it.
    [Theory]
    [InlineData(86.2f)]
    [InlineData(87.2f)]
    public void A_press_just_past_what_the_story_marks_goes_back_to_it(float x)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(new SavedGame("decumanus-maximus", new(x, 0), 0.3) { Done = ["guardian", "friend"] });
        pilot.Settle();
        pilot.WalkTo(new Vector2(x + 1.5f, 0));
        pilot.WalkTo(new Vector2(x, 0));
        pilot.Push(Vector2.UnitX);
        pilot.Tick();
        pilot.Push(Vector2.Zero);
        pilot.Wait(1);

        pilot.PressInteract();
        pilot.Wait(1.5f);

        Assert.InRange(pilot.Player.Entity.WorldPosition.X, 85, 86);
        Assert.False(pilot.HasControl, "the bell did not ring");
    }
}
