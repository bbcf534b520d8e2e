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

    /// <summary>World units beyond the reach in front within which a press that finds nothing neither rolls nor uses.</summary>
    private const float NearMiss = 0.6f;

    /// <summary>World units from the hero's middle to the back of its body, arms included.</summary>
    private const float HeroBack = 0.55f;

    /// <summary>
    /// World units ahead, and up or down, within which a jar makes a press on the move a roll: a child running at a
    /// jar and pressing means to break it, whatever notice stands beside it.
    /// </summary>
    private static readonly Vector2 JarReach = new(2.5f, 0.6f);

    /// <summary>
    /// World units that a roll carries the hero, with a little to spare: about 2.8 at the motor's speed over its curve.
    /// </summary>
    private const float RollRun = 3;

    [Authored] private Vector2 _interactionSize;
    [Authored] private float _interactionOffset;
    [Authored] private PlayerInteraction _interactionData = null!;

    /// <summary>
    /// World units by which the scan reaches further in front of the hero for what is used with a press: a child
    /// stops a little short of whom it walks up to. What starts by itself keeps to the plain box. What is picked up
    /// gets half of it, and only in front or underfoot: a press takes the lamp on the stall beside the hero, never a
    /// torch a stride ahead on the wall, nor a sword behind the hero's back.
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

    /// <summary>Whether the hero is running at a jar close enough to roll into.</summary>
    private bool RunsAtAJar() => CurrentInput.X != 0 && App.Scenes.FindAll<GoldAmphora>().Exists(jar =>
        (jar.Entity.WorldPosition - Entity.WorldPosition) is var gap
        && gap.X * Heading is > 0 && gap.X * Heading <= JarReach.X && MathF.Abs(gap.Y) <= JarReach.Y);

    /// <summary>Whether the plain scan box would touch a collider if the player stood at a position.</summary>
    public bool Reaches(Collider collider, Vector2 from) =>
        collider.Overlaps(from + Vector2.UnitY * _interactionOffset, _interactionSize);

    /// <summary>
    /// Whether a door is at hand from a position: as far to either side as the reach in front goes, so that a child who
    /// stands a body's width beside the arrow, or a step past it, is at the door that the scan lights.
    /// </summary>
    public bool ReachesDoor(Collider collider, Vector2 from) =>
        collider.Overlaps(from + Vector2.UnitY * _interactionOffset, ScanSizeWith(2 * _reachAhead));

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

    /// <summary>
    /// Whether a press that finds nothing to use falls just short of what lies in front: within
    /// <see cref="NearMiss"/> beyond the reach, someone to talk to, or, standing, anything used with a press. A child
    /// presses a step early; a roll into the vase beside whom it meant to talk to is never what was meant.
    /// </summary>
    private bool FallsJustShort(Vector2 from, int heading, bool walking)
    {
        var size = ScanSize + Vector2.UnitX * NearMiss;
        var centre = from + new Vector2(heading * (_reachAhead + NearMiss) / 2, _interactionOffset);
        int count = App.Physics.Overlap(centre, size, Layers.Interactables, _interactables);
        foreach (var found in _interactables.AsSpan(0, count))
        {
            if (found is not { } collider || !IsAhead(collider, from, heading)) continue;
            bool isPerson = collider.Entity.Get<CharacterController>() is not null;
            foreach (var component in collider.Entity.Components)
            {
                if (component is IInteractable { CanInteract: true, AutoInteract: false } && (isPerson || !walking))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a roll from a position, heading one way, would carry the hero up to someone standing: the child sees the
    /// hero taken a long way to them and nothing open, a walk gone wrong rather than a roll. A press there does nothing.
    /// </summary>
    private bool RollsIntoSomeone(Vector2 from, int heading) =>
        RollMeets(from, heading, collider => collider.Entity.Get<CharacterController>() is not null);

    /// <summary>
    /// Whether a roll from a position, heading one way, would carry the hero onto or over a thing that the story wants
    /// taken now: a press a step short of the cushion must not send the hero past it. It does nothing, even running at
    /// a jar.
    /// </summary>
    private bool RollsOntoSomethingNeeded(Vector2 from, int heading) =>
        RollMeets(from, heading, collider => collider.Entity.Components.Any(one => one is IInteractable { IsNeeded: true }));

    private bool RollMeets(Vector2 from, int heading, Func<Collider, bool> meets)
    {
        var centre = from + new Vector2(heading * RollRun / 2, _interactionOffset);
        int count = App.Physics.Overlap(centre, new Vector2(RollRun, _interactionSize.Y), Layers.Interactables, _interactables);
        foreach (var found in _interactables.AsSpan(0, count))
        {
            if (found is { } collider && collider.Entity != Entity && IsAhead(collider, from, heading) && meets(collider))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Something to pick up just at the hero's back, under its body, for a press that finds nothing in front: a hero
    /// stopped with the statuette's table a few hands behind it stands in front of the statuette as the child sees it,
    /// and a roll away from it is never what was meant. A thing a stride behind, a sword among others, is not at hand.
    /// </summary>
    private PickableItem? AtTheHerosBack(Vector2 from, int heading)
    {
        int count = App.Physics.Overlap(from + Vector2.UnitY * _interactionOffset, _interactionSize, Layers.Interactables, _interactables);
        (PickableItem Pick, float Gap)? nearest = null;
        foreach (var found in _interactables.AsSpan(0, count))
        {
            if (found is not { } body || IsAhead(body, from, heading)) continue;
            if (body.Entity.Get<PickableItem>() is not { CanInteract: true } pick) continue;
            float gap = (from.X - body.Center.X) * heading - body.WorldSize.X / 2;
            if (gap <= HeroBack && (nearest is null || gap < nearest.Value.Gap)) nearest = (pick, gap);
        }

        return nearest?.Pick;
    }

    private Vector2 ScanSize => ScanSizeWith(_reachAhead);

    private Vector2 ScanSizeWith(float ahead) => _interactionSize + Vector2.UnitX * ahead;

    private Vector2 ScanCentre(Vector2 from, int heading, float? ahead = null) =>
        from + new Vector2(heading * (ahead ?? _reachAhead) / 2, _interactionOffset);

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
    /// Fills the ranked list: what the story wants used now first; then what the story waits on at hand; then what is
    /// in front or underfoot before what is behind, except that a door, which up also takes, gives way to someone to
    /// talk to behind; then what the story waits on; then what the plain reach touches before what only the longer
    /// reach in front adds; then people to talk to, then other things, then what is only read; then the nearest.
    /// Equals keep the query's order.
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
                if (interactable is PickableItem pick && !Takes(pick, collider, from, heading)) continue;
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

    /// <summary>
    /// Whether the story wants it used now: a thing that the step under way asks for, or someone who waits for exactly
    /// what the hero holds.
    /// </summary>
    private bool IsWanted(IInteractable one) =>
        one.IsNeeded || (Stuff.HandSlot.GetItem() is { } held && one.Awaits(held));

    /// <summary>
    /// Whether a press from a position, heading one way, reaches something to pick up: in front or underfoot within half
    /// the reach ahead. What the story wants now is also taken from anywhere in the plain box, as from the step past it
    /// where a child who ran there stops.
    /// </summary>
    private bool Takes(PickableItem pick, Collider body, Vector2 from, int heading) =>
        (IsAhead(body, from, heading) && body.Overlaps(ScanCentre(from, heading, _reachAhead / 2), ScanSizeWith(_reachAhead / 2)))
        || (pick.IsNeeded && Reaches(body, from));

    private int Compare(
        (IInteractable Found, Collider Body) a, (IInteractable Found, Collider Body) b, Vector2 from, int heading)
    {
        int order = IsWanted(b.Found).CompareTo(IsWanted(a.Found));
        if (order == 0) order = AwaitedFirst(a.Body, b.Body, from, heading);
        if (order == 0) order = Side(a, from, heading).CompareTo(Side(b, from, heading));
        if (order == 0) order = IsAwaited(b.Body).CompareTo(IsAwaited(a.Body));
        if (order == 0) order = Reaches(b.Body, from).CompareTo(Reaches(a.Body, from));
        if (order == 0) order = Precedence(a.Found).CompareTo(Precedence(b.Found));
        return order != 0
            ? order
            : Vector2.Distance(a.Body.Entity.WorldPosition, from).CompareTo(Vector2.Distance(b.Body.Entity.WorldPosition, from));
    }

    /// <summary>
    /// 0 for what is in front or underfoot; 1 for someone to talk to behind; 2 for the rest of what is behind; 3 for a
    /// door, wherever it stands. Up or down takes a door, as its arrow says: where something else is at hand too, the
    /// sight beside the arch or whom the hero just came in to, Space uses that, and the prompt says so.
    /// </summary>
    private static int Side((IInteractable Found, Collider Body) one, Vector2 from, int heading) =>
        one.Found is Gate ? 3
        : IsAhead(one.Body, from, heading) ? 0
        : Precedence(one.Found) == 0 ? 1
        : 2;

    /// <summary>
    /// Whether the story's "!" stands over it: a child sent to the shrine presses there, and must not be answered by
    /// whoever stands beside it with only a reminder to repeat.
    /// </summary>
    private static bool IsAwaited(Collider body) => IsMarked(body.Entity);

    /// <summary>Whether the story's "!" stands over what a press would use.</summary>
    private static bool IsMarked(IInteractable? used) => used is Component { Entity: var entity } && IsMarked(entity);

    private static bool IsMarked(Entity entity) =>
        entity.GetInChildren<QuestActorIcon>() is { State: InteractionState.QuestAvailable or InteractionState.TaskCompleted };

    /// <summary>
    /// -1 when the story's "!" stands over a within the plain reach and not over b, and a is ahead or nearer than b; 1
    /// the other way round; else 0. A child who walked a step past the sign that the "!" marks, and presses under it,
    /// means the sign, not whoever stands further on; whoever stands nearer, faced, still comes first.
    /// </summary>
    private int AwaitedFirst(Collider a, Collider b, Vector2 from, int heading)
    {
        bool isA = IsAwaited(a) && Reaches(a, from), isB = IsAwaited(b) && Reaches(b, from);
        if (isA == isB) return 0;
        var (awaited, other) = isA ? (a, b) : (b, a);
        // Side to side: a sign hangs on the wall over the hero's head.
        bool wins = IsAhead(awaited, from, heading)
            || MathF.Abs(awaited.Entity.WorldPosition.X - from.X) < MathF.Abs(other.Entity.WorldPosition.X - from.X);
        return !wins ? 0 : isA ? -1 : 1;
    }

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
