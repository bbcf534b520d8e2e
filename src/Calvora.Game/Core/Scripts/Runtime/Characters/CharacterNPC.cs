/*
 * Turns quest state into movement along a spline. RefreshTarget finds the target point, blocks
 * interactions and either teleports or notes the point to walk to. OnUpdate then steers the motor,
 * slows it near the point, halts it there and schedules OnTargetPointReached. Both ways end in
 * that method, which unblocks interactions, turns the character and raises TargetReached. Events
 * of the state and the speaker are heard only while the component is enabled.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// A character who goes where its quest actor state sends it, and turns as it speaks. It begins every scene at its
/// target, walks to a new one on its own path and is teleported to one on another.
/// </summary>
public sealed class CharacterNPC : CharacterController
{
    private const float TargetTolerance = 0.1f;
    private const float SlowDownDistance = 1.5f;
    private const float SlowestSpeed = 0.75f;
    private const float ArrivalDelay = 0.5f;

    [Authored] private QuestActorState? _state;

    private TargetPoint? _walkingTo;
    private int _walkingSide;
    /// <summary>
    /// Kept after arrival so that a closed dialogue can turn the character back; null leaves the
    /// facing alone.
    /// </summary>
    private Target.TargetDirection? _direction;
    /// <summary>
    /// The speed last seen at 1.5 units or more from the point. Scaling from it keeps each frame
    /// from shrinking an already reduced speed.
    /// </summary>
    private float _speedBeforeSlowDown;

    public event EventHandler? TargetReached;

    [Authored] public Character? Character { get; private set; }

    public void TeleportToTarget() => RefreshTarget(true);

    /// <summary>Takes the state's target. The character cannot be spoken to until it has arrived.</summary>
    public void RefreshTarget(bool teleport = false)
    {
        if (_state?.Target is not { } target) return;
        // A missing point returns before anything changes, so an earlier walk or pending arrival
        // carries on.
        if (TargetPoint.Find(target) is not { } point)
        {
            Log.Warning($"No target point found on {Entity.Name}");
            return;
        }

        // An arrival still pending from the previous target would otherwise unblock interactions
        // and raise TargetReached during the new walk.
        CancelCalls(OnTargetPointReached);
        _state.BlockInteractions();
        _direction = target.Direction;
        if (!teleport && Motor.SplinePath == point.Spline)
        {
            _walkingTo = point;
            // From position 4 to 10 this is 1, from 10 to 4 it is -1, and 0 when already there.
            _walkingSide = Math.Sign(point.Position - Motor.Position);
            return;
        }

        Motor.Teleport(point.Spline, point.Position);
        OnTargetPointReached();
    }

    public void OnTargetPointReached()
    {
        // Needed after a teleport too: it drops a walk to an earlier target that OnUpdate would
        // otherwise continue.
        Halt();
        _state?.UnblockInteractions();
        LookAtTarget();
        TargetReached?.Invoke(this, EventArgs.Empty);
    }

    public void LookAt(Vector2 position) => SetScale(position.X < Entity.WorldPosition.X ? -1 : 1);

    public void LookAt(Character.LookAtTarget lookAtTarget)
    {
        switch (lookAtTarget)
        {
            case Character.LookAtTarget.None: break;
            case Character.LookAtTarget.Player: LookAt(Player.Instance.Entity.WorldPosition); break;
            case Character.LookAtTarget.Left: LookLeft(); break;
            case Character.LookAtTarget.Right: LookRight(); break;
            default: throw new ArgumentOutOfRangeException(nameof(lookAtTarget), lookAtTarget, null);
        }
    }

    /// <summary>Faces the way the current target asks for.</summary>
    public void LookAtTarget() => LookAt(_direction switch
    {
        Target.TargetDirection.Left => Character.LookAtTarget.Left,
        Target.TargetDirection.Right => Character.LookAtTarget.Right,
        Target.TargetDirection.Player => Character.LookAtTarget.Player,
        _ => Character.LookAtTarget.None,
    });

    protected override void OnEnable()
    {
        _state?.TargetChanged += OnTargetChanged;
        _state?.MovementStateChanged += OnMovementStateChanged;
        Character?.OnDialoguePlayed += OnDialoguePlayed;
        Character?.OnDialogueClosed += OnDialogueClosed;
    }

    protected override void OnDisable()
    {
        _state?.TargetChanged -= OnTargetChanged;
        _state?.MovementStateChanged -= OnMovementStateChanged;
        Character?.OnDialoguePlayed -= OnDialoguePlayed;
        Character?.OnDialogueClosed -= OnDialogueClosed;
    }

    protected override void OnStart() => TeleportToTarget();

    protected override void OnUpdate()
    {
        if (_walkingTo is not { } point) return;

        float distance = Vector2.Distance(Motor.WorldPosition, point.WorldPosition);
        // A long step can jump over the tolerance: with the point at 10, moving from 9.8 to 10.3
        // flips the sign. Landing exactly on 10 gives 0, which also counts.
        bool hasPassed = Math.Sign(point.Position - Motor.Position) != _walkingSide;

        // Someone already walking takes the last step too, rather than jump it.
        if (hasPassed || (distance <= TargetTolerance && Motor.Velocity == Vector2.Zero))
        {
            Halt();
            Motor.SetPosition(point.Position);
            // Halt has cleared the walk, so this is scheduled once per arrival, and RefreshTarget
            // can still cancel it.
            After(ArrivalDelay, OnTargetPointReached);
            return;
        }

        // From a speed of 4, a distance of 0.75 gives 2; at 0.15 it would give 0.4, so the floor
        // of 0.75 applies and the last stretch does not drag on.
        if (distance >= SlowDownDistance) _speedBeforeSlowDown = Motor.Speed;
        else Motor.Speed = MathF.Max(_speedBeforeSlowDown * distance / SlowDownDistance, SlowestSpeed);

        // _walkingSide is measured in spline positions, so its sign is flipped for the motor where
        // navigation is inverted.
        int side = SplineHelper.IsNavigationInverted(point.Spline) ? -_walkingSide : _walkingSide;
        Motor.SetRelativeVelocity(new Vector2(side, 0));
    }

    private void Halt()
    {
        _walkingTo = null;
        Motor.SetRelativeVelocity(Vector2.Zero, forceVelocity: true);
    }

    private void OnTargetChanged(object? sender, EventArgs e) => RefreshTarget();

    private void OnMovementStateChanged(object? sender, MovementStateChanged e) => ChangeMovement(e.State);

    private void OnDialoguePlayed(object? sender, Character.LookAtTarget lookAtTarget) => LookAt(lookAtTarget);

    private void OnDialogueClosed(object? sender, bool keepPosition)
    {
        if (!keepPosition) LookAtTarget();
    }
}
