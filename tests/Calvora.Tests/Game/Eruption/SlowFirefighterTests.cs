using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.World;

namespace Calvora.Tests.Game.Eruption;

/// <summary>
/// Clodius's woodpiles played as a child plays them: a look at the screen of a few seconds before each move, walks
/// in short taps of the arrow keys, and no plan but the lines' (the middle fire first, pour until it is out, back to
/// the fountain when the amphora says so).
/// </summary>
public sealed class SlowFirefighterTests
{
    private const string Mountain = "mountain";

    /// <summary>
    /// A child who looks 4 to 5 s at the screen before each press saves Clodius at the first attempt, with a little
    /// time to spare; one who looks 6 to 7 s loses to the fire once, and wins the next attempt, which the failure eased.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(2, 4, 1)]
    [InlineData(3, 4, 1)]
    [InlineData(1, 6, 2)]
    [InlineData(2, 6, 2)]
    public void AChildWhoActsEveryFewSecondsSavesClodiusWithinTwoAttempts(int seed, float look, int attempts)
    {
        var played = PlayUntilWon(seed, look: (look, look + 1));
        Assert.True(played.Count <= attempts, string.Join("; ", played));
    }

    /// <summary>
    /// A child who acts at once wins the first time with time to spare, and yet sees the fires that wait for it
    /// grow meanwhile: the rescue is still a race.
    /// </summary>
    [Fact]
    public void AQuickChildWinsAtOnceButStillSeesTheFiresGrow()
    {
        var (grew, first) = (0f, new List<float>());
        var attempts = PlayUntilWon(1, look: (0.3f, 0.5f), watch: fires =>
        {
            if (first.Count == 0) first.AddRange(fires.Select(fire => fire.Size));
            grew = Math.Max(grew, fires.Select((fire, at) => fire.Size - first[at]).Max());
        });
        Assert.True(attempts is [{ } won] && won.StartsWith("won"), string.Join("; ", attempts));
        Assert.True(grew >= 0.09f, $"the fires grew by {grew:0.00} at most");
    }

    /// <summary>Each failure in a row slows the fires' growth and strengthens a pour, up to a cap.</summary>
    [Fact]
    public void EachFailureInARowEasesTheFiresUpToACap()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "e5", 0.316));
        var eased = new List<string>();
        for (var attempt = 0; attempt < 5; attempt++)
            pilot.FailBy(Mountain, () =>
            {
                var fire = pilot.Find<SauvetageClodiusFire>();
                eased.Add($"{fire.TickFrequency:0.0} s, {fire.SizeLossPerWater:0.00}");
                SauvetageRestarter.Instance.Restart(0, "rescue.clodius.fire-reached");
            });
        Assert.Equal(["6.0 s, 0.25", "7.5 s, 0.30", "9.0 s, 0.35", "10.5 s, 0.35", "10.5 s, 0.35"], eased);
    }

    // Plays attempts until one is won, at most four; each entry tells how the attempt ended and when.
    private static List<string> PlayUntilWon(int seed, (float Least, float Most) look,
        Action<List<SauvetageClodiusFire>>? watch = null)
    {
        using var pilot = new Pilot(new PilotOptions { Game = CalvoraGame.Options with { Seed = seed } });
        pilot.StartFrom(SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "e5", 0.316));
        var pace = new Random(seed);
        var child = new Child(pilot, () => look.Least + pace.NextSingle() * (look.Most - look.Least));
        var attempts = new List<string>();
        while (attempts.Count < 4)
        {
            var scene = pilot.App.Scenes.Lifetime;
            pilot.ListenUntil("the attempt", () => pilot.HasControl && pilot.IsAt(Mountain, "e5"), 30);
            var fires = pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderBy(fire => fire.Entity.WorldPosition.X).ToList();
            var left = 1f;
            pilot.Ticked += Watch;
            var start = pilot.Elapsed;
            var won = child.PutOut(fires, (SauvetageTask)pilot.Quest(Mountain).Step!);
            pilot.Ticked -= Watch;
            var sizes = string.Join(' ', fires.Select(fire => $"{fire.Size:0.00}"));
            attempts.Add($"{(won ? "won" : "lost")} after {pilot.Elapsed - start:0} s, fires at {sizes}, "
                + $"{left:P0} of the time left");
            if (won) break;
            pilot.ListenUntil("the hour to turn back", () => scene.IsCancellationRequested);
            continue;

            void Watch()
            {
                if (SauvetageTimer.InstanceOrNone is { IsDestroyed: false, IsRunning: true } timer) left = timer.FractionLeft;
                watch?.Invoke(fires);
            }
        }
        return attempts;
    }

    private sealed class Child(Pilot pilot, Func<float> look)
    {
        private const float Tap = 0.5f;
        private const float BetweenTaps = 0.3f;

        private SauvetageTask _task = null!;

        private static SauvetageClodiusAmphora Amphora => SauvetageClodiusTask.Amphora;

        /// <summary>True when Clodius is saved, false when the attempt is lost.</summary>
        public bool PutOut(List<SauvetageClodiusFire> fires, SauvetageTask task)
        {
            _task = task;
            try
            {
                Look();
                Press(pilot.Find("amphora").GetInChildren<IInteractable>()!);
                var spout = pilot.Find("spout").Require<SauvetageClodiusFountain>();
                while (true)
                {
                    if (Amphora.IsEmpty) Press(spout);
                    // The middle one first, as Clodius asks, then the nearest one still burning.
                    var fire = !fires[1].IsPutOut ? fires[1]
                        : fires.Where(one => !one.IsPutOut)
                            .MinBy(one => MathF.Abs(one.Entity.WorldPosition.X - pilot.Player.Entity.WorldPosition.X))!;
                    while (!fire.IsPutOut && !Amphora.IsEmpty) Press(fire);
                }
            }
            catch (OverException over)
            {
                pilot.Push(Vector2.Zero);
                return over.Won;
            }
        }

        // Taps its way to the thing until Space would use it, presses, and looks at what came of it.
        private void Press(IInteractable thing)
        {
            var x = ((Component)thing).Entity.WorldPosition.X;
            while (pilot.Player.Interaction.Current != thing)
            {
                pilot.Push(new Vector2(x > pilot.Player.Entity.WorldPosition.X ? 1 : -1, 0));
                Spend(Tap, () => pilot.Player.Interaction.Current == thing);
                pilot.Push(Vector2.Zero);
                Spend(BetweenTaps);
            }
            pilot.PressInteract();
            Look();
        }

        private void Look() => Spend(look());

        private void Spend(float seconds, Func<bool>? enough = null)
        {
            var until = pilot.Elapsed + seconds;
            pilot.WaitUntil("a moment", () =>
            {
                if (pilot.Quest(Mountain).Step is var step && step != _task)
                    throw new OverException(Won: !_task.LooseSequenceSteps.Contains(step!));
                return pilot.Elapsed >= until || enough?.Invoke() == true;
            }, seconds + 1);
        }
    }

    private sealed class OverException(bool Won) : Exception
    {
        public bool Won { get; } = Won;
    }
}
