using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Marks a fork with a stroke along each of its ways, and an arrow at the end of each way that is taken with up or
/// down. Only the marker nearest to the player shows.
/// </summary>
public sealed class Bifurcations : Component
{
    private const float BlendRate = 10;

    // The strokes fade through this many made-once blends, so that a fade makes no gradient and re-shades a stroke
    // only when its blend moves to the next one: under 8 units of an 8-bit channel apart.
    private const int BlendSteps = 32;

    private static readonly PerApplication<Bifurcations?> Closest = new();

    [Authored] private Animator _animator = null!;
    [Authored] private Template _linePrefab = null!;
    [Authored] private Gradient _hiddenGradient = null!;
    [Authored] private Gradient _visibleGradient = null!;
    [Authored] private float _lineLength;
    [Authored] private float _showRadius;

    /// <summary>Drawn at the end of a way up or down, pointing along it; it grows and shrinks with the stud.</summary>
    [Authored] private Template? _arrowPrefab;

    [Authored] private Entity? _stud;

    /// <summary>World units between the end of a stroke and the middle of its arrow.</summary>
    [Authored] private float _arrowGap = 0.2f;

    private readonly List<LineView> _lines = [];

    /// <summary>1 for each way up, -1 for each way down.</summary>
    private readonly List<int> _risings = [];
    private Gradient[] _blends = [];
    private float _distanceToPlayer;
    private float _blend;

    public bool IsVisible { get; private set; }

    /// <summary>
    /// Whether a node is marked: three or more ways leave it, or it is the head or foot of stairs where a level way
    /// turns into one taken with up or down, so that the way down from a landing shows as the way up from below does.
    /// </summary>
    public static bool IsFork(SplineNode node) =>
        Ways(node) is var ways && (ways.Count > 2 || ways.Count == 2 && IsUpOrDown(ways[0]) != IsUpOrDown(ways[1]));

    public void Connect(SplineNode node)
    {
        Entity.WorldPosition = node.Position;
        DrawBehindWhoeverWalks(node);
        _blends = [.. Enumerable.Range(0, BlendSteps + 1)
            .Select(step => GradientUtils.Lerp(_hiddenGradient, _visibleGradient, step / (float)BlendSteps))];
        foreach (var way in Ways(node))
        {
            var line = _linePrefab.Create<LineView>(Entity);
            (line.Points, line.Gradient) = ([Vector2.Zero, way * _lineLength], _hiddenGradient);
            _lines.Add(line);
            if (!IsUpOrDown(way)) continue;
            _risings.Add(MathF.Sign(way.Y));
            if (_arrowPrefab is not null) AddArrow(way);
        }
    }

    /// <summary>Whether a push up or down takes one of its ways, as its arrows show.</summary>
    public bool IsTakenBy(Vector2 push) => IsUpOrDown(push) && _risings.Contains(MathF.Sign(push.Y));

    /// <summary>A way that rises or falls by more than it runs a third: the level ones are walked on with left and right.</summary>
    public static bool IsUpOrDown(Vector2 way) => MathF.Abs(way.Y) * 3 > MathF.Abs(way.X);

    /// <summary>
    /// The marker lies on the ground where the hero stands: it is drawn just behind whoever walks the lowest-drawn of its
    /// paths, as deep as the top of its arrows, so that its strokes never cover the feet or legs of a hero who stands on
    /// it or climbs past it. An arrow that names a layer of its own leaves this and reads over the hero.
    /// </summary>
    private void DrawBehindWhoeverWalks(SplineNode node)
    {
        var lowest = node.Connections.ToArray()
            .Select(side => SplineHelper.GetSortingLayerProperties(side.Spline))
            .MinBy(sorting => (sorting.SortingLayerId, sorting.OrderInLayer));
        var depth = lowest.SortingLayerId == SortingLayer.Characters
            ? CharacterController.DepthOrder(node.Position.Y + _lineLength + 2 * _arrowGap)
            : 0;
        var marker = Entity.Require<Sorting>();
        (marker.Layer, marker.Order) = (lowest.SortingLayerId, lowest.OrderInLayer - 1 + depth);
    }

    private void AddArrow(Vector2 way)
    {
        // Placed in the stud's own space, which the stud's growing scales: the stud stands on the fork.
        var arrow = _arrowPrefab!.Create(_stud ?? Entity);
        arrow.Position = way * (_lineLength + _arrowGap);
        arrow.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }

    protected override void OnUpdate()
    {
        if (Player.InScene is not { } player) return;

        _distanceToPlayer = Vector2.Distance(player.Entity.WorldPosition, Entity.WorldPosition);
        var closest = Closest.Value is { IsDestroyed: false } recorded ? recorded : null;
        if (_distanceToPlayer > _showRadius) closest = closest == this ? null : closest;
        else if (closest is null || _distanceToPlayer < closest._distanceToPlayer) closest = this;
        Closest.Value = closest;

        if (IsVisible != (closest == this))
        {
            IsVisible = !IsVisible;
            _animator.SetBool("visible", IsVisible);
        }

        BlendStrokes();
    }

    private static List<Vector2> Ways(SplineNode node) =>
    [
        .. from side in node.Connections.ToArray()
           where side.Spline.Entity.Get<SplineSettings>() is not { IsBait: true }
           from direction in Enum.GetValues<SplineDirection>()
           let way = side.Spline.Heading(side.Percent, direction)
           where way != Vector2.Zero
           select way,
    ];

    private void BlendStrokes()
    {
        float target = IsVisible ? 1 : 0;
        // Without a way to mark there is nothing to shade, and no blends were made.
        if (_blend == target || _lines.Count == 0) return;

        _blend = Maths.Lerp(_blend, target, App.Clock.Delta * BlendRate);
        if (MathF.Abs(_blend - target) < 0.01f) _blend = target;
        var gradient = _blends[(int)MathF.Round(_blend * BlendSteps)];
        foreach (var line in _lines) line.Gradient = gradient;
    }
}
