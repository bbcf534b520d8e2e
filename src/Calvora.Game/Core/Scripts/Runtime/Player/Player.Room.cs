using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Players;

// Stepping aside from whom or what the player uses, so that the hero does not stand in front of them.
public sealed partial class Player
{
    /// <summary>World units kept between the edge of what is used and the hero's middle.</summary>
    private const float RoomMargin = 0.45f;

    /// <summary>How far a spot may be from the one asked for: further means that the path ends or turns there.</summary>
    private const float SpotTolerance = 0.05f;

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
        var gap = body.WorldSize.X / 2 + RoomMargin;
        if (MathF.Abs(offset) >= gap) return;

        // Among things close together, a shorter step keeps what is used the nearest.
        var side = MathF.Abs(offset) > SpotTolerance ? MathF.Sign(offset) : LookDirection == Direction.Right ? -1 : 1;
        foreach (var share in (ReadOnlySpan<float>)[1, 0.75f, 0.5f])
        {
            foreach (var sideTried in (ReadOnlySpan<float>)[side, -side])
            {
                var step = sideTried * MathF.Max(gap * share, MathF.Abs(offset));
                if (SpotBeside(path, body.Center.X + step, used, -(int)sideTried) is not { } percent) continue;
                Motor.GlideTo(percent);
                SetScale(-sideTried);
                return;
            }
        }
    }

    /// <param name="heading">The way the hero faces there: toward what is used.</param>
    private double? SpotBeside(Spline path, float x, IInteractable used, int heading)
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
            foreach (var component in collider!.Entity.Components)
            {
                // Nor in front of someone else, even someone who has nothing to say now.
                if (component is Dialogable person && person != used
                    && MathF.Abs(collider.Center.X - spot.X) < collider.WorldSize.X / 2) return null;
                if (component is IInteractable { CanInteract: true, AutoInteract: true } found
                    && !Interaction.IsInRange(found)) return null;
            }
        }

        return FirstInRange(spot, heading) == used ? percent : null;
    }
}
