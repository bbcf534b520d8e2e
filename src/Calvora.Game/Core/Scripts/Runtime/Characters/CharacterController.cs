namespace Core.Scripts.Runtime.Characters;

/// <summary>Makes a walking character's picture follow its motor: gait, facing and the sorting of its path.</summary>
public class CharacterController : Component, IFacing
{
    [Authored] private CharacterMotor _motor = null!;
    [Authored] private CharacterAnimation _animation = null!;
    [Authored] private Entity _renderer = null!;

    private RigView? _meshRenderer;
    private int _baseSortingOrder;

    public enum Direction
    {
        Left,
        Right,
    }

    public CharacterMotor Motor => _motor;

    /// <summary>The figure drawn for the character, if it has one.</summary>
    public RigView? Figure => _meshRenderer;
    public Direction LookDirection => _renderer.Scale.X < 0 ? Direction.Left : Direction.Right;

    protected CharacterAnimation Animation => _animation;

    public void LookLeft() => SetScale(-1);

    public void LookRight() => SetScale(1);

    /// <summary>Faces left for a negative side, right otherwise; the picture keeps its size.</summary>
    public void SetScale(float side) =>
        _renderer.Scale = _renderer.Scale with { X = MathF.CopySign(_renderer.Scale.X, side) };

    public void UpdateSortingOrder(SortingLayerProperties properties)
    {
        if (_meshRenderer is null) return;
        _meshRenderer.Layer = properties.SortingLayerId;
        _meshRenderer.Order = properties.OrderInLayer + _baseSortingOrder;
    }

    public void ChangeMovement(MovementState state) => _motor.Speed = CharacterNPCHelper.GetSpeed(state);

    protected override void OnCreate()
    {
        _meshRenderer = _renderer.GetInChildren<RigView>(includeInactive: true);
        _baseSortingOrder = _meshRenderer?.Order ?? 0;
        _motor.SplineChanged += OnSplineChanged;
        if (_motor.SplinePath is { } path) UpdateSortingOrder(SplineHelper.GetSortingLayerProperties(path));
    }

    protected override void OnLateUpdate()
    {
        _animation.SetSpeed(_motor.Velocity.Length());
        if (_motor.GetDirection() is not 0 and var side) SetScale(side);
    }

    protected override void OnDestroy() => _motor.SplineChanged -= OnSplineChanged;

    private void OnSplineChanged(object? sender, SplineChangedEventArs e) =>
        UpdateSortingOrder(SplineHelper.GetSortingLayerProperties(e.Spline));
}
