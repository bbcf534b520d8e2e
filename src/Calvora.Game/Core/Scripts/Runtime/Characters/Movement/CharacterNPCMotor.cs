using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// The motor of a story or crowd character: it keeps to its path, ignores blocking zones, steers on x.
/// </summary>
public sealed class CharacterNPCMotor : CharacterMotor
{
    private const float TargetTolerance = 0.1f;

    private TaskCompletionSource<bool>? _targetReachedCompletion;
    private Vector2 _target;
    private float _side;
    private bool _isChasing;

    public override bool IsNpc => true;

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
        base.OnUpdate();
        if (!_isChasing) return;

        bool hasPassed = (WorldPosition.X - _target.X) * _side > 0;
        if (!hasPassed && Vector2.Distance(WorldPosition, _target) > TargetTolerance) return;

        _isChasing = false;
        SetRelativeVelocity(Vector2.Zero);
        _targetReachedCompletion?.TrySetResult(true);
    }
}
