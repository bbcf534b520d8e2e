using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Players;

// Stepping aside from whom or what the player uses, so that the hero does not stand in front of them.
public sealed partial class Player
{
    /// <summary>World units kept between the edge of what is used and the hero's middle.</summary>
    private const float RoomMargin = 0.45f;

    /// <summary>How far a spot may be from the one asked for: further means that the path ends or turns there.</summary>
    private const float SpotTolerance = 0.05f;

    /// <summary>
    /// World units from a person's middle to the edge of the figure. Someone whose reach is drawn wider, so that a
    /// child in a hurry need not stop just so, is still only this wide: the hero steps clear of the body, not the reach.
    /// </summary>
    private const float PersonHalfWidth = 0.45f;

    /// <summary>World units from the hero's middle to the edge of its figure: nearer a person than this, it is inside.</summary>
    private const float HeroHalfWidth = 0.25f;

    /// <summary>Whether the hero moved in the last update: a stop is the update in which it no longer does.</summary>
    private bool _wasMoving;

    /// <summary>
    /// A hero who comes to rest inside a standing person, as a walk let go on top of them leaves it, steps beside them:
    /// on the side it came from, or else the other, where nothing else is in the way and a press still takes what it
    /// would have taken where the hero stopped, such as a thing walked up to beside them.
    /// </summary>
    private void StepOutOfWhoeverItStoppedIn()
    {
        bool isMoving = Motor.Velocity != Vector2.Zero;
        bool hasStopped = _wasMoving && !isMoving;
        _wasMoving = isMoving;
        if (!hasStopped || !InputEnabled || IsTeleporting || _rollingAbility.IsActive || Motor.WantToMove) return;
        if (Motor.SplinePath is not { } path || PersonInside() is not { } body) return;

        int heading = LookDirection == Direction.Right ? 1 : -1;
        var pressed = FirstInRange(Entity.WorldPosition, heading);
        var gap = BodyHalfWidth(body) + RoomMargin;
        var offset = Entity.WorldPosition.X - body.Center.X;
        // Walking on, it has its back to where it came from.
        var side = MathF.Abs(offset) > SpotTolerance ? MathF.Sign(offset) : LookDirection == Direction.Right ? -1 : 1;
        foreach (var sideTried in (ReadOnlySpan<float>)[side, -side])
        {
            if (ClearSpot(path, body.Center.X + sideTried * gap, body.Entity) is not var (percent, spot)) continue;
            if (FirstInRange(spot, heading) != pressed) continue;
            Motor.GlideTo(percent);
            return;
        }
    }

    /// <summary>The body of someone standing who is drawn over the hero's middle, if anyone is.</summary>
    private Collider? PersonInside()
    {
        var feet = Entity.WorldPosition;
        int count = App.Physics.Overlap(InteractionCenter, _interactionSize, Layers.Interactables, _interactables);
        foreach (var collider in _interactables.AsSpan(0, count))
        {
            if (collider!.Entity.Get<CharacterController>() is not { Motor: { } legs } || legs.Velocity != Vector2.Zero)
                continue;
            if (MathF.Abs(collider.Center.X - feet.X) < BodyHalfWidth(collider) + HeroHalfWidth) return collider;
        }

        return null;
    }

    /// <summary>Half the width of what a collider stands for: a person's figure, whatever the reach given them.</summary>
    private static float BodyHalfWidth(Collider body) => body.Entity.Get<CharacterController>() is not null
        ? MathF.Min(body.WorldSize.X / 2, PersonHalfWidth) : body.WorldSize.X / 2;

    /// <summary>Turns toward someone about to be talked to: the hero never speaks over its shoulder.</summary>
    private void Face(IInteractable used)
    {
        if (used is not Component { Entity: var thing } || thing.Get<CharacterController>() is null) return;
        if (thing.Get<Collider>() is not { } body) return;
        var offset = body.Center.X - Entity.WorldPosition.X;
        if (MathF.Abs(offset) > SpotTolerance) SetScale(MathF.Sign(offset));
    }

    /// <summary>
    /// A hero standing over what is used steps beside it, on the side it came from, or else the other, and faces it. A
    /// spot is taken only where nothing starts by itself or stops the hero, the place's zone is the same, nobody else
    /// stands, and what is used is still the nearest, so that the next press uses it again.
    /// </summary>
    private void MakeRoomFor(IInteractable used)
    {
        if (used.AutoInteract || used is Gate || used is not Component { Entity: var thing }) return;
        if (thing.Get<Collider>() is not { } body || Motor.SplinePath is not { } path) return;

        var offset = Entity.WorldPosition.X - body.Center.X;
        int heading = LookDirection == Direction.Right ? 1 : -1;
        var pressed = FirstInRange(Entity.WorldPosition, heading);
        var gap = BodyHalfWidth(body) + RoomMargin;
        if (MathF.Abs(offset) >= gap) return;

        // Among things close together, a shorter step keeps what is used the nearest. Beside someone, every step on the
        // side the hero stands is tried before the other: crossing whom it talks to, to stand between them and the one
        // next to them, is never what was meant.
        var side = MathF.Abs(offset) > SpotTolerance ? MathF.Sign(offset) : LookDirection == Direction.Right ? -1 : 1;
        bool person = thing.Get<CharacterController>() is not null;
        for (int tried = 0; tried < 6; tried++)
        {
            var share = Shares[person ? tried % 3 : tried / 2];
            var sideTried = person ? (tried < 3 ? side : -side) : tried % 2 == 0 ? side : -side;
            var step = sideTried * MathF.Max(gap * share, MathF.Abs(offset));
            if (SpotBeside(path, body.Center.X + step, used, -(int)sideTried) is not { } percent) continue;
            Motor.GlideTo(percent);
            SetScale(-sideTried);
            return;
        }
    }

    /// <summary>The shares of the full step tried, longest first.</summary>
    private static readonly float[] Shares = [1, 0.75f, 0.5f];

    /// <param name="heading">The way the hero faces there: toward what is used.</param>
    private double? SpotBeside(Spline path, float x, IInteractable used, int heading)
    {
        if (ClearSpot(path, x, (used as Component)?.Entity) is not var (percent, spot)) return null;
        return FirstInRange(spot, heading) == used ? percent : null;
    }

    /// <summary>
    /// The spot of the path at <paramref name="x"/>, level with the hero, where nothing starts by itself or stops the
    /// hero, the place's zone is the same, and nobody stands but <paramref name="beside"/>.
    /// </summary>
    private (double Percent, Vector2 Spot)? ClearSpot(Spline path, float x, Entity? beside)
    {
        var feet = Entity.WorldPosition;
        var percent = path.Project(feet with { X = x });
        var spot = path.Evaluate(percent);
        if (MathF.Abs(spot.X - x) > SpotTolerance || MathF.Abs(spot.Y - feet.Y) > SpotTolerance) return null;

        var centre = spot + Vector2.UnitY * _interactionOffset;
        if (App.Physics.FirstOverlap(centre, Motor.GoingZoneSize, Layers.BlockZones) is not null) return null;
        var zone = App.Physics.FirstOverlap(centre, new Vector2(ZoneProbeSize), Layers.Zones);
        if (zone?.Entity.Get<PlaceZone>() != _currentPlaceZone) return null;

        int count = App.Physics.Overlap(centre, _interactionSize, Layers.Interactables, _interactables);
        foreach (var collider in _interactables.AsSpan(0, count))
        {
            // Nor in front of someone else, even someone who has nothing to say now.
            if (collider!.Entity != beside && collider.Entity.Get<CharacterController>() is not null
                && MathF.Abs(collider.Center.X - spot.X) < collider.WorldSize.X / 2) return null;
            foreach (var component in collider.Entity.Components)
            {
                if (component is IInteractable { CanInteract: true, AutoInteract: true } found
                    && !Interaction.IsInRange(found)) return null;
            }
        }

        return (percent, spot);
    }
}
