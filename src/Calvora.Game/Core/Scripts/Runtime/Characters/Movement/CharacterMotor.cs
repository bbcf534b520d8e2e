using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// Eases a wanted direction into movement along a path. The player's motor also halts before blocking zones and
/// changes path at nodes.
/// </summary>
public class CharacterMotor : Component
{
    /// <summary>How far along its path a standing character reaches for a node, in world units.</summary>
    public const float JunctionRange = 0.33f;

    /// <summary>
    /// How far along a path a push across it reaches for a way that it asks for, in world units: a child presses up
    /// beside the foot of the stairs, not on it, and right at the top of a lane, not at its foot. The hero walks
    /// there first.
    /// </summary>
    public const float ForkReach = 1;

    private const float VelocityLerpFactor = 12;
    private const float SpeedNoiseThreshold = 0.05f;
    private const float StandByDeltaTime = 0.1f;
    private const float NoticeableMove = 0.005f;
    private const float EndClearance = 0.001f;
    private const float SetOffCosine = 0.6f;

    /// <summary>How many times its run a stretch of path must rise to be the step between the floor and the stairs.</summary>
    private const float SteepRise = 2;

    /// <summary>World units at either end of the stairs' foot in which the hero may stop: it is there already.</summary>
    private const float FootMargin = 0.02f;

    /// <summary>
    /// Seconds: a push up or down no longer than this is a tap. A child taps up at the stairs and lets go; the hero
    /// takes them and climbs to the top, rather than stop on the way or in the air before the steps.
    /// </summary>
    public const float TapTime = 0.35f;

    [Authored] private CharacterPosition? _position;
    [Authored] private float _speed = CharacterNPCHelper.WalkingSpeed;
    [Authored] private SplineFollower _follower = null!;

    private Vector2 _inputVelocity;
    private Vector2 _velocity;
    private bool _enabled = true;
    private double _standByTime;
    private double _lastSplinePosition;
    private Vector2 _lastPush;
    private double _pushBeganAt;
    private bool _switchedInPush;

    /// <summary>What a tap asked for, kept on after the key is let go; zero when nothing is.</summary>
    private Vector2 _tapped;

    /// <summary>The fork that a tap asked for, while the hero walks to it.</summary>
    private SplineConnection? _tapFork;

    /// <summary>
    /// The last push given since the frame step, even one let go again before it: a key pressed and released a few
    /// milliseconds apart is a tap, though no frame ever saw it held.
    /// </summary>
    private Vector2 _pushedSinceStep;

    public event EventHandler<SplineChangedEventArs>? SplineChanged;

    /// <summary>
    /// Raised every frame in which the player faces a blocking zone one unit ahead, whether pushed into it or standing.
    /// </summary>
    public event EventHandler<EnteredStopZoneEventArgs>? EnteredStopZone;

    /// <summary>Raised every frame in which the player wants to move.</summary>
    public event EventHandler? BeginMoving;

    /// <summary>Raised every frame in which the player no longer wants to move but still slides.</summary>
    public event EventHandler? StopMoving;

    public virtual bool IsNpc => false;
    public float AdditiveSpeed { get; set; }

    /// <summary>World units per second. Reading includes <see cref="AdditiveSpeed"/>; writing sets the base.</summary>
    public float Speed
    {
        get => _speed + AdditiveSpeed;
        set => _speed = value;
    }

    public Vector2 TargetVelocity => _inputVelocity * Speed;
    public Vector2 Velocity => _velocity;
    public Vector2 RelativeVelocity => new(Speed == 0 ? 0 : _velocity.X / Speed, 0);
    public bool WantToMove => TargetVelocity.Length() > SpeedNoiseThreshold;

    /// <summary>Whether the hero walks on with no key held, as a tap up or down asked.</summary>
    public bool IsCarriedOn => _tapped != Vector2.Zero;

    /// <summary>What the hero acts on: the held push, or else what a tap asked for.</summary>
    private Vector2 Push => WantToMove ? TargetVelocity : _tapped;

    private bool IsPushed => Push.Length() > SpeedNoiseThreshold;

    /// <summary>The percent along <see cref="SplinePath"/>.</summary>
    public double Position => _follower.Percent;

    public Vector2 WorldPosition => Entity.WorldPosition;
    public Spline? SplinePath => _follower.Spline;
    public Spline? NavigationSpline => SplinePath;
    public Vector2 GoingZoneCenter => WorldPosition;
    public Vector2 GoingZoneSize => new(0.1f, 1);

    /// <summary>Sets the wanted direction; when forced, an enabled motor takes it without easing.</summary>
    public void SetRelativeVelocity(Vector2 velocity, bool forceVelocity = false)
    {
        _inputVelocity = velocity;
        if (velocity != Vector2.Zero) _pushedSinceStep = velocity;
        if (!forceVelocity || !_enabled) return;

        _velocity = TargetVelocity;
        if (_velocity == Vector2.Zero) _follower.Speed = 0;
    }

    public void Enable() => _enabled = true;

    /// <summary>Stops dead, but remembers the wanted direction.</summary>
    public void Disable()
    {
        _enabled = false;
        _follower.Speed = 0;
        _velocity = Vector2.Zero;
        (_tapped, _tapFork, _pushedSinceStep) = (Vector2.Zero, null, Vector2.Zero);
    }

    public void SetPosition(double percent) => _follower.SetPercent(percent);

    /// <summary>Takes a nearby percent of the path at once; the picture catches up over a few frames.</summary>
    public void GlideTo(double percent)
    {
        if (SplinePath is { } path) _follower.GlideTo(path, percent);
    }

    public void SetSpline(Spline spline) => Teleport(spline, Position);

    public void Teleport(GateLocal gate) => Teleport(gate.Spline, gate.Position);

    public void Teleport(AbstractGateWorld gate) => Teleport(gate.Spline, gate.Position);

    public void Teleport(Spline spline, double percent)
    {
        _tapped = Vector2.Zero;
        _follower.Place(spline, percent);
        SplineChanged?.Invoke(this, new SplineChangedEventArs(spline));
    }

    /// <summary>Steps onto another path at a node, never exactly on its end: walking back must pass the node.</summary>
    public void SwitchSpline(SplineConnection connection)
    {
        double clearance = SplineHelper.ConvertWorldDistanceToPercent(connection.Spline, EndClearance);
        _follower.GlideTo(connection.Spline, Math.Clamp(connection.Percent, clearance, 1 - clearance));
        _switchedInPush |= WantToMove;
        // A tap takes one way and walks it to its end: the next node is where it stops.
        if (_tapFork is null) _tapped = Vector2.Zero;
        // Up the way at once, as a held key would have turned the hero by now.
        else (_tapFork, _velocity) = (null, Vector2.Normalize(_tapped) * _velocity.Length());
        // Just stepped across: the hero is not stuck at the node it left, and walks the new way as the velocity now
        // points, rather than by a direction worked out on the old path that would carry it straight back.
        _standByTime = App.Clock.Time;
        _follower.Direction = SplineHelper.GetTravelDirection(connection.Spline, _velocity);
        SplineChanged?.Invoke(this, new SplineChangedEventArs(connection.Spline));
    }

    /// <summary>1 to face right, -1 to face left, 0 to keep facing as before.</summary>
    public float GetDirection() =>
        _velocity.Length() < SpeedNoiseThreshold || NavigationType == SplineNavigationType.Vertical
            ? 0
            : (int)GetSplineDirection();

    public SplineDirection GetSplineDirection() => SplineHelper.GetDirection(NavigationType, _velocity);

    private SplineNavigationType NavigationType =>
        SplinePath is { } path ? SplineHelper.GetNavigationType(path) : SplineNavigationType.Horizontal;

    /// <summary>
    /// Whether a push leads along the path, away from the node at its end. Whoever pushes so from a standstill is not
    /// stuck, and must not be pulled back to the node.
    /// </summary>
    internal static bool SetsOff(SplineConnection mine, Vector2 push)
    {
        var away = mine.Percent is 0 ? SplineDirection.Forward : SplineDirection.Backward;
        return mine.IsEndPoint
            && SplineHelper.GetTravelDirection(mine.Spline, push) == away
            && Vector2.Dot(Vector2.Normalize(push), mine.Spline.Heading(mine.Percent, away)) > SetOffCosine;
    }

    protected override void OnStart()
    {
        if (!IsNpc) _follower.NodePassed += ChoosePath;

        if (CurrentPlace.Place is not { } place)
        {
            Log.Error("No place data available in scene.");
            return;
        }

        _position?.UpdatePlace(place);
    }

    protected override void OnDestroy() => _follower.NodePassed -= ChoosePath;

    protected override void OnUpdate()
    {
        if (!_enabled) return;

        if (!IsNpc) NoteTap();
        var heading = IsNpc ? null : _tapFork ?? ForkWithin(ForkReach);
        EaseVelocity(heading);
        if (SplinePath is { } path)
        {
            _follower.Speed = _velocity.Length();
            _follower.Direction = SplineHelper.GetTravelDirection(path, _velocity);
            if (!IsNpc) UpdatePlayer(path);
            _lastSplinePosition = Position;
        }

        _position?.UpdatePosition(WorldPosition.X);
    }

    /// <summary>
    /// Keeps what a tap up or down asked for once it is let go: the fork it walks to, or the way just taken. It lasts
    /// until another push, or the end of that way.
    /// </summary>
    private void NoteTap()
    {
        // Pressed and let go between two frame steps: a push that began and ended now, even in the step that let go of
        // the key walked with: a child lets go of the arrow and taps up at the foot of the stairs in one move.
        if (!WantToMove && _pushedSinceStep != Vector2.Zero && !IsSameWay(_pushedSinceStep, _lastPush))
            (_lastPush, _pushBeganAt, _switchedInPush) = (_pushedSinceStep * Speed, App.Clock.Time, false);
        _pushedSinceStep = Vector2.Zero;

        if (WantToMove)
        {
            // Another way pushed is a push of its own, and may be a tap.
            if (!IsSameWay(TargetVelocity, _lastPush)) (_pushBeganAt, _switchedInPush) = (App.Clock.Time, false);
            (_lastPush, _tapped, _tapFork) = (TargetVelocity, Vector2.Zero, null);
            return;
        }

        if (_lastPush != Vector2.Zero)
        {
            var push = _lastPush;
            _lastPush = Vector2.Zero;
            if (App.Clock.Time - _pushBeganAt <= TapTime && MathF.Abs(push.Y) >= MathF.Abs(push.X))
            {
                // Asked to move just now: not stuck at the node it stands by, to be pulled back onto the way it left.
                (_tapped, _standByTime) = (push, App.Clock.Time);
                _tapFork = ForkWithin(ForkReach) ?? ForkUnderfoot();
                // A tap that took the steps, or given on their first step, walks on along them.
                if (_tapFork is null && !(IsOnAWayUpOrDown() && (_switchedInPush || IsAtTheStartOf(push))))
                    _tapped = Vector2.Zero;
            }
        }

        if (_tapped == Vector2.Zero) return;
        if (_tapFork is { } fork)
        {
            if (Vector2.Distance(fork.Node.Position, WorldPosition) >= 0.02f) return;
            ChoosePath(fork);
            // The way asked for was not there to take after all: the tap is spent.
            if (_tapFork is not null) (_tapped, _tapFork) = (Vector2.Zero, null);
        }
        // Walked to the end of the way taken: there is nothing left to carry on to.
        else if (SplinePath is not { } path || !IsOnAWayUpOrDown() || IsAtTheEndOf(path, _tapped))
        {
            _tapped = Vector2.Zero;
        }
    }

    /// <summary>Whether two pushes lead the same way, side to side and up or down; none leads the way of no push.</summary>
    private static bool IsSameWay(Vector2 push, Vector2 other) => other != Vector2.Zero
        && MathF.Sign(push.X) == MathF.Sign(other.X) && MathF.Sign(push.Y) == MathF.Sign(other.Y);

    /// <summary>Whether the hero stands within reach of the end of its path that the push walks away from.</summary>
    private bool IsAtTheStartOf(Vector2 push)
    {
        if (SplinePath is not { } path) return false;
        double reach = SplineHelper.ConvertWorldDistanceToPercent(path, JunctionRange);
        return SplineHelper.GetTravelDirection(path, push) == SplineDirection.Forward
            ? Position <= reach
            : Position >= 1 - reach;
    }

    private bool IsAtTheEndOf(Spline path, Vector2 push) =>
        SplineHelper.GetTravelDirection(path, push) == SplineDirection.Forward ? Position >= 1 : Position <= 0;

    private bool IsOnAWayUpOrDown() => NavigationType is not SplineNavigationType.Horizontal;

    /// <param name="fork">A way that the push asks for, further along the path: the hero walks to it.</param>
    private void EaseVelocity(SplineConnection? fork)
    {
        var target = Push;
        if (fork is not null)
        {
            var way = fork.Node.Position - WorldPosition;
            target = NavigationType == SplineNavigationType.Vertical
                ? new Vector2(0, MathF.Sign(way.Y) * Speed)
                : new Vector2(MathF.Sign(way.X) * Speed, 0);
        }
        else if (target == Vector2.Zero && !IsNpc && _velocity != Vector2.Zero
                 && (IsAtTheFootOfStairs() || IsMidFlight()))
        {
            target = Vector2.Normalize(_velocity) * Speed;
        }

        _velocity += (target - _velocity) * Math.Clamp(App.Clock.Delta * VelocityLerpFactor, 0, 1);
        if (MathF.Abs(_velocity.X) <= SpeedNoiseThreshold) _velocity.X = 0;
        // Easing alone never reaches zero, and a character at rest must not creep.
        if (target.Y == 0 && MathF.Abs(_velocity.Y) < 1e-3f) _velocity.Y = 0;

        var type = NavigationType;
        if (type == SplineNavigationType.Vertical && MathF.Abs(_velocity.Y) < SpeedNoiseThreshold) _velocity.X = 0;
        if (type == SplineNavigationType.Horizontal && _velocity.X == 0) _velocity.Y = 0;
    }

    private void UpdatePlayer(Spline path)
    {
        // Ahead is where the push sends the hero, before the eased velocity has turned: a tap away from a block must
        // not be held by it.
        float across = WantToMove && TargetVelocity.X != 0 ? TargetVelocity.X : _velocity.X;
        var ahead = GoingZoneCenter + (across >= 0 ? Vector2.UnitX : -Vector2.UnitX);
        if (App.Physics.FirstOverlap(ahead, GoingZoneSize, Layers.BlockZones) is { } zone)
        {
            _follower.Speed = 0;
            EnteredStopZone?.Invoke(this, new EnteredStopZoneEventArgs(zone));
        }

        if (WantToMove) BeginMoving?.Invoke(this, EventArgs.Empty);
        else if (_velocity != Vector2.Zero) StopMoving?.Invoke(this, EventArgs.Empty);

        if (IsPushed && App.Clock.Time > _standByTime + StandByDeltaTime) ReachForNode();

        if (Math.Abs(_lastSplinePosition - Position) > SplineHelper.ConvertWorldDistanceToPercent(path, NoticeableMove))
            _standByTime = App.Clock.Time;
    }

    private void ReachForNode()
    {
        if (SplineHelper.GetJunctionsInRange(SplinePath!, Position, JunctionRange) is [var mine, ..]
            && !SetsOff(mine, Push))
            ChoosePath(mine);
    }

    /// <summary>
    /// On a level path pushed up or down, or an upright one pushed sideways, where the push moves nobody: the nearest
    /// node within a distance that the push would take the hero into, and that the hero is not already on.
    /// </summary>
    private SplineConnection? ForkWithin(float reach)
    {
        if (SplinePath is not { } path || !_enabled || !IsPushed) return null;
        var push = Push;
        bool isUpright = MathF.Abs(push.Y) >= MathF.Abs(push.X);
        if (!isUpright && NavigationType is not (SplineNavigationType.Horizontal or SplineNavigationType.Vertical))
            return FootOfStairsWithin(path, reach, push);
        var across = NavigationType switch
        {
            SplineNavigationType.Horizontal when isUpright => Vector2.UnitX,
            SplineNavigationType.Vertical when !isUpright => Vector2.UnitY,
            _ => Vector2.Zero,
        };
        if (across == Vector2.Zero) return null;
        // Who comes in through an arch stands at the top of its lane: a sideways push walks all the way down it.
        if (across == Vector2.UnitY) reach = MathF.Max(reach, path.Length);

        SplineConnection? nearest = null;
        var nearestGap = float.MaxValue;
        foreach (var mine in path.Connections)
        {
            var way = mine.Node.Position - WorldPosition;
            var gap = MathF.Abs(Vector2.Dot(way, across));
            // Only up takes the hero up: a sideways push walks down a lane, never up it.
            if (across == Vector2.UnitY && way.Y > 0) continue;
            if (gap < 0.02f || TakenWay(mine, push) is not { } taken) continue;
            var off = across == Vector2.UnitX ? MathF.Min(gap, GapUnder(taken.Spline)) : gap;
            if (off >= nearestGap || off > MathF.Max(reach, StepsReach(taken.Spline))) continue;
            (nearest, nearestGap) = (mine, off);
        }

        return nearest;
    }

    /// <summary>
    /// The node of a level path that the hero stands on, when the push leads from it onto another way: a tap there
    /// takes that way at once, since a held key would only reach for it after standing a moment. None once the push
    /// has taken a way already.
    /// </summary>
    private SplineConnection? ForkUnderfoot()
    {
        if (SplinePath is not { } path || !IsPushed || _switchedInPush) return null;
        if (NavigationType != SplineNavigationType.Horizontal) return null;
        foreach (var mine in SplineHelper.GetJunctionsInRange(path, Position, JunctionRange))
        {
            if (Vector2.Distance(mine.Node.Position, WorldPosition) < 0.02f && !SetsOff(mine, Push) && LeadsAway(mine, Push))
                return mine;
        }

        return null;
    }

    /// <summary>
    /// Only up takes a flight up: near the foot of stairs, where a hero who came down stops, a sideways push is the
    /// floor's. The node at the foot, for the hero to walk down to, when the floor goes on that way from it; a hero
    /// already there steps onto the floor at once, since the push would otherwise climb before the node is reached for.
    /// </summary>
    /// <param name="reach">World units up the steps from their drawn foot, past the steep step up from the floor.</param>
    private SplineConnection? FootOfStairsWithin(Spline path, float reach, Vector2 push)
    {
        int last = path.PointCount - 1;
        float Step(int end, int joint) => path.PointCount >= 3 && IsSteep(path.GetPoint(joint) - path.GetPoint(end))
            ? Vector2.Distance(path.GetPoint(joint), path.GetPoint(end)) : 0;
        reach += MathF.Max(Step(0, 1), Step(last, last - 1));
        foreach (var mine in SplineHelper.GetJunctionsInRange(path, Position, reach))
        {
            if (!mine.IsEndPoint || mine.Node.Position.Y >= mine.FarEnd.Y || !LeadsOn(mine, push)) continue;
            if (Vector2.Distance(mine.Node.Position, WorldPosition) >= 0.02f) return mine;
            ChoosePath(mine);
            return null;
        }

        return null;
    }

    /// <summary>Whether the push, at the node, takes another path and walks on along it.</summary>
    private static bool LeadsOn(SplineConnection mine, Vector2 push)
    {
        if (!LeadsAway(mine, push)) return false;
        var to = new SplineJunctionChooser(push).GetSplineToSwitch(mine)!;
        var heading = to.Spline.Heading(to.Percent, SplineHelper.GetTravelDirection(to.Spline, push));
        return Vector2.Dot(heading, push) > 0;
    }

    /// <summary>
    /// Stairs are drawn standing back from the floor, so their path comes forward to it in a stretch far steeper than
    /// the steps. A hero let go there would stand in the air in front of the steps, and so walks on to its end.
    /// </summary>
    private bool IsAtTheFootOfStairs()
    {
        if (SplinePath is not { PointCount: >= 3 } path) return false;
        int last = path.PointCount - 1;
        return IsWithinFoot(path, 0, 1, 2) || IsWithinFoot(path, last, last - 1, last - 2);
    }

    /// <summary>
    /// Steps stand in the air over the floor: a hero let go on a flight walks on, the way it was going, to the floor at
    /// its head or its foot. Not when something has stopped the hero there already, such as a block.
    /// </summary>
    private bool IsMidFlight() =>
        SplinePath is { } path && App.Clock.Time <= _standByTime + StandByDeltaTime && IsMidFlight(path, Position);

    /// <summary>Whether a percent of a path lies on a flight of steps, short of the floor at either end.</summary>
    public static bool IsMidFlight(Spline path, double percent)
    {
        if (SplineHelper.GetNavigationType(path) is not (SplineNavigationType.RotatedLeft
                or SplineNavigationType.RotatedRight)) return false;
        double margin = SplineHelper.ConvertWorldDistanceToPercent(path, FootMargin);
        return percent > margin && percent < 1 - margin;
    }

    private bool IsWithinFoot(Spline path, int end, int joint, int beyond)
    {
        Vector2 foot = path.GetPoint(end), top = path.GetPoint(joint);
        if (!IsSteep(top - foot) || IsSteep(path.GetPoint(beyond) - top)) return false;

        double margin = SplineHelper.ConvertWorldDistanceToPercent(path, FootMargin);
        var (from, to) = (end == 0 ? 0.0 : 1.0, path.Project(top));
        return Position > Math.Min(from, to) + margin && Position < Math.Max(from, to) - margin;
    }

    private static bool IsSteep(Vector2 way) => MathF.Abs(way.Y) > SteepRise * MathF.Abs(way.X);

    private static bool LeadsAway(SplineConnection mine, Vector2 push) => TakenWay(mine, push) is not null;

    /// <summary>The way that the push takes at the node, if any.</summary>
    private static SplineConnection? TakenWay(SplineConnection mine, Vector2 push)
    {
        try
        {
            return new SplineJunctionChooser(push).GetSplineToSwitch(mine);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// World units across from the hero to the span that a way covers from end to end: none under a flight of stairs,
    /// where a child who presses up is plainly at them, however far the foot is.
    /// </summary>
    private float GapUnder(Spline way)
    {
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < way.PointCount; i++)
            (left, right) = (MathF.Min(left, way.GetPoint(i).X), MathF.Max(right, way.GetPoint(i).X));
        float x = WorldPosition.X;
        return x < left ? left - x : x > right ? x - right : 0;
    }

    /// <summary>How far to either side of its foot a push up or down takes a way, for the steps drawn there.</summary>
    private static float StepsReach(Spline way) => way.Entity.Get<SplineSettings>() is { Width: > 0 } settings
        ? settings.Width / 2
        : 0;

    private void ChoosePath(SplineConnection mine)
    {
        if (new SplineJunctionChooser(Push).GetSplineToSwitch(mine) is { } chosen) SwitchSpline(chosen);
    }
}
