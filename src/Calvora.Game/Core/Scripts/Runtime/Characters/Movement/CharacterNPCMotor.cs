using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// The motor of a story or crowd character: it keeps to its path, ignores blocking zones, steers on x.
/// </summary>
public sealed class CharacterNPCMotor : CharacterMotor
{
    private const float TargetTolerance = 0.1f;

    /// <summary>How far beyond the margin of a talk space a waiting character may stand, in world units.</summary>
    private static readonly MinMax WaitingDistance = new(0.1f, 0.8f);

    /// <summary>How far behind someone, in world units, one of the crowd keeps, taking their pace or waiting.</summary>
    private const float FollowingGap = 0.8f;

    /// <summary>The crowd that walks now, in every scene: a few dozen at most.</summary>
    private static readonly PerApplication<List<CharacterNPCMotor>> Walking = new();

    private TaskCompletionSource<bool>? _targetReachedCompletion;
    private Vector2 _target;
    private float _side;
    private bool _isChasing;
    private float _waitingDistance = -1;
    private bool _isInCrowd;

    public override bool IsNpc => true;

    /// <summary>
    /// Makes the character wait short of a conversation or cutscene in progress on its way, rather than walk through
    /// it, and go on when it is over. Someone already among those taking part walks on out. For the crowd; story
    /// characters are acting.
    /// </summary>
    public bool KeepsClearOfTalk { get; set; }

    /// <summary>Walks to a point of the current path. A later call abandons this one, whose task never ends.</summary>
    public Task<bool> GoTo(Vector2 position)
    {
        _target = position;
        _isChasing = true;
        _side = position.X >= WorldPosition.X ? 1 : -1;
        SetRelativeVelocity(new Vector2(_side, 0));
        _targetReachedCompletion = new TaskCompletionSource<bool>();
        return _targetReachedCompletion.Task;
    }

    public Task<bool> GoToTarget(TargetPoint target) => GoTo(target.WorldPosition);

    public Task<bool> GoToClosestPoint(Spline spline, Vector2 position) => GoTo(spline.ClosestPoint(position));

    public Task<bool> GoToClosestPoint(Vector2 position) => GoTo(SplinePath?.ClosestPoint(position) ?? position);

    /// <summary>Abandons the current walk, whose task never ends.</summary>
    public void Stop()
    {
        _isChasing = false;
        SetRelativeVelocity(Vector2.Zero, forceVelocity: true);
    }

    protected override void OnUpdate()
    {
        SetInCrowd(_isChasing && KeepsClearOfTalk);
        if (_isInCrowd) SetRelativeVelocity(new Vector2(MustWait() ? 0 : _side * PaceBehindOthers(), 0));
        base.OnUpdate();
        if (!_isChasing) return;

        bool hasPassed = (WorldPosition.X - _target.X) * _side > 0;
        if (!hasPassed && Vector2.Distance(WorldPosition, _target) > TargetTolerance) return;

        _isChasing = false;
        SetRelativeVelocity(Vector2.Zero);
        _targetReachedCompletion?.TrySetResult(true);
    }

    protected override void OnDisable() => SetInCrowd(false);

    protected override void OnDestroy()
    {
        SetInCrowd(false);
        base.OnDestroy();
    }

    private bool MustWait()
    {
        if (!TalkSpace.TryGet(out float left, out float right)) return false;

        // Each keeps a distance of their own, so that those who wait do not stand on one spot. It comes from where they
        // stand rather than from the game's random numbers, which then come out as they would without a talk.
        if (_waitingDistance < 0)
        {
            float scatter = WorldPosition.X * 7.31f;
            _waitingDistance = WaitingDistance.min + WaitingDistance.delta * (scatter - MathF.Floor(scatter));
        }

        // Whoever is already among those taking part walks on out; anyone else on the way in stops short. Those who
        // come after queue up behind them (PaceBehindOthers).
        float edge = _side > 0 ? left : right;
        float ahead = (edge - WorldPosition.X) * _side;
        bool goesIn = (_target.X - edge) * _side > 0;
        return goesIn && ahead > TalkSpace.Elbowroom && ahead < TalkSpace.Margin + _waitingDistance + 0.2f;
    }

    /// <summary>
    /// The fraction of its own pace at which one of the crowd may walk without walking into whoever goes the same way
    /// just ahead of it: theirs, or none while the gap opens again. Nobody overtakes through anyone.
    /// </summary>
    private float PaceBehindOthers()
    {
        float pace = 1;
        var walking = Walking.Value!;
        for (int i = 0; i < walking.Count; i++)
        {
            var other = walking[i];
            if (other == this || other._side != _side || other.SplinePath != SplinePath) continue;
            float ahead = (other.WorldPosition.X - WorldPosition.X) * _side;
            if (ahead <= 0 || ahead >= FollowingGap) continue;
            float theirs = MathF.Abs(other.Velocity.X) / MathF.Max(Speed, 0.01f);
            pace = ahead < FollowingGap * 0.75f ? 0 : MathF.Min(pace, theirs);
        }

        return pace;
    }

    private void SetInCrowd(bool isInCrowd)
    {
        if (isInCrowd == _isInCrowd) return;
        _isInCrowd = isInCrowd;
        var walking = Walking.Value ??= [];
        if (isInCrowd) walking.Add(this);
        else walking.Remove(this);
    }
}
