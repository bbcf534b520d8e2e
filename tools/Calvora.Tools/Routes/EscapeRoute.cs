using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;

namespace Calvora.Tools.Routes;

/// <summary>The run from the burning cloud: caught by it once, hit by a rock (or, if none falls within reach, the cloud) once, then clear to the river.</summary>
public sealed class EscapeRoute : Route
{
    private const string Mountain = "mountain";

    public override void Start(Pilot pilot) =>
        pilot.StartFrom(SavedGame.DuringTheEruption("decumanus-maximus-eruption", "e8", 0.05));

    public override void Play(Pilot pilot) => Escape(pilot, failFirst: true);

    /// <summary>Ends on arriving at the river.</summary>
    public static void Escape(Pilot pilot, bool failFirst = false)
    {
        pilot.ListenUntil("the way out", () => pilot.IsAt(Mountain, "e8"));
        pilot.Settle();
        if (failFirst)
        {
            pilot.FailBy(Mountain, () => SetOff(pilot));
            pilot.FailBy(Mountain, () =>
            {
                SetOff(pilot);
                StandUnderARock(pilot);
            });
        }

        var deaths = pilot.Deaths;
        SetOff(pilot);
        foreach (var heap in pilot.App.Scenes.FindAll<EscapeRubble>())
        {
            RunUntil(pilot, () => pilot.Player.Interaction.Current == heap);
            pilot.WaitUntil("the hero to stand still", () => pilot.Player.Motor.Velocity.Length() < 0.1f, 1);
            pilot.HoldInteract(true);
            pilot.WaitAtMost(2.4f, () => heap.IsCleared);
            pilot.Shot("digging");
            pilot.WaitUntil("the heap to be cleared", () => heap.IsCleared, 3);
            pilot.HoldInteract(false);
        }

        var homeStretch = pilot.Find("home-stretch").WorldPosition.X;
        RunUntil(pilot, () => pilot.Player.Entity.WorldPosition.X > homeStretch);
        pilot.Wait(1);
        pilot.Shot("home-stretch");
        pilot.WaitForScene("river");
        pilot.Expect(pilot.Deaths == deaths, "the escape to be won");
    }

    /// <summary>Walks to the gate, listens to what is said there, and takes the step on that starts the run.</summary>
    public static void SetOff(Pilot pilot)
    {
        pilot.WalkTo("gate-reached", until: () => !pilot.IsAt(Mountain, "e8"));
        pilot.ListenUntil("the advice", () => pilot.IsAt(Mountain, "set-off"));
        pilot.WalkTo("set-off", until: () => pilot.IsAt(Mountain, "run"));
    }

    // Waits where it stands for a mark that can be reached before its rock lands, and runs under it. A mark too far
    // ahead is let go: chasing it would carry the hero to the first heap, beyond which no rock can reach it. Should no
    // rock come within reach, the cloud ends the attempt instead.
    private static void StandUnderARock(Pilot pilot)
    {
        var (hero, rockfall) = (pilot.Player.Entity, pilot.Find("rockfall"));
        Meteor? chased = null;
        pilot.WaitUntil("a rock or the cloud to knock the hero down", () =>
        {
            chased = chased is { IsLive: true, HasLanded: false } ? chased
                : Falling(rockfall).FirstOrDefault(rock => rock.Entity.WorldPosition.X - hero.WorldPosition.X is > 0.3f and < ReachableAhead);
            var gap = chased?.Entity.WorldPosition.X - hero.WorldPosition.X;
            pilot.Push(gap > 0.3f ? Vector2.UnitX : Vector2.Zero);
            return !pilot.HasControl;
        }, 90);
    }

    /// <summary>Units ahead of a standing hero within which it gets under a rock before it lands.</summary>
    private const float ReachableAhead = 4.6f;

    private static IEnumerable<Meteor> Falling(Entity rockfall) =>
        rockfall.AllInChildren<Meteor>().Where(rock => rock is { IsLive: true, HasLanded: false });

    // Stops short of every mark until its rock is down.
    private static void RunUntil(Pilot pilot, Func<bool> condition)
    {
        var rockfall = pilot.Find("rockfall");
        pilot.WaitUntil("the end of this stretch", () =>
        {
            var x = pilot.Player.Entity.WorldPosition.X;
            var mustWait = Falling(rockfall).Any(rock =>
                rock.Entity.WorldPosition.X - rock.MeteorImpactWidth - x is > 0 and < 0.9f);
            pilot.Push(mustWait ? Vector2.Zero : Vector2.UnitX);
            return condition();
        }, 30);
        pilot.Push(Vector2.Zero);
    }
}
