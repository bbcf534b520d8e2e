using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Players;

// Walking up to what the story wants now, so that a press a few steps short of it is never lost: the thing a rescue
// asks for is taken, and whoever waits for what the hero holds is handed it.
public sealed partial class Player
{
    /// <summary>
    /// World units in front within which someone who waits for what the hero holds is walked up to by a press: about
    /// what the view shows ahead of the hero. With the hands full the press could only have been refused.
    /// </summary>
    private const float HandOverSight = 6;

    /// <summary>
    /// World units beyond a door within which someone under the story's "!" is walked up to by a press at the door: a
    /// child who sees the "!" just past the door means them. Up still takes the door, as its arrow says.
    /// </summary>
    private const float PastTheDoor = 3.5f;

    /// <summary>Seconds beyond the walk's own length after which a walk up that has not arrived gives up.</summary>
    private const float WalkUpSlack = 1;

    private readonly Collider?[] _ahead = new Collider?[16];

    /// <summary>What the hero walks up to, to use it on arrival; none while the child steers.</summary>
    private IInteractable? _walkingUpTo;

    private int _walkUpHeading;
    private double _walkUpEndsAt;

    /// <summary>Whether the hero walks up to something, with no key held.</summary>
    public bool IsWalkingUp => _walkingUpTo is not null;

    /// <summary>
    /// What the story wants now in front on the hero's floor, the nearest: a thing that a rescue asks for within a
    /// roll's run, which a roll would carry the hero past, or someone within <see cref="HandOverSight"/> who waits for
    /// what is in hand. Only whom or what the story names is walked to: of three beams that would each take the shovel,
    /// the child chooses.
    /// </summary>
    /// <param name="things">Whether things to take count: not while a press has something else at hand to take.</param>
    /// <param name="sight">World units ahead that count.</param>
    private (IInteractable Wanted, Collider Body)? WantedAhead(Vector2 from, int heading, bool things, float sight = HandOverSight) =>
        NearestAhead(from, heading, sight, (one, body, gap) => IsWanted(one)
            && (one.IsNeeded ? things && gap <= RollRun : body.Entity.Get<CharacterController>() is not null));

    /// <summary>The nearest one in front within <see cref="PastTheDoor"/> to talk to, under the story's "!".</summary>
    private (IInteractable Called, Collider Body)? AwaitedPastTheDoor(Vector2 from, int heading) =>
        NearestAhead(from, heading, PastTheDoor,
            (_, body, _) => IsAwaited(body) && body.Entity.Get<CharacterController>() is not null);

    /// <summary>
    /// What the story's "!" stands over within a roll's run behind a hero standing with nothing in front to use: a
    /// child who stopped a step past the bell and presses means the bell, and a roll away from it is never what was
    /// meant.
    /// </summary>
    private (IInteractable Marked, Collider Body)? MarkedJustBehind(Vector2 from, int heading) =>
        NearestAhead(from, -heading, RollRun, (_, body, _) => IsAwaited(body));

    /// <summary>
    /// The nearest thing to use, in front on the hero's floor within <paramref name="sight"/>, that <paramref name="counts"/>
    /// admits, given it, its body and the gap to it in world units.
    /// </summary>
    private (IInteractable One, Collider Body)? NearestAhead(
        Vector2 from, int heading, float sight, Func<IInteractable, Collider, float, bool> counts)
    {
        var centre = from + new Vector2(heading * sight / 2, _interactionOffset);
        int count = App.Physics.Overlap(centre, new Vector2(sight, _interactionSize.Y), Layers.Interactables, _ahead);
        (IInteractable, Collider)? nearest = null;
        var nearestGap = float.MaxValue;
        foreach (var collider in _ahead.AsSpan(0, count))
        {
            if (collider is not { } body || body.Entity == Entity || !IsAhead(body, from, heading)) continue;
            var gap = MathF.Max(0, (body.Center.X - from.X) * heading - body.WorldSize.X / 2);
            if (gap >= nearestGap) continue;
            foreach (var component in body.Entity.Components)
            {
                if (component is not IInteractable { CanInteract: true, AutoInteract: false } one || !counts(one, body, gap)) continue;
                (nearest, nearestGap) = ((one, body), gap);
                break;
            }
        }

        return nearest;
    }

    /// <summary>Sets off toward it; the next updates use it as soon as the plain reach touches it.</summary>
    private void WalkUpTo(IInteractable wanted, Collider body, int heading)
    {
        var gap = MathF.Abs(body.Center.X - Entity.WorldPosition.X);
        (_walkingUpTo, _walkUpHeading) = (wanted, heading);
        _walkUpEndsAt = App.Clock.Time + gap / MathF.Max(Motor.Speed, 0.1f) + WalkUpSlack;
        ApplyInput();
        _footsteps.Follow(Vector2.UnitX * heading);
    }

    private void StopWalkingUp()
    {
        if (_walkingUpTo is null) return;
        _walkingUpTo = null;
        ApplyInput();
        UpdateMoveSounds();
    }

    /// <summary>Uses it once it is at hand; gives up when the story no longer wants it, or the way is barred.</summary>
    private void WalkOnUp()
    {
        if (_walkingUpTo is not { } wanted) return;
        if (!InputEnabled || IsTeleporting || _rollingAbility.IsActive || App.Clock.Time > _walkUpEndsAt
            || !wanted.CanInteract
            || wanted is not Component { Entity: { IsDestroyed: false } thing } || thing.Get<Collider>() is not { } body
            || !(IsWanted(wanted) || IsAwaited(body)))
        {
            StopWalkingUp();
            return;
        }

        if (!Reaches(body, Entity.WorldPosition)) return;
        StopWalkingUp();
        Interaction.IsInteracting = true;
        Use(wanted);
    }

    /// <summary>A push the other way, or up or down, is the child steering: the walk up gives way to it.</summary>
    private void NoteSteering(Vector2 push)
    {
        if (_walkingUpTo is null) return;
        if (MathF.Abs(push.Y) >= DoorPush || (push.X != 0 && MathF.Sign(push.X) != _walkUpHeading)) StopWalkingUp();
    }
}
