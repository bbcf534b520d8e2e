using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;
using Core.Scripts.Runtime.Speech;

namespace Calvora.Tests.Game.World;

/// <summary>A child presses Space again and again; each press does what the child sees, and no more.</summary>
public sealed class PressTests
{
    private const string Yard = TestTown.Road + """
        - { name: sentry, template: world/townsperson, at: [6, 0], with: { character: characters/clodius, role: roles/soldier } }
        - { name: gate, template: world/door, at: [12, 0], with: { to: cellar } }
        - { name: cellar-floor, template: world/path, with: { points: [[0, -10], [20, -10]] } }
        - { name: cellar, template: world/door, at: [10, -10], with: { to: gate } }
        """;

    private const float Mashing = 0.15f;

    [Fact]
    public void The_presses_that_close_a_dialogue_do_not_open_it_again()
    {
        using var pilot = TestTown.Open(Yard);
        var talks = CountTalks(pilot);
        pilot.Use("sentry");
        pilot.WaitUntil("the talk", () => pilot.Dialogue is not null);
        for (var presses = 0; presses < 40 && pilot.Dialogue is not null; presses++) Mash(pilot);
        Mash(pilot);
        Mash(pilot);
        pilot.Wait(0.5f);
        Assert.Equal((1, false), (talks.Openings, talks.IsOpen));
    }

    // However fast or slow the mashing, as long as it goes on, at a reader's pace too: the press that closed.
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    [InlineData(0.55f)]
    [InlineData(1.2f)]
    public void Mashing_on_after_a_talk_ends_it_rather_than_opens_it_again(float interval)
    {
        using var pilot = TestTown.Open(Yard);
        var talks = CountTalks(pilot);
        pilot.Use("sentry");
        pilot.WaitUntil("the talk", () => pilot.Dialogue is not null);
        for (var presses = 0; presses < 12; presses++) Mash(pilot, interval);
        Assert.Equal((1, false), (talks.Openings, talks.IsOpen));

        // A child who stops, then presses, talks again.
        pilot.Wait(1.5f);
        Mash(pilot, interval);
        Assert.Equal(2, talks.Openings);
    }

    // A child who reads each page for a few seconds presses once more at that same pace after the last: the talk stays
    // closed. Quiet for longer than that pace, or a step off and back, talks again.
    [Theory]
    [InlineData(2.5f, "wait")]
    [InlineData(4f, "wait")]
    [InlineData(2.5f, "step")]
    public void Pressing_on_at_a_slow_readers_pace_does_not_open_the_talk_again(float pace, string then)
    {
        using var pilot = TestTown.Open(Yard);
        var talks = CountTalks(pilot);
        pilot.Use("sentry");
        pilot.WaitUntil("the talk", () => pilot.Dialogue is not null);
        for (var pages = 0; pages < 10 && pilot.Dialogue is not null; pages++) Mash(pilot, pace);
        Assert.Null(pilot.Dialogue);
        for (var presses = 0; presses < 2; presses++) Mash(pilot, pace);
        Assert.Equal((1, false), (talks.Openings, talks.IsOpen));

        if (then == "step")
        {
            var spot = pilot.Feet();
            pilot.WalkTo(spot - Vector2.UnitX);
            pilot.WalkTo(spot);
        }
        else pilot.Wait(pace * 1.3f);
        Mash(pilot, 0.3f);
        Assert.Equal(2, talks.Openings);
    }

    [Fact]
    public void An_arrow_tapped_as_the_talk_closes_walks()
    {
        using var pilot = TestTown.Open(Yard);
        pilot.Use("sentry");
        pilot.WaitUntil("the talk", () => pilot.Dialogue is not null);
        for (var pages = 0; pages < 10 && pilot.Dialogue is not null; pages++)
        {
            pilot.Wait(0.6f);
            Mash(pilot, 0);
        }

        Assert.Null(pilot.Dialogue);
        var before = pilot.Feet().X;
        pilot.Push(Vector2.UnitX);
        pilot.Wait(0.12f);
        pilot.Push(Vector2.Zero);
        pilot.Wait(0.3f);
        Assert.True(pilot.Feet().X > before + 0.05f, $"The hero stayed at {pilot.Feet().X} from {before}.");
    }

    [Fact]
    public void A_second_press_right_after_a_door_does_not_take_it_back()
    {
        using var pilot = TestTown.Open(Yard);
        pilot.Use("gate");
        pilot.Wait(0.45f);
        Mash(pilot);
        pilot.Wait(1);
        Assert.Equal(-10, pilot.Feet().Y, 0.01f);
    }

    // The story speaks while the hero stands at a door. The press after its last line is one too many: it neither goes
    // through the door nor rolls, until the hero walks or Space has been quiet a while.
    [Theory]
    [InlineData("wait")]
    [InlineData("walk")]
    public void The_press_after_the_storys_last_line_does_not_take_the_door_stood_by(string then)
    {
        using var pilot = TestTown.Open(Yard);
        pilot.WalkTo(new Vector2(12, 0));
        pilot.Wait(1.5f);
        DialogueSystem.Show("The Lar", null, "One --- Two").FireAndForget();
        pilot.WaitUntil("the line", () => pilot.Dialogue is not null);
        for (var pages = 0; pages < 10 && pilot.Dialogue is not null; pages++)
        {
            pilot.Wait(0.6f);
            Mash(pilot, 0);
        }

        // Pressed on at a reader's pace, as if there were more to read.
        for (var presses = 0; presses < 3; presses++)
        {
            pilot.Wait(1.3f);
            Mash(pilot, 0);
            Assert.Equal((0f, false), (pilot.Feet().Y, pilot.Player.Entity.Require<PlayerRollingAbility>().IsActive));
        }

        if (then == "walk") pilot.Push(Vector2.UnitX, 0.05f);
        else pilot.Wait(0.5f);
        pilot.PressInteract();
        pilot.Wait(1);
        Assert.Equal(-10, pilot.Feet().Y, 0.01f);
    }

    // A window closed with its own key is no talk read through: Space straight after it is heard.
    [Theory]
    [InlineData(Key.L)]
    [InlineData(Key.M)]
    public void Space_straight_after_a_window_closed_by_its_key_is_heard(Key open)
    {
        using var pilot = TestTown.Open(Yard);
        pilot.WalkTo(new Vector2(5, 0));
        pilot.Wait(0.5f);
        pilot.Press(open);
        pilot.WaitUntil("the window", () => !pilot.HasControl);
        pilot.Wait(0.5f);
        pilot.Press(Key.Escape);
        pilot.WaitUntil("the hero back", () => pilot.HasControl);
        pilot.Wait(0.15f);
        Mash(pilot, 0.3f);
        Assert.NotNull(pilot.Dialogue);
    }

    // A child who reads slowly, choosing with the arrows and pressing on with Space, then presses again a while later:
    // the talk it closed has moved on, by the answer chosen or the bet settled, and the gambler speaks again at once.
    [Theory]
    [InlineData("no")]
    [InlineData("bet")]
    public void After_a_choice_the_one_just_talked_to_answers_the_next_press(string how)
    {
        const float Page = 3.5f;
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(ArenaRoute.AtTheGames with { Sesters = 60, UnderWay = [("omen", "m3"), ("arena", "bets")] });
        var talks = CountTalks(pilot);
        pilot.Use("gambler");
        pilot.WaitUntil("the offer", () => pilot.IsAsked);
        pilot.Wait(Page);
        // Of a yes and a no side by side, the arrow takes the one on its side.
        pilot.Press(how == "no" ? Key.RightArrow : Key.LeftArrow);
        pilot.Wait(0.5f);
        Mash(pilot, 0);
        if (how == "bet")
        {
            var window = pilot.Find<GladiatorsFightUi>();
            pilot.WaitUntil("the cards to be dealt", () => window is { IsOpen: true, IsDealt: true });
            pilot.Click("left-deck");
            pilot.Click("betting-window/fight");
            pilot.WaitUntil("the verdict", () => pilot.Dialogue is not null, 60);
            while (pilot.Dialogue is not null)
            {
                pilot.Wait(Page);
                Mash(pilot, 0);
                pilot.Tick();
            }
        }

        pilot.WaitUntil("the hero back", () => pilot.HasControl && pilot.Dialogue is null);
        Assert.Equal(how == "bet" ? 2 : 1, talks.Openings);
        pilot.Wait(2);
        Mash(pilot, 0.3f);
        Assert.True(pilot.IsAsked, "the press after the talk did nothing");
    }

    /// <summary>Counts, from now on, each time a dialogue window comes up.</summary>
    private static TalkCount CountTalks(Pilot pilot)
    {
        var count = new TalkCount();
        pilot.Ticked += () =>
        {
            if (pilot.Dialogue is not null && !count.IsOpen) count.Openings++;
            count.IsOpen = pilot.Dialogue is not null;
        };
        return count;
    }

    private sealed class TalkCount
    {
        public int Openings { get; set; }
        public bool IsOpen { get; set; }
    }

    private static void Mash(Pilot pilot, float interval = Mashing)
    {
        pilot.HoldInteract(true);
        pilot.Tick();
        pilot.HoldInteract(false);
        pilot.Wait(interval);
    }
}
