using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// The motor of a story or crowd character: it keeps to its path, ignores blocking zones, steers on x.
/// </summary>
public sealed class CharacterNPCMotor : CharacterMotor
{
    private const float TargetTolerance = 0.1f;

    /// <summary>How far behind someone, in world units, one of the crowd keeps, taking their pace or waiting.</summary>
    private const float FollowingGap = 0.8f;

    /// <summary>The crowd that walks now, in every scene: a few dozen at most.</summary>
    private static readonly PerApplication<List<CharacterNPCMotor>> Walking = new();

    private TaskCompletionSource<bool>? _targetReachedCompletion;
    private Vector2 _target;
    private Vector2 _back;
    private float _side;
    private bool _isChasing;
    private bool _isInCrowd;

    public override bool IsNpc => true;

    /// <summary>
    /// Makes the character turn back where a conversation or cutscene in progress lies on its way, rather than walk
    /// through it or wait at its edge, where those who came after would gather. Someone already among those taking
    /// part walks on out. For the crowd; story characters are acting.
    /// </summary>
    public bool KeepsClearOfTalk { get; set; }

    /// <summary>
    /// Walks to a point of the current path. A later call abandons this one, whose task never ends. Turned back by a
    /// talk, the walk ends at <paramref name="back"/> instead: where it began, unless told otherwise.
    /// </summary>
    public Task<bool> GoTo(Vector2 position, Vector2? back = null)
    {
        _target = position;
        _back = back ?? WorldPosition;
        _isChasing = true;
        _side = position.X >= WorldPosition.X ? 1 : -1;
        SetRelativeVelocity(new Vector2(_side, 0));
        _targetReachedCompletion = new TaskCompletionSource<bool>();
        return _targetReachedCompletion.Task;
    }

    public Task<bool> GoToTarget(TargetPoint target, TargetPoint? back = null) =>
        GoTo(target.WorldPosition, back?.WorldPosition);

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
        if (_isInCrowd)
        {
            if (MeetsTalk()) TurnBack();
            SetRelativeVelocity(new Vector2(_side * PaceBehindOthers(), 0));
        }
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

    /// <summary>Whether the walk is about to enter a conversation or cutscene in progress from outside.</summary>
    private bool MeetsTalk()
    {
        if (!TalkSpace.TryGet(out float left, out float right)) return false;

        // Whoever is already among those taking part walks on out; anyone else turns at the margin.
        float edge = _side > 0 ? left : right;
        float ahead = (edge - WorldPosition.X) * _side;
        bool goesIn = (_target.X - edge) * _side > 0;
        return goesIn && ahead > TalkSpace.Elbowroom && ahead < TalkSpace.Margin;
    }

    private void TurnBack()
    {
        (_target, _back) = (_back, _target);
        _side = -_side;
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
