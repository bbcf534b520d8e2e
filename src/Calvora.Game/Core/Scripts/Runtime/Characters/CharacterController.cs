namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// Makes a walking character's picture follow its motor: gait, facing, and depth. Among the characters, whoever stands
/// lower in the street is nearer and drawn in front, wherever their paths run; a path's own order comes on top.
/// </summary>
public class CharacterController : Component, IFacing
{
    /// <summary>Orders per world unit of height: the crowd's sorting writes a thousandth of a unit and two digits.</summary>
    public const int DepthPerUnit = 100_000;

    [Authored] private CharacterMotor _motor = null!;
    [Authored] private CharacterAnimation _animation = null!;
    [Authored] private Entity _renderer = null!;

    private RigView? _meshRenderer;
    private int _baseSortingOrder;
    private SortingLayerProperties _path;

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

    /// <summary>The order that whoever stands at this height takes among the characters.</summary>
    public static int DepthOrder(float y) => -(int)MathF.Round(y * DepthPerUnit);

    public void UpdateSortingOrder(SortingLayerProperties properties)
    {
        _path = properties;
        Sort();
    }

    /// <summary>Replaces the order that the character has of its own, under its depth and its path's order.</summary>
    public void SetBaseSortingOrder(int order)
    {
        _baseSortingOrder = order;
        Sort();
    }

    public void ChangeMovement(MovementState state) => _motor.Speed = CharacterNPCHelper.GetSpeed(state);

    protected override void OnCreate()
    {
        _meshRenderer = _renderer.GetInChildren<RigView>(includeInactive: true);
        _baseSortingOrder = _meshRenderer?.Order ?? 0;
        _path = new(_meshRenderer?.Layer ?? SortingLayer.Characters, 0);
        _motor.SplineChanged += OnSplineChanged;
        if (_motor.SplinePath is { } path) UpdateSortingOrder(SplineHelper.GetSortingLayerProperties(path));
    }

    protected override void OnLateUpdate()
    {
        _animation.SetSpeed(_motor.Velocity.Length());
        if (_motor.GetDirection() is not 0 and var side) SetScale(side);
        Sort();
    }

    // Another layer is authored around a particular picture, a balcony's rail or a counter, and keeps its order.
    private void Sort()
    {
        if (_meshRenderer is null) return;
        _meshRenderer.Layer = _path.SortingLayerId;
        _meshRenderer.Order = _path.OrderInLayer + _baseSortingOrder
            + (_path.SortingLayerId == SortingLayer.Characters ? DepthOrder(Entity.WorldPosition.Y) : 0);
    }

    protected override void OnDestroy() => _motor.SplineChanged -= OnSplineChanged;

    private void OnSplineChanged(object? sender, SplineChangedEventArs e) =>
        UpdateSortingOrder(SplineHelper.GetSortingLayerProperties(e.Spline));
}
