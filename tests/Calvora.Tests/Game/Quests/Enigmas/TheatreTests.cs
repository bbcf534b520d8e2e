/*
 * Plays the theatre chapter through a Pilot and checks its timing, its locks and how the story
 * goes on after success or failure. Most tests start At a named step of a saved game, Begin a
 * show, wait for an order with AwaitOrder, then pull a lever or let time pass. Results are read
 * from the quest step, the player's control and assets such as the exit and the levers. An order
 * in the opening lasts 25 seconds, or 50 with the help, and the waits are chosen around those
 * lengths.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Audio;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Quests.Enigmas.Theatre;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Quests.Enigmas;

public sealed class TheatreTests
{
    [Fact]
    public void EveryActOutlastsTheDirectorsTurnToTheStage()
    {
        // He takes this long to bring the letterbox and the title; an order or an end that came sooner would get them.
        const double TurnTime = 2.5;
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var route = new TheatreRoute();
        route.Start(pilot);
        var show = pilot.Asset<TheatreDirectorState>("theatre/show");
        var acts = new List<double>();
        double? continuedAt = null;
        // A tutorial stretch leaves the start at null, so EndAct records nothing for it. The
        // handlers are attached before Play, or the acts would go unseen.
        show.ShowContinued += (_, e) => continuedAt = e.IsTutorial ? null : pilot.App.Clock.Time;
        show.ShowPaused += EndAct;
        show.ShowEnded += EndAct;

        route.Play(pilot);

        // Assert.All passes on an empty list, so this makes sure that some act was measured at
        // all.
        Assert.NotEmpty(acts);
        Assert.All(acts, seconds => Assert.True(seconds > TurnTime, $"An act lasts {seconds} s."));

        void EndAct(object? sender, EventArgs e)
        {
            // Clearing the start afterwards keeps a pause followed directly by an end from
            // counting one act twice.
            if (continuedAt is { } start) acts.Add(pilot.App.Clock.Time - start);
            continuedAt = null;
        }
    }

    [Fact]
    public void TheHelpDoublesTheTimeOnlyWhileItIsHeldAndTheSkipEndsTheChapter()
    {
        using var pilot = At("opening", sesters: 120);
        pilot.Talk("prompter");
        pilot.Answer("pay");
        Assert.Equal(50, TimeToFail(pilot), 0.2);

        // Taking the help away must bring the time back to 25 seconds, which shows that it is
        // looked up for each show and not kept from the payment.
        InventoryData.Shared.Clear(InventoryData.HelpsGroup);
        Assert.Equal(25, TimeToFail(pilot), 0.2);

        InventoryData.Shared.Put(TheatreEnigmaStep.TheatreHelpKey, 1, InventoryData.HelpsGroup);
        pilot.Talk("prompter");
        pilot.Answer("pay");
        // With the help already held, the same answer moves the quest on to the congratulations.
        // From 120 sesters, 30 are left at the end, a net cost of 90.
        Assert.True(pilot.IsAt("theatre", "congratulate"));
        TheatreRoute.CongratulateStultus(pilot);
        Assert.Equal(30, pilot.Sesters);
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 50)]
    public void TheBarEmptiesOverTheWholeOrderAndHurriesFromHalfTime(bool help, double seconds)
    {
        using var pilot = At("opening");
        if (help) InventoryData.Shared.Put(TheatreEnigmaStep.TheatreHelpKey, 1, InventoryData.HelpsGroup);
        TheatreRoute.Begin(pilot);
        TheatreRoute.AwaitOrder(pilot);
        var bar = pilot.Find("orders/time-left").Require<Image>();
        var hourglass = pilot.Find("orders/hourglass");
        var shown = pilot.Elapsed;
        (double At, float Fill)? hurry = null;
        // The ??= keeps the first tick on which the hourglass has turned, with the time since the
        // order and the bar's fill at that tick. For a 25 second order that should be 12.5 seconds
        // and 0.5.
        pilot.Ticked += () => hurry ??= hourglass.Rotation != 0 ? (pilot.Elapsed - shown, bar.Fill) : null;
        Assert.Equal(1, bar.Fill, 0.01);

        pilot.WaitUntil("the hurry", () => hurry is not null, (float)seconds);
        Assert.Equal(seconds / 2, hurry!.Value.At, 0.1);
        Assert.Equal(0.5, hurry.Value.Fill, 0.01);
    }

    [Fact]
    public void OnlyTheFirstLeverCountsAndAFailedRehearsalIsOfferedAgain()
    {
        using var pilot = At("rehearsal");
        TheatreRoute.Begin(pilot);
        TheatreRoute.AwaitOrder(pilot);
        // No time passes between the two pulls, and the rehearsal must still fail on the trap. The
        // exit being on again shows that the failure also gave the way out back.
        Pull(pilot, "trap");
        Pull(pilot, "curtain");
        pilot.ListenUntil("another try", () => pilot.IsAt("theatre", "rehearsal"), 10);
        Assert.True(pilot.HasHeard("theatre.rehearsal.failed"));
        Assert.True(IsOn(pilot, "exit"));
    }

    [Theory]
    [InlineData("prompter")]
    [InlineData("best-seats")]
    public void TimeMayRunOutWhileThePlayerIsReading(string distraction)
    {
        using var pilot = At("opening");
        TheatreRoute.Begin(pilot);
        TheatreRoute.AwaitOrder(pilot);
        pilot.Use(distraction);
        // Longer than the 25 seconds of an order without the help, so time runs out while the
        // player is still occupied.
        pilot.Wait(40);
        // The number of presses needed may differ between the two distractions, so it presses
        // until control returns, ten times at most.
        for (var press = 0; press < 10 && !pilot.HasControl; press++)
        {
            pilot.PressInteract();
            pilot.Wait(1);
        }

        Assert.True(pilot.HasControl && pilot.IsAt("theatre", "opening"));
        // Leaving and coming back shows that the exit works after such a failure.
        pilot.TravelTo("meridionalis-regio");
        pilot.TravelTo("theatre");
    }

    [Fact]
    public void AShowLeftHalfWayLeavesNothingShutOrMuted()
    {
        using var pilot = At("opening");
        TheatreRoute.Begin(pilot);
        TheatreRoute.AwaitOrder(pilot);
        pilot.Wait(2);
        Assert.Equal((false, true, -30), (IsOn(pilot, "exit"), IsOn(pilot, "levers"), MusicLevel(pilot)));

        pilot.App.Scenes.Load(SceneNames.Loading);
        pilot.WaitUntil("the saved game", () => pilot.IsAt("theatre", "opening") && pilot.HasControl);
        // Longer than the abandoned order had left, so a timer that outlived the scene would have
        // time to fail the show or touch the locks.
        pilot.Wait(30);
        Assert.Equal((true, false, 0), (IsOn(pilot, "exit"), IsOn(pilot, "levers"), MusicLevel(pilot)));
        Assert.True(pilot.IsAt("theatre", "opening"));
    }

    [Fact]
    public void TheDirectorLeavesOtherLocksAloneAndTheCallOnStageWaitsOnScreen()
    {
        using var pilot = At("opening");
        TheatreRoute.Begin(pilot);
        // This lock belongs to the test. The director gives its own back when the order comes, and
        // control must still be missing until EnableInputs releases this one.
        pilot.Player.DisableInputs();
        TheatreRoute.AwaitOrder(pilot);
        Assert.False(pilot.HasControl);
        pilot.Player.EnableInputs();

        Pull(pilot, "curtain");
        // Far beyond the time of any lever order. The call to the stage has to stay open, with an
        // empty bar, no icon and the levers off, until the player walks there.
        pilot.Wait(90);
        Assert.Equal(TheatreEffect.GotoStage, pilot.Find<DirectorInstructionUI>().OpenOrder);
        Assert.Equal(new LocalizedString("theatre.orders.stage").Value, pilot.Find("orders/words").Require<Label>().Text);
        var bar = pilot.Find("orders/time-left").Require<Image>();
        Assert.Equal((false, 0f), (pilot.Find("orders/icon").IsActiveSelf, bar.Fill));
        Assert.True(pilot.Find("orders/order").Require<Animator>().GetBool("instructions-panel-visible"));
        Assert.False(IsOn(pilot, "levers"));

        pilot.WalkTo("centre-stage", until: () => !pilot.HasControl);
        Assert.Equal(0.5, pilot.Find("curtain").Require<SpriteView>().Alpha, 0.05);
        Assert.Equal(TheatreEffect.Periactes, TheatreRoute.AwaitOrder(pilot));
        Assert.True(pilot.HasControl);
    }

    [Fact]
    public void TheStoryWaitsForACloseOfTheNotesThatIsAccepted()
    {
        using var pilot = At("cellar");
        var notes = pilot.Find("notes").Require<GuiltyNotesUI>();
        Assert.False(notes.IsOpen);
        pilot.Use("cellar-note");
        pilot.WaitUntil("the notes", () => notes.IsOpen);
        // Asked for as soon as the notes are open, this close must not move the quest on. The
        // click a second later is the one that does.
        notes.Close();
        Assert.IsType<TheatreCloseGuiltyNoteStep>(pilot.Quest("theatre").Step);
        Assert.Equal(pilot.Asset<Item>("theatre/note-2").Description, pilot.Find("note-2").Require<Label>().Text);
        Assert.True(pilot.Find("note-3").Require<Label>().Color.A < 1);

        pilot.Wait(1);
        pilot.Click("notes/close");
        pilot.Settle();
        Assert.True(pilot.IsAt("theatre", "seats"));
    }

    /// <summary>
    /// Adds the step to the quests already under way in the saved game and lets the game settle.
    /// The caller owns the pilot and disposes of it.
    /// </summary>
    private static Pilot At(string step, int sesters = 0)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var saved = SavedGame.AfterTheOmen("theatre", new(-8, 0), 0.8);
        pilot.StartFrom(saved with { UnderWay = [.. saved.UnderWay, ("theatre", step)], Sesters = sesters });
        pilot.Settle();
        return pilot;
    }

    /// <summary>Starts a show and lets its first order run out.</summary>
    private static double TimeToFail(Pilot pilot)
    {
        // Needs the quest at the opening, and leaves it there again, so it can be called twice in
        // a row. The levers going off mark the end of the time, and the limit of 60 lies above the
        // longest order of 50. The time is taken before the talk that follows, which would
        // otherwise be counted.
        TheatreRoute.Begin(pilot);
        TheatreRoute.AwaitOrder(pilot);
        var given = pilot.Elapsed;
        pilot.WaitUntil("the time to run out", () => !IsOn(pilot, "levers"), 60);
        var taken = pilot.Elapsed - given;
        pilot.ListenUntil("another try", () => pilot.IsAt("theatre", "opening"));
        pilot.Settle();
        return taken;
    }

    /// <summary>
    /// Activates the machine's asset directly, so no walk to the lever uses up the order's time.
    /// </summary>
    private static void Pull(Pilot pilot, string machine) =>
        pilot.Asset<TheatreEnigmaEffectState>($"theatre/{machine}").Activate();

    private static bool IsOn(Pilot pilot, string name) => pilot.Asset<Deactivatable>($"theatre/{name}").IsActivated;

    private static float MusicLevel(Pilot pilot) =>
        pilot.App.Audio.GetParameter(TheatreDirectorNpc.TheatreMusicVolumeParam);
}
