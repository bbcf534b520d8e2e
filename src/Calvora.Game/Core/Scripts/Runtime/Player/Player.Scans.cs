using System.Runtime.InteropServices;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

// What the player notices around it, ten times a second.
public sealed partial class Player
{
    private const int MaxInteractables = 5;
    private const float InteractablesCheckFrequency = 0.1f;
    private const float ZoneProbeSize = 0.5f;

    [Authored] private Vector2 _interactionSize;
    [Authored] private float _interactionOffset;
    [Authored] private PlayerInteraction _interactionData = null!;

    private readonly Collider?[] _interactables = new Collider?[MaxInteractables];
    private readonly List<IInteractable> _found = [];
    private PlaceZone? _currentPlaceZone;

    public PlayerInteraction Interaction => _interactionData;
    public Vector2 InteractionCenter => Entity.WorldPosition + Vector2.UnitY * _interactionOffset;
    public Zone? CurrentZone => _currentPlaceZone?.Zone;

    /// <summary>Whether the scan box would touch a collider if the player stood at a position.</summary>
    public bool Reaches(Collider collider, Vector2 from) =>
        collider.Overlaps(from + Vector2.UnitY * _interactionOffset, _interactionSize);

    private void CheckInteractables()
    {
        _found.Clear();
        if (InputEnabled) FindInteractables();

        foreach (var interactable in _found)
        {
            if (interactable.AutoInteract && !Interaction.IsInRange(interactable)) interactable.HandleInteraction(this);
        }

        Interaction.UpdateInteractables(CollectionsMarshal.AsSpan(_found));
    }

    private void FindInteractables()
    {
        int count = App.Physics.Overlap(InteractionCenter, _interactionSize, Layers.Interactables, _interactables);

        // An insertion sort: stable, and it allocates nothing.
        for (int sorted = 1; sorted < count; sorted++)
        {
            for (int i = sorted; i > 0 && DistanceTo(_interactables[i]!) < DistanceTo(_interactables[i - 1]!); i--)
                (_interactables[i], _interactables[i - 1]) = (_interactables[i - 1], _interactables[i]);
        }

        foreach (var collider in _interactables.AsSpan(0, count))
        {
            var components = collider!.Entity.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IInteractable { CanInteract: true } interactable) _found.Add(interactable);
            }
        }
    }

    private float DistanceTo(Collider collider) =>
        Vector2.Distance(collider.Entity.WorldPosition, Entity.WorldPosition);

    private void CheckZones()
    {
        var collider = App.Physics.FirstOverlap(InteractionCenter, new Vector2(ZoneProbeSize), Layers.Zones);
        var zone = collider?.Entity.Require<PlaceZone>();
        if (zone == _currentPlaceZone) return;

        // Going straight from one zone into another is no exit: the new name replaces the old.
        if (zone is null) _currentPlaceZone?.Exit();
        else zone.Enter();
        _currentPlaceZone = zone;
    }
}
