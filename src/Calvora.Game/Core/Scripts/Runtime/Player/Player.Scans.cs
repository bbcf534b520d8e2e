using System.Runtime.InteropServices;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

// What the player notices around it, ten times a second.
public sealed partial class Player
{
    // Room for what the longer reach in front adds: someone to talk to must not be crowded out of the query.
    private const int MaxInteractables = 8;
    private const float InteractablesCheckFrequency = 0.1f;
    private const float ZoneProbeSize = 0.5f;

    [Authored] private Vector2 _interactionSize;
    [Authored] private float _interactionOffset;
    [Authored] private PlayerInteraction _interactionData = null!;

    /// <summary>
    /// World units by which the scan reaches further in front of the hero for what is used with a press: a child
    /// stops a little short of whom it walks up to. What starts by itself keeps to the plain box.
    /// </summary>
    [Authored] private float _reachAhead;

    private readonly Collider?[] _interactables = new Collider?[MaxInteractables];
    private readonly List<IInteractable> _found = [];
    private readonly List<(IInteractable Found, Collider Body)> _ranked = [];
    private PlaceZone? _currentPlaceZone;

    public PlayerInteraction Interaction => _interactionData;
    public Vector2 InteractionCenter => Entity.WorldPosition + Vector2.UnitY * _interactionOffset;
    public Zone? CurrentZone => _currentPlaceZone?.Zone;

    /// <summary>1 for the way the hero is pushed or, standing, faces to the right; -1 to the left.</summary>
    public int Heading => CurrentInput.X != 0 ? MathF.Sign(CurrentInput.X) : LookDirection == Direction.Right ? 1 : -1;

    /// <summary>Whether the plain scan box would touch a collider if the player stood at a position.</summary>
    public bool Reaches(Collider collider, Vector2 from) =>
        collider.Overlaps(from + Vector2.UnitY * _interactionOffset, _interactionSize);

    /// <summary>Whether a press could reach a collider from a position, heading one way, with the reach in front.</summary>
    public bool Reaches(Collider collider, Vector2 from, int heading) =>
        collider.Overlaps(ScanCentre(from, heading), ScanSize);

    /// <summary>
    /// What the scan would put first if the player stood at a position, heading one way: what a press there takes.
    /// </summary>
    public IInteractable? FirstInRange(Vector2 from, int heading)
    {
        Scan(from, heading);
        return _ranked.Count > 0 ? _ranked[0].Found : null;
    }

    /// <summary>
    /// Whether something lies in front of the hero, heading one way, or under it: not behind what it stands by.
    /// </summary>
    public static bool IsAhead(Collider body, Vector2 from, int heading) =>
        (body.Center.X - from.X) * heading >= -body.WorldSize.X / 2;

    private Vector2 ScanSize => _interactionSize + Vector2.UnitX * _reachAhead;

    private Vector2 ScanCentre(Vector2 from, int heading) =>
        from + new Vector2(heading * _reachAhead / 2, _interactionOffset);

    private void CheckInteractables()
    {
        _found.Clear();
        if (InputEnabled)
        {
            Scan(Entity.WorldPosition, Heading);
            foreach (var (found, _) in _ranked) _found.Add(found);
        }

        foreach (var interactable in _found)
        {
            if (interactable.AutoInteract && !Interaction.IsInRange(interactable)) interactable.HandleInteraction(this);
        }

        Interaction.UpdateInteractables(CollectionsMarshal.AsSpan(_found));
    }

    /// <summary>
    /// Fills the ranked list: what is in front or underfoot before what is behind; then what the story waits on; then
    /// people to talk to, then other things, then what is only read; then the nearest. Equals keep the query's order.
    /// </summary>
    private void Scan(Vector2 from, int heading)
    {
        _ranked.Clear();
        int count = App.Physics.Overlap(ScanCentre(from, heading), ScanSize, Layers.Interactables, _interactables);
        foreach (var collider in _interactables.AsSpan(0, count))
        {
            var components = collider!.Entity.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not IInteractable { CanInteract: true } interactable) continue;
                if (interactable.AutoInteract && !Reaches(collider, from)) continue;
                _ranked.Add((interactable, collider));
            }
        }

        // An insertion sort: stable, and it allocates nothing.
        for (int sorted = 1; sorted < _ranked.Count; sorted++)
        {
            for (int i = sorted; i > 0 && Compare(_ranked[i], _ranked[i - 1], from, heading) < 0; i--)
                (_ranked[i], _ranked[i - 1]) = (_ranked[i - 1], _ranked[i]);
        }
    }

    private static int Compare(
        (IInteractable Found, Collider Body) a, (IInteractable Found, Collider Body) b, Vector2 from, int heading)
    {
        int order = IsAhead(b.Body, from, heading).CompareTo(IsAhead(a.Body, from, heading));
        if (order == 0) order = IsAwaited(b.Body).CompareTo(IsAwaited(a.Body));
        if (order == 0) order = Precedence(a.Found).CompareTo(Precedence(b.Found));
        return order != 0
            ? order
            : Vector2.Distance(a.Body.Entity.WorldPosition, from).CompareTo(Vector2.Distance(b.Body.Entity.WorldPosition, from));
    }

    /// <summary>
    /// Whether the story's "!" stands over it: a child sent to the shrine presses there, and must not be answered by
    /// whoever stands beside it with only a reminder to repeat.
    /// </summary>
    private static bool IsAwaited(Collider body) =>
        body.Entity.GetInChildren<QuestActorIcon>() is { State: InteractionState.QuestAvailable or InteractionState.TaskCompleted };

    /// <summary>0 for someone to talk to, 2 for what is only read or looked at, 1 for everything else.</summary>
    private static int Precedence(IInteractable interactable) => interactable switch
    {
        Component { Entity: var entity } when entity.Get<CharacterController>() is not null => 0,
        PedagogicalItem or DescriptionItem or DisplayImageInteractable => 2,
        _ => 1,
    };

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
