using Calvora.Engine.Paths;
using Calvora.Engine.Physics;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Piloting;

// Walking within a scene. The way is planned afresh after every fork and interruption, from where the player really is.
public sealed partial class Pilot
{
    private const int MostLegs = 80;
    private const float StopTolerance = 0.08f;
    private const float ForkApproach = 0.18f;
    private const float StallTime = 1.5f;

    // A released player slides for this long at the speed it had.
    private const float SlideTime = 1f / 15;

    /// <summary>
    /// Called over and over while something holds the controls in the middle of a walk, so that a route can deal with
    /// it, by reading a dialogue for instance. Without one the pilot just waits.
    /// </summary>
    public Action? WhenInterrupted { get; set; }

    public Player Player => Player.InScene ?? throw Failure("There is no player in this scene.");

    public bool HasControl => Player.InScene is { InputEnabled: true, IsTeleporting: false };

    /// <summary>Lets go of the stick and waits until the player can be steered.</summary>
    public void WaitForControl(float limit = 60, Func<bool>? until = null)
    {
        if (HasControl) return;

        Push(Vector2.Zero);
        WaitUntil("the controls to come back", () =>
        {
            if (!HasControl && until?.Invoke() != true) WhenInterrupted?.Invoke();
            return HasControl || until?.Invoke() == true;
        }, limit);
    }

    /// <summary>Walks to the object of that name.</summary>
    public void WalkTo(string name, Func<bool>? until = null) => WalkTo(Find(name), until);

    public void WalkTo(Entity entity, Func<bool>? until = null)
    {
        if (entity.Get<OnPath>() is { Spline.Joins: true } stand) WalkTo(new Spot(stand.Spline, stand.Percent), until);
        else WalkTo(entity.WorldPosition, until);
    }

    /// <summary>Walks to the point of the player's paths that is nearest to a position.</summary>
    public void WalkTo(Vector2 position, Func<bool>? until = null)
    {
        var path = PlayerPaths().MinBy(path => path.DistanceTo(position)) ?? throw Failure("There are no paths.");
        WalkTo(new Spot(path, path.Project(position)), until);
    }

    /// <summary>Walks there and stands still, unless <paramref name="until"/> comes true on the way.</summary>
    public void WalkTo(Spot goal, Func<bool>? until = null)
    {
        Note($"walk to {goal.Position:0.0} on {goal.Path.Entity.Name}");
        Walk(goal, until ?? (() => false));
    }

    private IEnumerable<Spline> PlayerPaths() => App.Scenes.FindAll<Spline>().Where(path => path.Joins);

    private void Walk(Spot goal, Func<bool> until)
    {
        for (int legs = 0; !until(); legs++)
        {
            WaitForControl(until: until);
            if (until()) break;
            if (goal.Path.IsDestroyed || goal.Path.App != App) throw Failure("The walk was cut short by a new scene.");
            if (legs == MostLegs) throw Failure($"Lost on the way, at {Player.Entity.WorldPosition:0.0}.");

            var (leg, cost) = new Wayfinder(Player).Toward(goal)
                ?? throw Failure($"No way leads from {Player.Motor.SplinePath!.Entity} to {goal.Path.Entity}.");

            // Close to a node the motor may snatch the player onto the next path, and back again, for ever.
            if (legs > 2 && cost < 2 && Vector2.Distance(Player.Entity.WorldPosition, goal.Position) < 0.4f
                && !Player.Motor.IsCarriedOn) break;

            if (leg.Gate is not null) PassLocalGate(leg.Gate, until);
            else if (leg is { From: { } from, To: { } to }) Turn(from, to, until);
            else if (Follow(goal, until)) break;
        }

        Push(Vector2.Zero);
    }

    /// <summary>
    /// Whether the player came to rest at a spot of the current path, with nothing getting in between.
    /// </summary>
    private bool Follow(Spot end, Func<bool> until, bool runsThrough = false)
    {
        var player = Player;
        var motor = player.Motor;
        // Nobody stands on the steps: let go there, the hero walks on to the floor. The walk ends in passing.
        bool isInPassing = !runsThrough && CharacterMotor.IsMidFlight(end.Path, end.Percent);
        var (closest, progressedAt) = (float.MaxValue, Elapsed);
        while (HasControl && Player == player && motor.SplinePath == end.Path && !until())
        {
            float left = (float)(end.Percent - motor.Position) * end.Path.Length;
            float speed = motor.Velocity.Length();
            // A tap up or down walks on to the end of the way taken: the player stops it by pushing back.
            if (!runsThrough && MathF.Abs(left) <= StopTolerance && (isInPassing || speed < 0.1f && !motor.IsCarriedOn))
            {
                Push(Vector2.Zero);
                return true;
            }

            bool isForward = runsThrough && left == 0 ? end.Percent > 0.5 : left > 0;
            bool coasts = !runsThrough && !isInPassing
                && MathF.Abs(left) <= MathF.Max(speed * SlideTime, StopTolerance);
            var direction = isForward ? SplineDirection.Forward : SplineDirection.Backward;
            Push(coasts ? Vector2.Zero : ArrowKeys.Walking(end.Path, direction));

            if (MathF.Abs(left) < closest - 0.01f) (closest, progressedAt) = (MathF.Abs(left), Elapsed);
            if (Elapsed > progressedAt + StallTime) throw Failure($"Stuck at {motor.WorldPosition:0.0}{Obstacle()}.");
            Tick();
        }

        return false;
    }

    private void Turn(SplineConnection from, SplineConnection to, Func<bool> until)
    {
        var path = from.Spline;
        var motor = Player.Motor;
        var inward = from.Percent is 0 ? SplineDirection.Backward : SplineDirection.Forward;
        if (from.IsEndPoint && ArrowKeys.Choice(from, ArrowKeys.Walking(path, inward)) == to)
        {
            Follow(new Spot(path, from.Percent), until, runsThrough: true);
            return;
        }

        double stand = from.IsEndPoint ? path.Travel(from.Percent, -(int)inward * ForkApproach) : from.Percent;
        bool isThere = Math.Abs(motor.Position - from.Percent) * path.Length < CharacterMotor.JunctionRange - 0.05f;
        if (!(isThere && motor.Velocity.Length() < 0.7f) && !Follow(new Spot(path, stand), until)) return;

        // The motor looks for a node only once the player has stood for a moment.
        Push(Vector2.Zero);
        Wait(0.15f);
        Push(ArrowKeys.Turning(from, to)!.Value);
        WaitAtMost(0.5f, () => motor.SplinePath != path || !HasControl || until());
        Push(Vector2.Zero);
        // Let go, the motor tells whether the tap carries the hero on: the walk then goes on from where it leads.
        Tick();
    }

    private string Obstacle() =>
        App.Physics.FirstOverlap(Player.Entity.WorldPosition, new Vector2(2.2f, 1), Layers.BlockZones)
            is { } zone ? $", before {zone.Entity}" : "";
}
