using Calvora.Engine.Localization;
using Calvora.Engine.Animation;
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Audio;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Tests.Game.World;
using Calvora.Engine.Scenes;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.FAQ;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;
using Core.Scripts.Runtime.Quests.Journal;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;
using static Calvora.Tests.Game.Quests.QuestFlowTests;

namespace Calvora.Tests.Game.Eruption;

/// <summary>The rescues in the real great street, off the beaten track of their route.</summary>
public sealed class RescueTests
{
    private const string Mountain = "mountain";
    private const string Restart = "!SauvetageRestartStep {}";
    private const string Give = "!QuestGiveItem t/fig";
    private const string End = "!QuestStateChange Completed";

    private static readonly Dictionary<string, (double Along, Action<Pilot, bool> Play)> Starts = new()
    {
        ["e3"] = (0.538, StreetRescuesRoute.SaveStallianus),
        ["e4"] = (0.463, StreetRescuesRoute.SaveZavarava),
        ["e5"] = (0.316, StreetRescuesRoute.SaveClodius),
        ["e6"] = (0.17, StreetRescuesRoute.SaveStultus),
        ["e7"] = (0.1, StreetRescuesRoute.SaveDromo),
    };

    private static SauvetageTimer Timer => SauvetageTimer.Instance;

    [Theory]
    [InlineData("e3")]
    [InlineData("e4")]
    [InlineData("e5")]
    [InlineData("e6")]
    [InlineData("e7")]
    public void EachRescueIsWonFromItsStartingPointAndLeavesTheHandsEmpty(string step)
    {
        using var pilot = StartAt(step);

        Starts[step].Play(pilot, false);

        Assert.False(InventoryData.Shared.HasAny("hand-items"));
        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
    }

    /// <summary>A rescue failed and then won is over: the escape that follows in the same street is a first attempt.</summary>
    [Fact]
    public void AFailureInTheLastRescueDoesNotMakeTheEscapeARetry()
    {
        using var pilot = StartAt("e6");
        StreetRescuesRoute.SaveStultus(pilot, failFirst: true);
        StreetRescuesRoute.SaveDromo(pilot);
        pilot.ListenUntil("the way out", () => pilot.IsAt(Mountain, "e8"));
        pilot.Settle();
        EscapeRoute.SetOff(pilot);

        Assert.Equal((1, 1, false, true),
            (pilot.Deaths, pilot.Attempt, SauvetageRestarter.IsRetry, pilot.HasHeard("escape.advice")));
        Assert.Equal(0.8f, pilot.Find<BurningCloud>().Speed, 0.001f);
    }

    [Fact]
    public void TheCountdownAndTheFiresWaitUntilEveryViewIsClosed()
    {
        using var pilot = StartAt("e5");
        pilot.WaitUntil("the countdown", () => Timer.IsRunning);
        var (journal, help) = (Inactive<QuestJournal>(pilot), Inactive<FAQWindow>(pilot));
        var fire = pilot.Find<SauvetageClodiusFire>();
        journal.Open();
        help.Open();
        var before = (Timer.FractionLeft, fire.Size);

        help.Close();
        pilot.Wait(10);
        Assert.Equal(before, (Timer.FractionLeft, fire.Size));
        Assert.False(IsTicking(pilot, SauvetageTimer.TicTacClipId));

        journal.Close();
        pilot.Wait(10);
        Assert.True(Timer.FractionLeft < before.FractionLeft && fire.Size > before.Size);
        Assert.True(IsTicking(pilot, SauvetageTimer.TicTacClipId));
    }

    [Fact]
    public void ReadingTheMapCostsNoTime()
    {
        using var pilot = StartAt("e4");
        pilot.WaitUntil("the countdown", () => Timer.IsRunning);
        pilot.OpenMap();
        var before = Timer.FractionLeft;

        pilot.Wait(10);
        Assert.Equal(before, Timer.FractionLeft);

        pilot.Press(Key.Escape);
        pilot.Wait(2);
        Assert.True(Timer.FractionLeft < before);
    }

    // Dromo's gauges: a press the moment one shows is not taken, each throw runs them from their left end, and after a
    // miss they run slower, so that a child who keeps missing learns the rhythm.
    [Fact]
    public void DromosGaugesStartFromTheLeftTakeNoBlindPressAndSlowAfterAMiss()
    {
        using var pilot = StartAt("e7");
        pilot.WalkOnTo("dromo-seen", "e7");
        pilot.Use("dromo-rescue/rope");
        var power = pilot.Find("dromo-rescue/power-bars/power").Require<SanumCorpusPowerBar>();
        var angle = pilot.Find("dromo-rescue/power-bars/angle").Require<SanumCorpusPowerBar>();
        pilot.ListenUntil("the power gauge", () => power.IsRunning, 30);
        pilot.PressInteract();
        pilot.Tick(2);
        Assert.True(power.IsRunning, "a blind press stopped the gauge");

        // A miss: stopped at an end of each gauge.
        foreach (var gauge in new[] { power, angle })
        {
            pilot.WaitUntil("the gauge", () => gauge.IsRunning, 5);
            pilot.Wait(0.5f);
            pilot.WaitUntil("an end of the gauge", () => gauge.Accuracy < 0.2f, 5);
            pilot.PressInteract();
            pilot.WaitUntil("the gauge to stop", () => !gauge.IsRunning, 1);
        }

        pilot.ListenUntil("the next throw", () => power.IsRunning, 30);
        Assert.True(power.Accuracy < 0.1f, $"the cursor began at accuracy {power.Accuracy:F2}, not at the left end");
        Assert.True(power.Pace < 1, "the gauges run as fast after a miss");
    }

    // A miss tells which gauge missed and how: the stopped power stays in sight, with its verdict, while the angle
    // runs, and Dromo then names the gauge that missed, and which way.
    [Theory]
    [InlineData(0.2f, 0.5f, "power-bar.weak", "power-bar.fine", "rescue.dromo.miss.weak")]
    [InlineData(0.5f, 0.95f, "power-bar.fine", "power-bar.high", "rescue.dromo.miss.high")]
    public void AMissSaysWhichGaugeMissedAndHow(float powerAt, float angleAt, string powerSaid, string angleSaid,
        string dromoSays)
    {
        using var pilot = StartAt("e7");
        pilot.WalkOnTo("dromo-seen", "e7");
        pilot.Use("dromo-rescue/rope");
        var power = pilot.Find("dromo-rescue/power-bars/power").Require<SanumCorpusPowerBar>();
        var angle = pilot.Find("dromo-rescue/power-bars/angle").Require<SanumCorpusPowerBar>();

        Stop(power, powerAt);
        pilot.WaitUntil("the angle gauge", () => angle.IsRunning, 5);
        Assert.True(power.Entity.IsActive, "the stopped power went out of sight as the angle began");
        Assert.Equal(Text(powerSaid), Verdict(power));
        Stop(angle, angleAt);
        Assert.Equal(Text(angleSaid), Verdict(angle));

        var bubble = pilot.Find("dromo-rescue/dromo").GetInChildren<DialogueBubble>(includeInactive: true)!;
        pilot.ListenUntil("Dromo's word on the miss", () => bubble.IsVisible && bubble.Text == Text(dromoSays), 20);

        void Stop(SanumCorpusPowerBar gauge, float at)
        {
            pilot.ListenUntil("the gauge", () => gauge.IsRunning, 30);
            pilot.Wait(0.5f);
            pilot.WaitUntil("the cursor's place", () => Math.Abs(gauge.Position - at) < 0.04f, 5);
            pilot.PressInteract();
            pilot.WaitUntil("the gauge to stop", () => !gauge.IsRunning, 1);
        }

        string Text(string key) => pilot.App.Translations.Get(key);

        static string Verdict(SanumCorpusPowerBar gauge) =>
            gauge.Entity.Find("verdict")!.Require<Label>().Text;
    }

    // Stultus's mirror never vanishes unexplained once he has his mask: it lies by the altar, or is carried, until the
    // very moment he holds it himself.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StultusTakesHisMirrorInSight(bool carried)
    {
        using var pilot = StartAt("e6");
        pilot.WalkOnTo("stultus-seen", "e6");
        if (carried) pilot.TakeInHand("mirror");
        pilot.TakeInHand("mask");
        var mirror = pilot.Asset<Item>("street-rescues/mirror");
        var held = pilot.App.Scenes.FindAll<SlotSprite>(includeInactive: true).Single(found => found.Entity.Name == "held-mirror").Entity;
        pilot.Use("stultus");

        pilot.ListenUntil("his farewell", () =>
        {
            var inSight = mirror.State == Item.ItemState.Pickable || InventoryData.Shared.Has(mirror) || held.IsActive;
            Assert.True(inSight, "the mirror vanished before Stultus held it");
            return pilot.HasHeard("rescue.stultus.farewell");
        }, 30);
        Assert.True(held.IsActive && !InventoryData.Shared.Has(mirror), "Stultus does not hold his mirror");
    }

    [Fact]
    public void ClosingAViewStartsNoCountdown()
    {
        using var pilot = StartAt("e7");
        var timeOuts = 0;
        Timer.TimeOut += (_, _) => timeOuts++;

        pilot.Press(Key.L);
        pilot.WaitUntil("the journal", () => SauvetageTimer.IsUIOpen);
        Inactive<QuestJournal>(pilot).Close();
        pilot.Wait(2);

        Assert.Equal((0, false), (timeOuts, Timer.IsRunning));
        Assert.False(IsTicking(pilot, SauvetageTimer.TicTacClipId));
    }

    [Fact]
    public void ARescueLeftAtOnceNeverStartsItsCountdown()
    {
        using var pilot = StartAt("e6");
        var quest = pilot.Quest(Mountain);
        quest.SetCurrentStep(quest.FindStep("to-dromo"));

        pilot.Wait(3);

        Assert.False(Timer.IsRunning);
    }

    [Fact]
    public void TimeRunsOutOnABuriedManWithAWarningAndNoFailureScene()
    {
        using var pilot = StartAt("e4");
        pilot.WaitUntil("the warning", () => Timer.IsInWarningState, 60);
        pilot.Tick();
        Assert.Equal(0.25, Timer.FractionLeft, 0.01);
        Assert.True(IsTicking(pilot, SauvetageTimer.TicTacFasterClipId));
        Assert.False(IsTicking(pilot, SauvetageTimer.TicTacClipId));

        pilot.FailBy(Mountain, () => { });

        // With no failure scene, the card that turns the hour back is what says why.
        Assert.Empty(pilot.Heard);
        Assert.Equal("rescue.zavarava.still-buried", SauvetageRestarter.LastFailureCause.Name);
    }

    [Fact]
    public void TwoRestartsAtOnceCountAsOneAndTheCountOutlivesTheRun()
    {
        using var pilot = StartAt("e6");
        pilot.FailBy(Mountain, () =>
        {
            SauvetageRestarter.Instance.Restart(0, "rescue.stultus.time-ran-out");
            SauvetageRestarter.Instance.Restart(0, "rescue.stultus.time-ran-out");
        });
        StreetRescuesRoute.SaveStultus(pilot);

        pilot.Reload();

        Assert.Equal(1, pilot.Deaths);
    }

    /// <summary>
    /// The number shown, on the card that turns the hour back and on the notice after it, is the attempt at the rescue
    /// under way: a child who failed once at one rescue and then fails once at the next reads 2 there, not 3.
    /// </summary>
    [Fact]
    public void TheAttemptShownCountsOnlyTheRescueUnderWay()
    {
        using var pilot = StartAt("e5");
        // Each failure makes new scenes, and so new cards: one entry for each card as it shows.
        var (cards, notices) = (new HashSet<(TurningBackCard, string)>(), new List<string>());
        var noticeUp = false;
        pilot.Ticked += () =>
        {
            foreach (var card in pilot.App.Scenes.FindAll<TurningBackCard>().Where(found => found.Entity.IsActive))
                cards.Add((card, card.Entity.Find("number")!.Require<Label>().Text));
            var notice = pilot.App.Scenes.Find<SauvetageTentativesUI>();
            var shown = notice is not null && notice.Entity.Require<CanvasGroup>().Alpha > 0.5f;
            if (shown && !noticeUp) notices.Add(notice!.Entity.Find("number")!.Require<Label>().Text);
            noticeUp = shown;
        };

        StreetRescuesRoute.SaveClodius(pilot, failFirst: true);
        StreetRescuesRoute.SaveStultus(pilot, failFirst: true);

        Assert.True(cards.Count >= 2, $"a card after each failure, not {cards.Count}");
        Assert.Equal(["2"], cards.Select(card => card.Item2).Distinct());
        Assert.Equal(["1", "2"], notices.Distinct());
        Assert.Equal(2, pilot.Game.Parts2Deaths);
    }

    /// <summary>
    /// A failure turns the hour back to the very start of the rescue: whatever was taken, dropped or moved during the
    /// failed attempt is where it was, and the hero's hands are as empty as the first time.
    /// </summary>
    [Theory]
    [InlineData("m4", "cushion")]
    [InlineData("e1", "torch")]
    [InlineData("e2", "jewels")]
    [InlineData("e3", "broom")]
    [InlineData("e4", "water")]
    [InlineData("e5", "amphora")]
    [InlineData("e6", "mask")]
    public void EveryRetryBeginsAsTheFirstAttemptDid(string step, string taken)
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(step switch
        {
            "m4" => SavedGame.AfterTheGames(SouthRescuesRoute.District, step, 1),
            "e1" => SavedGame.DuringTheEruption(SouthRescuesRoute.District, step, 0.775),
            "e2" => SavedGame.DuringTheEruption(SouthRescuesRoute.District, step, 0.18),
            _ => SavedGame.DuringTheEruption(StreetRescuesRoute.Street, step, Starts[step].Along),
        });
        var quest = step == "m4" ? "omen" : Mountain;
        var attempts = new List<string>();
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            pilot.ListenUntil($"the countdown of attempt {attempt}", () => Timer.IsRunning, 240);
            attempts.Add(WorldAndHands(pilot));
            pilot.FailBy(quest, () => pilot.TakeInHand(taken));
        }

        Assert.Equal(attempts[0], attempts[1]);
    }

    /// <summary>
    /// After a failure the clock waits for the black screen and the fade, and counts only once the player can move;
    /// a direction held from the black screen on walks the hero as soon as it can.
    /// </summary>
    [Fact]
    public void ARetryCountsFromTheMomentThePlayerCanPlayAndAKeyHeldMeanwhileWalks()
    {
        using var pilot = StartAt("e4");
        var scene = pilot.App.Scenes.Lifetime;
        pilot.ListenUntil("the hour to turn back", () => scene.IsCancellationRequested, 60);
        pilot.WaitUntil("the street again", () => Player.InScene is { IsDestroyed: false } && SauvetageRestarter.IsTurningBack);
        pilot.Hold(Key.LeftArrow);

        pilot.WaitUntil("the screen to come back", () => !SauvetageRestarter.IsTurningBack && pilot.HasControl, 15);
        var x = pilot.Player.Entity.WorldPosition.X;
        Assert.False(Timer.IsRunning, $"the countdown ran under the black screen, {Timer.FractionLeft:P0} left");
        pilot.Wait(1);
        pilot.Release(Key.LeftArrow);
        Assert.True(pilot.Player.Entity.WorldPosition.X < x - 1, "the key held through the black screen walked");

        pilot.WaitUntil("the countdown", () => Timer.IsRunning, 3);
        Assert.Equal(1, Timer.FractionLeft, 0.02);
    }

    /// <summary>
    /// From the moment the child can play, the rescue's countdown is on the screen, full, beside its note; it begins to
    /// count a moment later, and no tick of it passes unseen.
    /// </summary>
    [Theory]
    [InlineData("e3")]
    [InlineData("e4")]
    public void TheCountdownIsOnTheScreenFromTheRescuesFirstPlayableMoment(string step)
    {
        using var pilot = StartAt(step);
        var (unseen, hiddenWhileRunning) = (0, 0);
        pilot.Ticked += () =>
        {
            if (SauvetageTimer.InstanceOrNone is not { IsDestroyed: false } timer) return;
            var shown = timer.Entity.Require<Animator>().GetBool("visible");
            if (pilot.HasControl && !shown) unseen++;
            if (timer.IsRunning && !shown) hiddenWhileRunning++;
        };

        pilot.WaitUntil("the countdown", () => Timer.IsRunning, 10);

        Assert.Equal((0, 0, 1.0), (unseen, hiddenWhileRunning, Math.Round(Timer.FractionLeft, 2)));
    }

    /// <summary>
    /// Each failure in a row at one rescue puts a little more on its countdown, up to a cap; the first attempt, and the
    /// first attempt at the next rescue, keep the authored time.
    /// </summary>
    [Fact]
    public void EachFailureInARowGivesTheSameRescueALittleMoreTimeUpToACap()
    {
        using var pilot = StartAt("e5");
        var shown = new List<string>();
        var running = false;
        pilot.Ticked += () =>
        {
            var timer = SauvetageTimer.InstanceOrNone;
            var now = timer is { IsDestroyed: false, IsRunning: true };
            if (now && !running) shown.Add(timer!.Entity.Find("seconds")!.Require<Label>().Text);
            running = now;
        };

        StreetRescuesRoute.SaveClodius(pilot, failFirst: true);
        pilot.WalkOnTo("stultus-seen", "e6");
        for (var failure = 1; failure <= 4; failure++)
        {
            pilot.ListenUntil("the countdown", () => Timer.IsRunning, 60);
            pilot.FailBy(Mountain, () => SauvetageRestarter.Instance.Restart(0, "rescue.stultus.time-ran-out"));
        }
        StreetRescuesRoute.SaveStultus(pilot);

        Assert.Equal(["90", "104", "30", "35", "39", "44", "44"], shown);
    }

    /// <summary>
    /// Before Stallianus calls, the terrace above him leads nowhere: no shovel lies there yet to lure a child up, and at
    /// its end the hero hears him below and says the way back down. Once he has called, the shovel is there to take.
    /// </summary>
    [Fact]
    public void BeforeStallianusCallsTheTerraceHasNoShovelAndItsEndPointsBackDown()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "to-stallianus", 0.71));
        var shovel = pilot.Find("shovel");
        Assert.False(shovel.IsActive, "the shovel lay on the terrace before anyone needed it");

        pilot.WalkTo(new Vector2(48.4f, 2.9f), until: () => pilot.Dialogue is not null);
        pilot.Settle();
        Assert.True(pilot.HasHeard("rescue.stallianus.below"), "the end of the terrace said nothing of the way");
        Assert.True(pilot.IsAt(Mountain, "to-stallianus"));

        pilot.WalkOnTo("stallianus-seen", "e3");
        Assert.True(shovel.IsActive, "the shovel did not come once Stallianus had called");
    }

    // Walking back left for the stairs, a child lets go once they are in sight, under them or a step past their head:
    // a tap of up there climbs to the terrace.
    [Theory]
    [InlineData(33.2f)]
    [InlineData(35f)]
    public void ATapOfUpAnywhereAtTheFarStairsClimbsThem(float x)
    {
        using var pilot = StartAt("e3");
        pilot.WalkTo(new Vector2(x, 0));
        pilot.Wait(0.3f);
        pilot.Push(Vector2.UnitY, 0.05f);
        pilot.Wait(4);
        Assert.Equal("upper-pavement", pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    // The shovel taken, the hero calls out that the way back is the way up, and an arrow points down the far stairs;
    // down pressed at the head of the cracked ones is answered with where to go, in a window that holds the hero there,
    // and takes it nowhere. Once the hero is down with it, the arrow goes: it would point back up.
    [Fact]
    public void WithTheShovelTheWayBackIsSaidAndMarkedAndDownByTheCrackedStairsSaysWhereItIs()
    {
        using var pilot = StartAt("e3");
        var wayBack = pilot.Find("way-back");
        Assert.False(wayBack.IsActive, "the way back was marked before the shovel was taken");

        pilot.WalkTo(new Vector2(30, 0));
        pilot.TakeInHand("shovel");
        pilot.Wait(0.3f);
        Assert.Equal(new LocalizedString("rescue.stallianus.way-back").Value, pilot.CalledOut);
        Assert.Null(pilot.Dialogue);
        Assert.True(wayBack.IsActive, "the way back was not marked");

        pilot.WalkTo(new Vector2(48.3f, 2.9f));
        pilot.Wait(0.3f);
        pilot.Push(-Vector2.UnitY, 0.8f);
        pilot.Wait(1);
        pilot.Settle();
        Assert.True(pilot.HasHeard("rescue.stallianus.not-these"), "down by the cracked stairs said nothing");
        Assert.Equal((true, "upper-pavement"), (pilot.IsAt(Mountain, "e3"), pilot.Player.Motor.SplinePath!.Entity.Name));
        Assert.True(wayBack.IsActive, "the way back went while the hero was still upstairs");

        pilot.WalkTo(new Vector2(30, 0));
        Assert.False(wayBack.IsActive, "the way back stayed marked with the hero down the stairs");
        pilot.WalkTo(new Vector2(46, 0));
        pilot.Use("red-beam");
        pilot.ListenUntil("the rescue won", () => !pilot.IsAt(Mountain, "e3"));
        Assert.False(wayBack.IsActive, "the way back stayed marked after the rescue");
    }

    // The goal asks for water: the first jug that the hero comes to, walking right from the start, is the water; the
    // fish sauce stands beyond it. Taken, the water is carried straight back at a walk, with the countdown on.
    [Fact]
    public void TheFirstJugMetIsTheWaterAndItIsCarriedBackAtAWalk()
    {
        using var pilot = StartAt("e4");
        var start = pilot.Feet().X;
        var first = pilot.App.Scenes.FindAll<PickableItem>()
            .Where(item => item.Entity.WorldPosition.X > start - 1 && item.Id is "street-rescues/water" or "street-rescues/garum")
            .MinBy(item => item.Entity.WorldPosition.X)!;
        Assert.Equal("street-rescues/water", first.Id);

        StreetRescuesRoute.DigOutZavarava(pilot);
        pilot.TakeInHand("water");
        pilot.Settle();
        var from = pilot.Feet().X;
        pilot.Push(-Vector2.UnitX);
        pilot.Wait(1);
        pilot.Push(Vector2.Zero);
        Assert.InRange(from - pilot.Feet().X, 0.8f * pilot.Player.Motor.Speed, 1.1f * pilot.Player.Motor.Speed);
        Assert.True(Timer.IsRunning, "the countdown left the screen on the way back");
    }

    // Stallianus says to keep off the cracked stairs: a child who holds right along the terrace to its end is stopped
    // at their head, not carried down them into the collapse.
    [Fact]
    public void HoldingRightAlongTheTerraceStopsAtTheHeadOfTheCrackedStairs()
    {
        using var pilot = StartAt("e3");
        pilot.WalkTo(new Vector2(30, 0));
        pilot.WalkTo(new Vector2(42.5f, 2.9f));
        pilot.Push(Vector2.UnitX);
        pilot.Wait(5);
        pilot.Push(Vector2.Zero);
        pilot.Wait(1);

        Assert.True(pilot.IsAt(Mountain, "e3"), "the rescue failed");
        Assert.Equal("upper-pavement", pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    // With the shovel, a press by a beam sets it there, on the move or a step past it, never answering that full hands
    // cannot roll; the beam is the one the hero is at, and none is walked to.
    [Theory]
    [InlineData(51.1f, true, "good")]
    [InlineData(50.8f, false, "good")]
    [InlineData(49.5f, false, "wrong")]
    public void WithTheShovelAPressByABeamSetsItThere(float pressAt, bool keyHeld, string slot)
    {
        using var pilot = StartAt("e3");
        StreetRescuesRoute.FetchTheShovel(pilot);
        pilot.WalkTo(new Vector2(46, 0));
        var inserted = "none";
        pilot.Asset<ShovelSlotsData>("street-rescues/lever").ShovelInserted += (_, e) => inserted = e.IsGoodSlot ? "good" : "wrong";
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the hero at the spot", () => pilot.Player.Entity.WorldPosition.X >= pressAt);
        if (!keyHeld) pilot.Push(Vector2.Zero);
        pilot.PressInteract();
        pilot.Push(Vector2.Zero);
        pilot.Wait(0.5f);
        Assert.Equal(slot, inserted);
    }

    [Fact]
    public void TheCrackedStairsFailTheRescueAndCloseTheSlots()
    {
        using var pilot = StartAt("e3");
        var slot = pilot.Find("red-beam").Require<ShovelSlotInteractable>();
        Assert.True(slot.CanInteract);

        pilot.FailBy(Mountain, () =>
        {
            pilot.WalkTo("shovel", until: () => !pilot.IsAt(Mountain, "e3"));
            Assert.False(slot.CanInteract);
        });

        Assert.True(pilot.HasHeard("rescue.stallianus.hint"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGuidesWordAfterAFailureFitsHowItFailed(bool timedOut)
    {
        using var pilot = StartAt("e6");

        pilot.FailBy(Mountain, () =>
        {
            if (!timedOut) pilot.WalkTo("under-the-wall", until: () => !pilot.IsAt(Mountain, "e6"));
        });

        Assert.Equal((timedOut, !timedOut),
            (pilot.HasHeard("rescue.stultus.too-late"), pilot.HasHeard("rescue.stultus.hint")));
    }

    /// <summary>Each way a rescue fails says on the card that turns the hour back what happened, not only that it did.</summary>
    [Theory]
    [InlineData("e3", "time", "rescue.stallianus.time-ran-out")]
    [InlineData("e3", "cracked-stairs", "rescue.stallianus.stairs-gave-way")]
    [InlineData("e3", "blue-beam", "rescue.stallianus.wrong-beam")]
    [InlineData("e4", "time", "rescue.zavarava.time-ran-out")]
    [InlineData("e5", "wait", "rescue.clodius.fire-reached")]
    [InlineData("e6", "time", "rescue.stultus.time-ran-out")]
    [InlineData("e6", "under-the-wall", "rescue.stultus.under-the-wall")]
    public void EachWayOfFailingSaysWhyOnTheTurningBackCard(string step, string how, string cause)
    {
        using var pilot = StartAt(step);

        pilot.FailBy(Mountain, () =>
        {
            switch (how)
            {
                case "cracked-stairs": pilot.WalkTo("shovel", until: () => !pilot.IsAt(Mountain, step)); break;
                case "blue-beam": StreetRescuesRoute.LeverUp(pilot, how); break;
                case "under-the-wall": pilot.WalkTo(how, until: () => !pilot.IsAt(Mountain, step)); break;
                case "time" when step == "e4": StreetRescuesRoute.DigOutZavarava(pilot); break;
            }
        });

        var card = pilot.Find<TurningBackCard>().Entity.Find("cause")!.Require<Label>();
        Assert.Equal((cause, cause), (SauvetageRestarter.LastFailureCause.Name, card.Key.Name));
    }

    /// <summary>A child who had fetched the right thing and ran out of time is not sent to fetch what is in their hands.</summary>
    [Theory]
    [InlineData("m4", "cushion", "rescue.aristote")]
    [InlineData("e1", "torch", "rescue.ascula")]
    [InlineData("e6", "mask", "rescue.stultus")]
    public void TheGuidesWordAfterTimeRanOutFitsWhatWasInHand(string step, string needed, string rescue)
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(step switch
        {
            "m4" => SavedGame.AfterTheGames(SouthRescuesRoute.District, step, 1),
            "e1" => SavedGame.DuringTheEruption(SouthRescuesRoute.District, step, 0.775),
            _ => SavedGame.DuringTheEruption(StreetRescuesRoute.Street, step, Starts[step].Along),
        });
        var quest = step == "m4" ? "omen" : Mountain;
        pilot.ListenUntil("the countdown", () => Timer.IsRunning, 240);

        pilot.FailBy(quest, () => pilot.TakeInHand(needed));
        Assert.True(pilot.HasHeard($"{rescue}.in-hand"));
        pilot.Heard.Clear();

        pilot.FailBy(quest, () => { });
        Assert.False(pilot.HasHeard($"{rescue}.in-hand"));
    }

    [Fact]
    public void TheCountdownAndWhatIsInHandNeverHideEachOther()
    {
        using var pilot = StartAt("e6");
        pilot.TakeInHand("mask");
        pilot.WaitUntil("the warning", () => Timer.IsInWarningState, 40);
        var held = pilot.Find("equipment").SelfAndDescendants()
            .Where(part => part.IsActive && part.Name is "hero" or "title").ToList();
        Assert.Contains(held, part => part.Name == "title");

        // The dial swells and shrinks in its last seconds: every moment of one beat counts.
        for (var frame = 0; frame < 40; frame++)
        {
            pilot.Tick();
            foreach (var clock in new[] { "countdown", "countdown/dial" })
                foreach (var part in held)
                    Assert.False(OnScreen(pilot.Find(clock)).Overlaps(OnScreen(part)), $"{clock} over {part.Name}");
        }
    }

    [Fact]
    public void TheNumberOfTheAttemptHidesNeitherTheCountdownNorAButton()
    {
        using var pilot = StartAt("e6");
        var checks = 0;
        pilot.Ticked += () =>
        {
            if (pilot.App.Scenes.Find<SauvetageTentativesUI>() is not { } notice || notice.Entity.Require<CanvasGroup>().Alpha < 0.5f) return;
            var hud = pilot.App.Scenes.FindAll<HUDTopButton>().Select(button => button.Entity)
                .Append(pilot.Find("countdown")).Where(part => part.IsActive);
            foreach (var part in hud)
                Assert.False(OnScreen(notice.Entity).Overlaps(OnScreen(part)), $"the attempt over {part.Name}");
            checks++;
        };
        StreetRescuesRoute.SaveStultus(pilot, failFirst: true);
        Assert.True(checks > 0, "the attempt was shown");
    }

    // Stallianus and the Lar say to keep off the cracked stairs: no golden arrow marks them as a way, at their head or
    // their foot, but a danger sign stands at each; and the only thing that glints is the shovel, not the broom.
    [Fact]
    public void TheCrackedStairsShowNoWayButADangerSignAndOnlyTheShovelGlints()
    {
        using var pilot = StartAt("e3");
        pilot.Tick(2);
        Vector2[] ends = [new(52.8f, 0), new(48.85f, 2.9f)];
        var signs = pilot.App.Scenes.FindAll<SpriteView>()
            .Where(view => view.Entity.IsActive && view.Sprite?.Id == "eruption/rescues#warning").ToList();
        foreach (var end in ends)
        {
            Assert.DoesNotContain(pilot.App.Scenes.FindAll<Bifurcations>(),
                fork => Vector2.Distance(fork.Entity.WorldPosition, end) < 0.01f);
            Assert.Contains(signs, sign => Vector2.Distance(sign.Entity.WorldPosition, end) < 2.6f);
        }

        Assert.NotNull(pilot.Find("shovel").GetInChildren<Particles>());
        Assert.Null(pilot.Find("broom").GetInChildren<Particles>());
    }

    [Fact]
    public void NoForkSignPointsIntoTheTrapUnderTheWall()
    {
        using var pilot = StartAt("e6");
        pilot.Tick(2);
        var trap = pilot.Find("under-the-wall").WorldPosition.X;

        Assert.DoesNotContain(pilot.App.Scenes.FindAll<Bifurcations>(),
            fork => MathF.Abs(fork.Entity.WorldPosition.X - trap) < 0.5f);
    }

    [Fact]
    public void AHeapTakesItsHitsAndThenNoMore()
    {
        using var pilot = StartAt("e4");
        var heap = pilot.Find("zavarava-rescue/pots/heap").Require<RubbleBase>();
        var (hits, clearings) = (0, 0);
        heap.Hited += (_, _) => hits++;
        heap.Cleared += (_, _) => clearings++;

        pilot.Approach(heap);
        pilot.HoldInteract(true);
        pilot.Wait(1.2f);
        pilot.HoldInteract(false);
        pilot.Wait(2);
        Assert.Equal(3, hits);

        for (var press = 0; press < 5; press++) heap.HandleInteraction(pilot.Player);
        Assert.Equal((5, 1, false), (hits, clearings, heap.CanInteract));
    }

    [Fact]
    public void AFireIsOutAfterExactlyItsWaterAndUselessWhileSwitchedOff()
    {
        using var pilot = StartAt("e5");
        var fires = pilot.App.Scenes.FindAll<SauvetageClodiusFire>();
        fires[0].UpdateSize(0.6f);

        for (var shot = 0; shot < 3; shot++) fires[0].Water();
        Assert.True(fires[0].IsPutOut && !fires[0].CanInteract && fires[1].CanInteract);

        fires[1].Grow(1);
        Assert.False(pilot.IsAt(Mountain, "e5") || fires[2].CanInteract);
    }

    /// <summary>
    /// A child pouring once every few seconds must see each pour work: the water in the hand goes down a level, the
    /// first pour says what comes next, Space keeps pouring on the fire in front until it is out though another has
    /// grown taller meanwhile, and the pour that empties the jar says so without another press.
    /// </summary>
    [Fact]
    public void EachPourShowsThatItWorkedAndStaysOnTheFireInFront()
    {
        using var pilot = StartAt("e5");
        pilot.Settle();
        pilot.TakeInHand("amphora");
        pilot.Use("spout");
        var fires = pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderBy(fire => fire.Entity.WorldPosition.X).ToList();
        var (middle, right) = (fires[1], fires[2]);
        middle.UpdateSize(0.6f);
        right.UpdateSize(0.55f);
        pilot.Approach(middle);
        var held = pilot.Player.Entity.Require<PlayerStuff>().ObjectHold!.Require<SlotSprite>();
        var levels = new List<string>();

        for (var pour = 0; pour < 3; pour++)
        {
            var before = middle.Size;
            pilot.PressInteract();
            pilot.Wait(0.5f);
            Assert.Equal(MathF.Max(0, before - middle.SizeLossPerWater), middle.Size, 3);
            levels.Add(held.Sprite!.Id);
            // Called out, not a window to close: the next press pours again.
            if (pour == 0) Assert.Equal(new LocalizedString("rescue.clodius.first-pour").Value, pilot.CalledOut);
        }

        Assert.True(middle.IsPutOut && right.Size > 0.5f);
        Assert.Equal(["eruption/rescues#amphora-water-4", "eruption/rescues#amphora-water-3", "eruption/rescues#amphora-water-2"],
            levels);

        pilot.Approach(right);
        var empty = new LocalizedString("rescue.clodius.empty").Value;
        pilot.PressInteract();
        pilot.Wait(0.5f);
        Assert.NotEqual(empty, pilot.CalledOut);
        pilot.PressInteract();
        pilot.Wait(0.5f);
        Assert.True(SauvetageClodiusTask.Amphora.IsEmpty && pilot.CalledOut == empty, "the pour that empties the amphora to say so");
    }

    /// <summary>
    /// The amphora in the bag is the one the fountain and the fires mean: with the basket picked up after it, the
    /// fountain takes it out of the bag rather than send the child back to the statue for it, and so does a fire.
    /// </summary>
    [Theory]
    [InlineData("spout", "rescue.clodius.filled")]
    [InlineData("woodpile-2", "rescue.clodius.empty")]
    public void TheAmphoraInTheBagIsTakenOutWhereItIsMeant(string thing, string line)
    {
        using var pilot = StartAt("e5");
        pilot.TakeInHand("amphora");
        pilot.Use("basket");
        pilot.Click("basket item");
        pilot.WaitUntil("the basket to be in hand", () => pilot.Player.Stuff.HandSlot.GetItem()?.Id == "street-rescues/basket", 2);

        pilot.HearCalledOut(thing, line);
        Assert.Equal("street-rescues/amphora", pilot.Player.Stuff.HandSlot.GetItem()?.Id);
    }

    /// <summary>A fire poured on and then left grows back, and the hero says so the first time, and only then.</summary>
    [Fact]
    public void AFireLeftHalfOutGrowingBackIsCalledOutOnce()
    {
        using var pilot = StartAt("e5");
        pilot.TakeInHand("amphora");
        var fires = pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderBy(fire => fire.Entity.WorldPosition.X).ToList();
        fires[1].UpdateSize(0.6f);
        pilot.Use("spout");
        pilot.HearCalledOut("woodpile-2", "rescue.clodius.first-pour");
        var (poured, growsBack, heard) = (fires[1].Size, new LocalizedString("rescue.clodius.grows-back").Value, 0);
        var wasSaid = false;
        pilot.Ticked += () =>
        {
            var said = pilot.CalledOut == growsBack;
            if (said && !wasSaid) heard++;
            wasSaid = said;
        };

        pilot.WaitUntil("the fire to grow back", () => fires[1].Size > poured, 10);
        pilot.Wait(0.2f);
        Assert.Equal(1, heard);
        pilot.WaitUntil("the fire to grow again", () => fires[1].Size > poured + 0.06f, 10);
        pilot.Wait(4);
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// A wrong press against the clock is called out over the hero's head, not in a window to close: the walk key
    /// pressed just after walks.
    /// </summary>
    [Theory]
    [InlineData("basket", "spout", "rescue.clodius.no-vessel")]
    [InlineData("basket", "woodpile-2", "rescue.clodius.no-water")]
    [InlineData("amphora", "woodpile-2", "rescue.clodius.empty")]
    public void AWrongPressAtTheFiresIsCalledOutAndTheNextWalkKeyWalks(string held, string thing, string line)
    {
        using var pilot = StartAt("e5");
        pilot.TakeInHand(held);

        pilot.HearCalledOut(thing, line);
        var x = pilot.Player.Entity.WorldPosition.X;
        pilot.Push(-Vector2.UnitX);
        pilot.Wait(0.5f);
        pilot.Push(Vector2.Zero);

        Assert.True(pilot.Player.Entity.WorldPosition.X < x - 0.5f, "the walk key after the line to walk");
    }

    /// <summary>
    /// What the hero calls out at the middle fire, beside Clodius, leaves his face in sight: his fear is what the
    /// child is racing against.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(0.5f)]
    public void TheHerosLinesByTheMiddleFireLeaveClodiussFaceInSight(float offset)
    {
        using var pilot = StartAt("e5");
        pilot.TakeInHand("amphora");
        pilot.Use("spout");
        var middle = pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderBy(fire => fire.Entity.WorldPosition.X).ElementAt(1);
        pilot.WalkTo(middle.Entity.WorldPosition with { Y = 0 } + new Vector2(offset, 0));
        var clodius = pilot.Find("clodius");
        // His head, within the loose bounds of his drawn figure: the top quarter, under their slack.
        var body = clodius.GetInChildren<RigView>()!.WorldBounds;
        var face = Rect.Around(new Vector2(clodius.WorldPosition.X, body.Top - body.Height * 0.2f),
            new Vector2(0.8f, body.Height * 0.25f));
        var bubble = pilot.Player.Entity.GetInChildren<DialogueBubble>(includeInactive: true)!;

        pilot.PressInteract();
        pilot.Wait(0.6f);

        var frame = OnScreen(bubble.Entity.Find("frame")!);
        var (a, b) = (pilot.App.Camera.ToWorld(frame.Min), pilot.App.Camera.ToWorld(frame.Max));
        var drawn = Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        Assert.True(bubble.IsVisible && middle.Size < 0.5f, "the first pour to be called out");
        Assert.False(drawn.Overlaps(face), $"the line at {drawn} covers Clodius's face at {face}");
    }

    /// <summary>
    /// A press pours on the pile that the hero stands on, whichever way she faces, and on the one ahead only from
    /// the gap between two: standing on the logs and pouring on the next pile reads as a lost press.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, 1, 0)]
    [InlineData(0, 0.6f, -1, 0)]
    [InlineData(1, -0.6f, 1, 1)]
    [InlineData(0, 0.95f, 1, 1)]
    [InlineData(1, -0.95f, -1, 0)]
    public void SpacePoursOnThePileUnderfoot(int pile, float offset, int heading, int poured)
    {
        using var pilot = StartAt("e5");
        var fires = pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderBy(fire => fire.Entity.WorldPosition.X).ToList();
        var from = fires[pile].Entity.WorldPosition with { Y = 0 } + new Vector2(offset, 0);
        Assert.Same(fires[poured], pilot.Player.FirstInRange(from, heading));
    }

    [Fact]
    public void TheRopeTaskGivesBackItsLockOnlyOnce()
    {
        using var pilot = StartAt("e7");
        var task = pilot.Quest(Mountain).FindStep("throw-rope")!;
        pilot.Quest(Mountain).SetCurrentStep(task);
        pilot.Player.DisableInputs();

        task.Exit();
        task.Exit();
        Assert.False(pilot.Player.InputEnabled);

        pilot.Player.EnableInputs();
        Assert.True(pilot.Player.InputEnabled);
    }

    [Fact]
    public void AWonRescuesFailureIsNotReplayed()
    {
        var last = "!QuestDelay { id: after, time: 1 }";
        using var app = TestApp.Create(Things, RescueQuest($"{Give}, {Restart}", $"{last}, {End}"));
        var quest = app.Assets.Load<Quest>("q");

        quest.ResetToStep(quest.FindStep("after")!.CalvoraId);
        quest.SetFinalState();

        Assert.False(InventoryData.Shared.Has("t/fig"));
    }

    [Theory]
    [InlineData(Give, "end its failure with the restart")]
    [InlineData($"!SauvetageRestartSequence [{Give}], {Restart}", "plain step")]
    [InlineData($"!QuestDelay {{ id: a, time: 1, saveType: Save }}, {Restart}", "save point in its failure")]
    public void ABrokenFailureIsReported(string failure, string fault)
    {
        using var app = TestApp.Create(Things, RescueQuest(failure, End));

        Assert.Contains(fault, Assert.Single(QuestChecks.Faults(app.Assets.Load<Quest>("q"))));
    }

    [Fact]
    public void ARescueThatWouldFailWithoutSayingWhyIsReported()
    {
        using var app = TestApp.Create(Things, RescueQuest(Restart, End, cause: ""));

        Assert.Contains("time-out cause", Assert.Single(QuestChecks.Faults(app.Assets.Load<Quest>("q"))));
    }

    private static (string, string) RescueQuest(string failure, string rest, string cause = "timeOutCause: places.forum, ") =>
        QuestFile("q",
            "  [!QuestStateChange Progress, !SauvetageMotherTask { id: r, muteNotification: true, title: places.forum, "
            + "characterSprite: cast/portraits#mother, timeout: 9, sauvetageItemToGiveData: street-rescues/stultus-needs, "
            + $"{cause}looseSequenceSteps: [{failure}] }}, {rest}]");

    /// <summary>
    /// Wherever the hand prompt lights by Aristote's cushion, Space takes the cushion: walking over it with the arrow
    /// held, where a press rolls, and then coming back to it step by step.
    /// </summary>
    /// <summary>
    /// Handed the cushion from inside the arm's length that Aristote is given, the hero steps clear of his body, not
    /// to the far end of that reach: a talk beginning is no jump across the street.
    /// </summary>
    [Fact]
    public void HandingOverFromWithinAWideReachStepsOnlyClearOfTheBody()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.AfterTheGames(SouthRescuesRoute.District, "m4", 1));
        pilot.ListenUntil("the countdown", () => Timer.IsRunning, 240);
        pilot.TakeInHand("cushion");
        var aristote = pilot.Find("aristote").WorldPosition.X;
        pilot.Hold(Key.LeftArrow);
        pilot.WaitUntil("the hero over Aristote", () => pilot.Player.Entity.WorldPosition.X < aristote + 0.3f, 20);
        pilot.Release(Key.LeftArrow);
        pilot.Wait(0.5f);

        pilot.Press(Key.Space);
        var farthest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            pilot.Tick();
            farthest = MathF.Max(farthest, MathF.Abs(pilot.Player.Entity.WorldPosition.X - aristote));
        }

        Assert.False(pilot.Player.Stuff.HandSlot.HasItem(), "the cushion was not handed over");
        Assert.InRange(farthest, 0.8f, 1.2f);
    }

    [Fact]
    public void WhereTheHandPromptShowsByTheCushionSpaceTakesIt()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.AfterTheGames(SouthRescuesRoute.District, "m4", 1));
        pilot.ListenUntil("the countdown", () => Timer.IsRunning, 240);
        var prompt = pilot.Find("interaction-button/on-keys").Require<Animator>();
        var hand = pilot.Player.Stuff.HandSlot;
        var taken = () => hand.GetItem()?.Id.EndsWith("/cushion") == true;
        var lit = 0;
        var pressWhereLit = () =>
        {
            // Aristote, at 7 with an arm's length each side, lights it for himself.
            var x = pilot.Player.Entity.WorldPosition.X;
            if (!prompt.GetBool("active") || x < 12) return;
            lit++;
            pilot.Press(Key.Space);
            Assert.True(pilot.WaitAtMost(2, taken), $"Space where the prompt showed, at {x:F2}, did not take the cushion");
        };

        pilot.Hold(Key.RightArrow);
        for (var frame = 0; frame < 400 && pilot.HasControl && !taken(); frame++)
        {
            pilot.Tick();
            pressWhereLit();
        }

        pilot.Release(Key.RightArrow);
        pilot.ListenUntil("the hero to be free again", () => pilot.HasControl && pilot.Dialogue is null, 20);
        for (var step = 0; step < 40 && !taken(); step++)
        {
            pilot.Hold(Key.LeftArrow);
            pilot.Tick();
            pilot.Tick();
            pilot.Release(Key.LeftArrow);
            pilot.Wait(0.5f);
            pressWhereLit();
        }

        Assert.True(taken() && lit > 0, "the prompt never showed by the cushion");
    }

    private static Pilot StartAt(string step)
    {
        var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.DuringTheEruption(StreetRescuesRoute.Street, step, Starts[step].Along));
        return pilot;
    }

    private static string WorldAndHands(Pilot pilot) => string.Join('\n',
    [
        $"hand: {pilot.Player.Stuff.HandSlot.GetItem()?.Id}",
        $"carried: {string.Join(' ', InventoryData.Shared.GetAll("hand-items").Where(entry => entry.Value > 0).Select(entry => entry.Key).Order())}",
        $"hero at {pilot.Player.Entity.WorldPosition.X:0.0}",
        .. pilot.App.Assets.All<Item>().Select(item => $"{item.Id}: {item.State}").Order(),
        .. pilot.App.Assets.All<Deactivatable>().Select(thing => $"{thing.Id}: {(thing.IsDisabled ? "off" : "on")}").Order(),
        .. pilot.App.Scenes.FindAll<PickableItem>().Select(item => $"lying: {item.Id}").Order(),
    ]);

    private static Rect OnScreen(Entity entity)
    {
        var box = Box.Of(entity);
        return Rect.Between(box.LocalToScreen(box.Rect.Min), box.LocalToScreen(box.Rect.Max));
    }

    private static T Inactive<T>(Pilot pilot) where T : class => pilot.App.Scenes.Find<T>(includeInactive: true)!;

    private static bool IsTicking(Pilot pilot, int id) =>
        pilot.App.Audio.Find(id) is { IsPlaying: true, IsPaused: false };
}
