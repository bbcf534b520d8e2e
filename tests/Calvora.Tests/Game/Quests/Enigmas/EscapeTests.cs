using System.Globalization;
using Calvora.Engine.Animation;
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Calvora.Tests.Game.UI;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Quests.Enigmas;

public class EscapeTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7.5f, 6)]
    [InlineData(10, 9)]
    [InlineData(12, 9)]
    public void TheNearerTheCloudTheFewerHitsAHeapTakes(float distance, int hits) =>
        Assert.Equal(hits, new EscapeRubble().GetNbrOfHits(distance));

    /// <param name="cloudX">Where the cloud stands, still; the player stands at 0.</param>
    [Theory]
    [InlineData(-12, true, 0, false)]
    [InlineData(-10, true, 0, false)]
    [InlineData(-5, true, 0.15f, false)]
    [InlineData(-0.45f, true, 0.2865f, true)]
    [InlineData(20, true, 0, true)]
    [InlineData(-0.3, false, 0, false)]
    public void TheCloudTintsTheScreenAsItNearsAndCatchesWhoeverItReachesOrPasses(
        float cloudX, bool deadly, float tint, bool caught)
    {
        using var pilot = OnTheRoad(deadly, ("cloud", cloudX));
        pilot.Wait(0.3f);
        Assert.Equal(tint, pilot.Find("heat").Require<Image>().Color.A, 0.01f);
        Assert.Equal(caught, SauvetageRestarter.Instance.IsRestarting);
    }

    /// <param name="rockX">Where the rock lands; the player stands at 0, and its impact reaches 2 to each side.</param>
    [Theory]
    [InlineData(1.9f, true, true)]
    [InlineData(-1.9f, true, true)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void ARockKnocksDownOnlyWhoeverStandsWithinItsReach(float rockX, bool deadly, bool knockedDown)
    {
        using var pilot = OnTheRoad(deadly, ("rock", rockX));
        pilot.Wait(1.4f);
        Assert.True(pilot.HasControl, "nothing happens before the rock lands");
        pilot.Wait(0.3f);
        Assert.Equal(knockedDown, !pilot.HasControl);
        pilot.Wait(1.2f);
        Assert.Equal(knockedDown, SauvetageRestarter.Instance.IsRestarting);
    }

    /// <summary>
    /// From the loading screen on, the screen that turns the hour back says what went wrong, in the player's language:
    /// a failure never shows the card of an ordinary change of place. The card stays until a slow young reader has
    /// read all of it, why first, which takes longer than the plain black screen.
    /// </summary>
    [Theory]
    [InlineData("cloud", -0.3f, "en", "burning cloud caught up", "eruption.caught-by-cloud")]
    [InlineData("rock", 0, "en", "stone hit you", "eruption.hit-by-stone")]
    [InlineData("rock", 0, "fr", "Une pierre", "eruption.hit-by-stone")]
    public void AFailureSaysWhatHappenedForAsLongAsItTakesToRead(string danger, float x, string language, string said, string cause)
    {
        using var pilot = OnTheRoad(deadly: true, (danger, x), language: language);
        pilot.WaitForScene("LoadingScene", 8);
        Assert.Equal((false, true), (pilot.Find("screen/picture").IsActive, pilot.Find("screen/turning-back").IsActive));
        Assert.Contains(said, pilot.TextOf("screen/turning-back/cause"), StringComparison.Ordinal);
        pilot.WaitUntil("the restart screen", () => pilot.App.Scenes.Find("turning-back/cause") is { IsActive: true }, 8);
        Assert.Contains(said, pilot.Find("turning-back/cause").Require<Label>().Text, StringComparison.Ordinal);

        var (shown, reading) = (pilot.Elapsed, ReadingTime.OfAll([cause, "eruption.turning-back", "eruption.attempt"]));
        Assert.True(reading > ReadingTime.Of(cause) + 2, $"the card reads in {reading:F1} s");
        pilot.WaitUntil("the street", () => pilot.HasControl, reading + 5);
        Assert.True(pilot.Elapsed - shown >= reading, $"the cause showed {pilot.Elapsed - shown:F1} s of the {reading:F1} s it takes to read");
    }

    [Fact]
    public void AnOrdinaryLoadShowsTheOrdinaryLoadingCard()
    {
        using var pilot = new Pilot(new PilotOptions());
        bool? ordinary = null;
        pilot.Ticked += () =>
        {
            if (pilot.App.Scenes.Name == "LoadingScene")
                ordinary ??= pilot.Find("screen/picture").IsActive && pilot.App.Scenes.Find("screen/turning-back") is not { IsActive: true };
        };
        pilot.StartFrom(SavedGame.AfterTheOmen("river"));
        Assert.True(ordinary);
    }

    /// <summary>Escape pressed while the hour turns back must neither freeze that screen nor hide a menu under it.</summary>
    [Fact]
    public void EscapeDuringTheRewindLeavesItRunningAndThenOpensAndClosesTheMenu()
    {
        using var pilot = OnTheRoad(deadly: true, ("cloud", -0.3f));
        pilot.WaitUntil("the failure", () => SauvetageRestarter.Instance.IsRestarting, 2);
        var (presses, start) = (0, pilot.Elapsed);
        while (!(pilot.HasControl && pilot.App.Scenes.Find("turning-back") is { IsActive: false }) && pilot.Elapsed - start < 16)
        {
            pilot.Press(Key.Escape);
            presses++;
            Assert.False(pilot.App.Scenes.Find<HUDMenu>(includeInactive: true) is { IsOpen: true }, $"the menu opened at press {presses}, {pilot.Elapsed - start:F1} s after the failure");
            pilot.Wait(0.1f);
        }
        Assert.True(pilot.HasControl, "the hour turned back");

        pilot.Press(Key.Escape);
        Assert.True(pilot.Find<HUDMenu>().IsOpen);
        pilot.Press(Key.Escape);
        Assert.Equal((false, 1f), (pilot.Find<HUDMenu>().IsOpen, pilot.App.Clock.TimeScale));
    }

    /// <summary>The help promises that the journal and the sundial stop the clock; in the escape the cloud is the clock.</summary>
    [Theory]
    [InlineData(Key.L, "journal")]
    [InlineData(Key.N, "sundial")]
    public void TheCloudWaitsWhileTheJournalOrTheSundialIsOpen(Key key, string window)
    {
        using var pilot = OnTheRoad(deadly: true, ("cloud", -6), cloudSpeed: 3);
        pilot.Press(key);
        pilot.Wait(0.5f);
        Assert.True(pilot.App.Scenes.FindAll<IPausingView>(includeInactive: true).Any(view => view.IsOpen), $"the {window} opened");
        var x = pilot.Find("cloud").WorldPosition.X;
        pilot.Wait(4);
        Assert.Equal(x, pilot.Find("cloud").WorldPosition.X, 0.01f);
        Assert.False(SauvetageRestarter.Instance.IsRestarting, $"the cloud caught the hero behind the {window}");

        pilot.Press(Key.Escape);
        pilot.WaitUntil($"the cloud to roll on once the {window} is closed", () => SauvetageRestarter.Instance.IsRestarting, 3);
    }

    /// <summary>
    /// A heap holds the hero where he must stand to dig it, so no rock may come down there: one bound for that place
    /// lands beyond the heap, where its mark still shows, not on the heap itself. Before the heap is there, or once it
    /// is dug, the rock lands where it was bound.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoRockFallsWhereTheHeroStandsToDigAHeap(bool heapStands, bool knockedDown)
    {
        const string scene = """
            objects:
              - { template: eruption/place, with: { place: river, start: [0, 0], camera: [0, 2.5] } }
              - { name: road, template: world/path, with: { points: [[-40, 0], [40, 0]] } }
              - { name: heap, template: eruption/escape/heap, at: [1.2, 0] }
              - name: rockfall
                active: false
                MeteorSpawner:
                  spawnRate: 60
                  spawnRateMaxNoise: 0
                  minSpawnRange: 0
                  maxSpawnRange: 0
                  splineProjector: road
                  meteorLarge: { template: eruption/escape/rock, with: { size: 1.3, reach: 0.75 } }
                  meteorMedium: { template: eruption/escape/rock, with: { size: 1.3, reach: 0.75 } }
                  meteorSmall: { template: eruption/escape/rock, with: { size: 1.3, reach: 0.75 } }
            """;
        var game = TestApp.Options with { Content = TestApp.Options.Content.With(("scenes/river.yaml", scene)) };
        using var pilot = new Pilot(new PilotOptions { Game = game });
        pilot.StartFrom(SavedGame.AfterTheOmen("river"));
        pilot.Asset<Deactivatable>("escape/deadly").IsDisabled = false;
        if (!heapStands) pilot.Find("heap").SetActive(false);
        pilot.Find("rockfall").SetActive(true);

        pilot.WaitUntil("the rock to land", () => pilot.Find("rockfall").AllInChildren<Meteor>().Any(rock => rock.HasLanded), 5);
        pilot.Tick();
        var landed = pilot.Find("rockfall").AllInChildren<Meteor>().Single().Entity.WorldPosition.X;
        Assert.Equal((heapStands ? 3.7f : 0, knockedDown), (MathF.Round(landed, 2), !pilot.HasControl));
    }

    /// <summary>
    /// A rock that has landed harms no one, so it stops looking like a thing in the way: it goes dull, down on the road
    /// under the hero, the runners on the far pavement and the next rock's mark.
    /// </summary>
    [Fact]
    public void ALandedRockLiesDullOnTheRoadUnderEveryoneAndTheNextMark()
    {
        using var pilot = OnTheRoad(deadly: false, ("rock", 0.3f));
        var stone = pilot.Find("rock/falling/stone").Require<SpriteView>();
        var mark = pilot.Find("rock/mark").GetInChildren<SpriteView>(includeInactive: true)!;
        var (hero, runner) = (GivesWay.DrawnAt(pilot.Player.Entity.GetInChildren<RigView>()!), (SortingLayer.Scenery, 15));
        pilot.Wait(2.5f);

        Assert.True(pilot.Find<Meteor>().HasLanded);
        var lies = GivesWay.DrawnAt(stone);
        Assert.All([hero, runner, GivesWay.DrawnAt(mark)], over => Assert.True(lies.CompareTo(over) < 0, $"a landed rock at {lies} is over {over}"));
        Assert.True(stone.Alpha < 0.7f, $"a landed rock is drawn at {stone.Alpha:F2}");
    }

    [Fact]
    public void TheHeroDigsUntilASecondAfterTheLastHitAndStopsAsHeWalksOn()
    {
        using var pilot = OnTheRoad(deadly: true, ("rock", 30));
        var (heap, digging) = (pilot.Find<EscapeRubble>(), (Func<bool>)(() => pilot.Player.Entity.Require<Animator>().GetBool("Digging")));
        pilot.WaitUntil("the heap to be in reach", () => pilot.Player.Interaction.Current == heap, 1);

        pilot.PressInteract();
        pilot.Wait(0.6f);
        pilot.PressInteract();
        pilot.Wait(0.6f);
        Assert.True(digging(), "the second hit keeps him digging");
        pilot.Wait(0.5f);
        Assert.False(digging());

        pilot.PressInteract();
        Assert.True(digging());
        pilot.Hold(Key.RightArrow);
        pilot.Tick(2);
        Assert.False(digging());
    }

    /// <summary>However Space came to be held by a heap, holding it digs, and goes on digging.</summary>
    [Theory]
    [InlineData("just after the controls came back", 1.2f, 30)]
    [InlineData("before the controls came back", 1.2f, 30)]
    [InlineData("on the walk up, so that it rolled", 4, 30)]
    [InlineData("with a rock lying on the heap", 1.2f, 1.4f)]
    public void HoldingSpaceByAHeapDigs(string when, float heapX, float rockX)
    {
        using var pilot = OnTheRoad(deadly: false, ("rock", rockX), heapX);
        var heap = pilot.Find<EscapeRubble>();
        var hits = 0;
        heap.Hited += (_, _) => hits++;
        heap.Cleared += (_, _) => hits++;
        pilot.Wait(2);

        var before = when.StartsWith("before", StringComparison.Ordinal);
        if (when.Contains("controls", StringComparison.Ordinal)) pilot.Player.DisableInputs();
        if (when.StartsWith("just", StringComparison.Ordinal)) pilot.Player.EnableInputs();
        if (heapX > 2) pilot.Hold(Key.RightArrow);
        pilot.HoldInteract(true);
        pilot.Tick();
        if (before) pilot.Player.EnableInputs();
        pilot.Wait(2.5f);
        Assert.True(hits >= 3, $"Space held {when} gave {hits} hits");
    }

    /// <summary>
    /// Every press at a heap is a hit at once, the first after a pause included: a child who let go, looked at the
    /// pause menu and pressed again sees the bar move as soon as the spade does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAtAHeapHitsAtOnceEvenRightAfterAPause(bool paused)
    {
        using var pilot = OnTheRoad(deadly: false, ("rock", 30));
        var heap = pilot.Find<EscapeRubble>();
        var hits = 0;
        heap.Hited += (_, _) => hits++;
        pilot.WaitUntil("the heap to be in reach", () => pilot.Player.Interaction.Current == heap, 1);
        pilot.Wait(2);
        pilot.HoldInteract(true);
        pilot.Wait(0.6f);
        pilot.HoldInteract(false);
        pilot.Tick();
        if (paused)
        {
            pilot.Player.DisableInputs();
            pilot.Tick(3);
            pilot.Player.EnableInputs();
        }

        var before = hits;
        pilot.HoldInteract(true);
        pilot.Wait(0.2f);
        Assert.True(hits > before, $"a press {(paused ? "after a pause " : "")}gave no hit within 0.2 s");
    }

    [Fact]
    public void OnceTheDiggingIsGoneTheHeapsNoLongerDriveTheHero()
    {
        using var pilot = OnTheRoad(deadly: true, ("rock", 30));
        var heap = pilot.Find<EscapeRubble>();
        pilot.WaitUntil("the heap to be in reach", () => pilot.Player.Interaction.Current == heap, 1);
        pilot.Find<EscapeRubbleCharachterAnimation>().Entity.Destroy();
        pilot.Tick();

        pilot.PressInteract();
        pilot.Wait(1.5f);
        Assert.False(pilot.Player.Entity.Require<Animator>().GetBool("Digging"));
    }

    [Fact]
    public void TheEscapeStartsInSafetyHoweverLongThePlayerWaits()
    {
        using var pilot = new Pilot(new PilotOptions());
        new EscapeRoute().Start(pilot);
        pilot.Wait(30);
        Assert.Equal((1, true), (pilot.Attempt, pilot.HasControl));
    }

    /// <summary>
    /// The cloud and the rocks wait, after the advice, for the hero to set off: a child who stands reading the advice
    /// and the journal's word is never caught before moving, on the first attempt or a later one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChaseBeginsWhenTheHeroSetsOffAfterTheAdvice(bool retry)
    {
        using var pilot = new Pilot(new PilotOptions());
        AtTheWayOut(pilot);
        if (retry) pilot.FailBy("mountain", () => SetOff(pilot));
        pilot.WalkTo("gate-reached", until: () => !pilot.IsAt("mountain", "e8"));
        pilot.ListenUntil("the way to be free", () => pilot.IsAt("mountain", "set-off") && pilot.HasControl);
        pilot.Wait(20);
        Assert.Equal((false, false, 0), (pilot.App.Scenes.Find("cloud")!.IsActive,
            SauvetageRestarter.Instance.IsRestarting, pilot.Find("rockfall").AllInChildren<Meteor>().Count()));

        pilot.WalkTo("set-off", until: () => pilot.IsAt("mountain", "run"));
        pilot.Wait(3);
        Assert.True(pilot.Find("cloud").IsActive && pilot.Find("rockfall").AllInChildren<Meteor>().Any(),
            "the cloud rolls and the rocks fall once the hero has set off");
    }

    [Fact]
    public void AnAttemptAfterAFailureRunsAtOnceWhereTheFirstShowedTheCloudAndTheAdvice()
    {
        using var pilot = new Pilot(new PilotOptions());
        AtTheWayOut(pilot);
        var first = 0.0;
        pilot.FailBy("mountain", () =>
        {
            first = TimeFromTheGateToTheRun(pilot);
            pilot.WaitUntil("the cloud", () => SauvetageRestarter.Instance.IsRestarting, 60);
        });
        var again = TimeFromTheGateToTheRun(pilot);
        Assert.True(first > 4 && again < 0.5, $"the run began {first:F1} s after the gate the first time, {again:F1} s the second");
    }

    /// <summary>
    /// A child who stops short of every red mark until its rock is down and then waits a little more, and who waits as
    /// long again before holding Space at each heap, gets out within the attempts given.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 1)]
    [InlineData(1.5f, 2, 1)]
    [InlineData(1.5f, 3, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 3, 2)]
    [InlineData(2, 4, 2)]
    [InlineData(3, 1, 4)]
    public void AChildWhoHesitatesAtEveryHeapAndMarkGetsOut(float hesitation, int seed, int attempts)
        => GetsOutWithin(seed, attempts, pilot => RunLikeAChild(pilot, hesitation));

    /// <summary>
    /// A child who looks at the screen between moves, never while running: runs in short bursts and stands to look,
    /// holds Space a while at a heap and stands to look, and never watches for the red marks. The cloud and the rocks
    /// ease with each failure until such a child gets out.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 1, 3)]
    [InlineData(2, 6, 2, 3)]
    [InlineData(1.5f, 8, 3, 3)]
    [InlineData(1.5f, 12, 4, 3)]
    public void AChildWhoLooksAwayBetweenMovesGetsOutOnceTheRunHasEased(float burst, float look, int seed, int attempts)
        => GetsOutWithin(seed, attempts, pilot => RunInBursts(pilot, burst, look));

    // Plays attempts until one gets the hero out, failing after the number given; each failure says what caught the
    // hero, where, and at what speed the cloud came.
    private static void GetsOutWithin(int seed, int attempts, Func<Pilot, bool> attempt)
    {
        using var pilot = new Pilot(new PilotOptions { Game = CalvoraGame.Options with { Seed = seed } });
        AtTheWayOut(pilot);
        var failures = new List<string>();
        while (true)
        {
            var scene = pilot.App.Scenes.Lifetime;
            SetOff(pilot);
            var speed = pilot.Find<BurningCloud>().Speed;
            if (attempt(pilot)) break;
            failures.Add($"{SauvetageRestarter.LastFailureCause} at {pilot.Player.Entity.WorldPosition.X:0.0}, cloud at {speed:0.00}");
            Assert.True(pilot.Attempt <= attempts, $"caught {pilot.Attempt - 1} times: {string.Join("; ", failures)}");
            pilot.ListenUntil("the hour to turn back", () => scene.IsCancellationRequested);
            pilot.WaitUntil("the next attempt", () => pilot.HasControl && pilot.IsAt("mountain", "e8"), 20);
        }
        pilot.WaitForScene("river");
    }

    /// <summary>
    /// From the second failure in a row, the rocks land beyond where a hero who never stops can be when they come down,
    /// so that a child too slow for the red marks still gets through; their marks still show.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FromTheSecondFailureInARowNoRockFallsOnAHeroWhoNeverStops(int seed)
    {
        using var pilot = new Pilot(new PilotOptions { Game = CalvoraGame.Options with { Seed = seed } });
        AtTheWayOut(pilot);
        for (var attempt = 0; attempt < 2; attempt++) pilot.FailBy("mountain", () => SetOff(pilot));
        SetOff(pilot);
        var marks = 0;
        pilot.Ticked += () => marks = Math.Max(marks, pilot.Find("rockfall").AllInChildren<Meteor>().Count());
        Assert.True(RunInBursts(pilot, 0.5f, 0), SauvetageRestarter.LastFailureCause.ToString());
        Assert.True(marks >= 5, $"{marks} rocks fell");
    }

    /// <summary>Space kept down through a failure and the reload after it digs the next attempt's first heap.</summary>
    [Fact]
    public void SpaceHeldThroughAFailureStillDigs()
    {
        using var pilot = new Pilot(new PilotOptions());
        AtTheWayOut(pilot);
        pilot.FailBy("mountain", () =>
        {
            SetOff(pilot);
            pilot.HoldInteract(true);
        });
        SetOff(pilot);
        var heap = pilot.App.Scenes.FindAll<EscapeRubble>().MinBy(rubble => rubble.Entity.WorldPosition.X)!;
        RunCarefully(pilot, 0, () => pilot.Player.Interaction.Current == heap);
        pilot.WaitUntil("the heap to be dug", () => heap.IsCleared, 6);
        pilot.HoldInteract(false);
    }

    /// <summary>Each failure in a row eases the cloud a little, down to a floor.</summary>
    [Fact]
    public void EachFailureInARowSlowsTheCloudDownToAFloor()
    {
        using var pilot = new Pilot(new PilotOptions());
        AtTheWayOut(pilot);
        var speeds = new List<float>();
        for (var attempt = 0; attempt < 4; attempt++)
            pilot.FailBy("mountain", () =>
            {
                SetOff(pilot);
                speeds.Add(pilot.Find<BurningCloud>().Speed);
            });
        Assert.Equal([0.8f, 0.45f, 0.2f, 0.2f], speeds.Select(speed => MathF.Round(speed, 2)));
    }

    /// <summary>On an attempt after a failure, the banners of the tasks already announced in this run of the game stay away.</summary>
    [Fact]
    public void ARetryDoesNotAnnounceAgainTheTasksAlreadyAnnounced()
    {
        using var pilot = new Pilot(new PilotOptions());
        new EscapeRoute().Start(pilot);
        var announced = new List<string>();
        pilot.Ticked += () =>
        {
            if (pilot.App.Scenes.Find<Notification>() is { IsVisible: true } && pilot.TextOf("quest-banner/task") is var task
                && announced.LastOrDefault() != task) announced.Add(task);
        };
        pilot.ListenUntil("the way out", () => pilot.IsAt("mountain", "e8"));
        pilot.Settle();
        pilot.FailBy("mountain", () => SetOff(pilot));
        var first = announced.ToList();
        SetOff(pilot);
        pilot.Wait(3);
        Assert.Equal(["Go right, to the river gate", "Run right, to the river!"], first.TakeLast(2));
        Assert.Equal(first, announced);
    }

    // Plays one attempt; true when the hero got out of danger.
    private static bool RunLikeAChild(Pilot pilot, float hesitation)
    {
        try
        {
            pilot.Wait(hesitation);
            foreach (var heap in pilot.App.Scenes.FindAll<EscapeRubble>())
            {
                RunCarefully(pilot, hesitation, () => pilot.Player.Interaction.Current == heap);
                pilot.Wait(hesitation);
                pilot.HoldInteract(true);
                pilot.WaitUntil("the heap to be dug", () => heap.IsCleared || SauvetageRestarter.Instance.IsRestarting, 10);
                pilot.HoldInteract(false);
            }
            var homeStretch = pilot.Find("home-stretch").WorldPosition.X;
            RunCarefully(pilot, hesitation, () => pilot.Player.Entity.WorldPosition.X > homeStretch);
            return true;
        }
        catch (CaughtException)
        {
            pilot.Push(Vector2.Zero);
            pilot.HoldInteract(false);
            return false;
        }
    }

    // Plays one attempt in bursts of running or digging, each followed by a look at the screen; true when the hero got out.
    private static bool RunInBursts(Pilot pilot, float burst, float look)
    {
        var homeStretch = pilot.Find("home-stretch").WorldPosition.X;
        try
        {
            while (pilot.Player.Entity.WorldPosition.X <= homeStretch && pilot.App.Scenes.Name != "river")
            {
                var digging = pilot.Player.Interaction.Current is EscapeRubble { IsCleared: false };
                if (digging) pilot.HoldInteract(true);
                else pilot.Push(Vector2.UnitX);
                Spend(pilot, burst + (digging ? 1 : 0));
                pilot.HoldInteract(false);
                pilot.Push(Vector2.Zero);
                Spend(pilot, look);
            }
            return true;
        }
        catch (CaughtException)
        {
            pilot.Push(Vector2.Zero);
            pilot.HoldInteract(false);
            return false;
        }
    }

    private static void Spend(Pilot pilot, float seconds)
    {
        var until = pilot.Elapsed + seconds;
        pilot.WaitUntil("a moment", () => pilot.App.Scenes.Find<SauvetageRestarter>() is { IsRestarting: true }
            ? throw new CaughtException() : pilot.Elapsed >= until || pilot.App.Scenes.Name == "river", seconds + 1);
    }

    private static void RunCarefully(Pilot pilot, float hesitation, Func<bool> arrived)
    {
        var rockfall = pilot.Find("rockfall");
        var setOffAt = 0.0;
        var markAhead = false;
        pilot.WaitUntil("the end of this stretch", () =>
        {
            if (SauvetageRestarter.Instance.IsRestarting) throw new CaughtException();
            var x = pilot.Player.Entity.WorldPosition.X;
            var ahead = rockfall.AllInChildren<Meteor>().Any(rock => rock is { IsLive: true, HasLanded: false }
                && rock.Entity.WorldPosition.X - rock.MeteorImpactWidth - x is > 0 and < 1.2f);
            if (markAhead && !ahead) setOffAt = pilot.Elapsed + hesitation;
            markAhead = ahead;
            pilot.Push(ahead || pilot.Elapsed < setOffAt ? Vector2.Zero : Vector2.UnitX);
            return arrived();
        }, 120);
        pilot.Push(Vector2.Zero);
    }

    private sealed class CaughtException : Exception;

    private static void AtTheWayOut(Pilot pilot)
    {
        new EscapeRoute().Start(pilot);
        pilot.ListenUntil("the way out", () => pilot.IsAt("mountain", "e8"));
        pilot.Settle();
    }

    private static void SetOff(Pilot pilot) => EscapeRoute.SetOff(pilot);

    // Seconds from the gate until the hero is free to set off.
    private static double TimeFromTheGateToTheRun(Pilot pilot)
    {
        pilot.WalkTo("gate-reached", until: () => !pilot.IsAt("mountain", "e8"));
        var atTheGate = pilot.Elapsed;
        pilot.ListenUntil("the way to be free", () => pilot.IsAt("mountain", "set-off") && pilot.HasControl);
        var free = pilot.Elapsed - atTheGate;
        pilot.WalkTo("set-off", until: () => pilot.IsAt("mountain", "run"));
        return free;
    }

    /// <summary>A road under ash with the player at 0, on which one danger is set down once the scene has begun.</summary>
    private static Pilot OnTheRoad(bool deadly, (string Name, float X) danger, float heapX = 1.2f, string language = "en", float cloudSpeed = 0)
    {
        const string scene = """
            objects:
              - { template: eruption/place, with: { place: river, start: [0, 0], camera: [0, 2.5] } }
              - { template: world/path, with: { points: [[-40, 0], [40, 0]] } }
              - { name: cloud-track, template: world/track, with: { points: [[-40, 0], [40, 0]] } }
              - name: cloud
                active: false
                at: [X, 0]
                SplineFollower: { path: cloud-track }
                SoundSource: elements/rumble
                BurningCloud: { burningSpeed: S, killDeactivatable: escape/deadly, burningFx: heat }
              - { name: heat, Canvas: 1, Image: { color: "#FF5A1E00", catchesPointer: false } }
              - { name: rock, template: eruption/escape/rock, with: { size: 1, reach: 2 }, at: [X, 0], active: false }
              - { name: heap, template: eruption/escape/heap, at: [H, 0] }
              - EscapeRubbleCharachterAnimation:
                  { playerAnimator: player, playerMotor: player, runFleeing: escape/fleeing, runSlowed: escape/flagging,
                    fleeingStartsIndicator: escape/cloud-rolling }
            """;
        var game = TestApp.Options with
        {
            Platform = TestApp.Options.Platform with { SystemLanguage = new CultureInfo(language) },
            Content = TestApp.Options.Content.With(
                ("scenes/river.yaml", scene.Replace("X", danger.X.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                    .Replace("burningSpeed: S", $"burningSpeed: {cloudSpeed.ToString(CultureInfo.InvariantCulture)}", StringComparison.Ordinal)
                    .Replace("[H,", $"[{heapX.ToString(CultureInfo.InvariantCulture)},", StringComparison.Ordinal))),
        };
        var pilot = new Pilot(new PilotOptions { Game = game });
        pilot.StartFrom(SavedGame.AfterTheOmen("river"));
        pilot.Asset<Deactivatable>("escape/deadly").IsDisabled = !deadly;
        Assert.True(Math.Abs(pilot.Player.Entity.WorldPosition.X) < 0.01f);
        pilot.Find(danger.Name).SetActive(true);
        return pilot;
    }
}
