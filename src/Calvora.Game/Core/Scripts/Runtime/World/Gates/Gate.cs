using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// A spot on a path where the player can arrive. An automatic gate lies dormant under a player who was put on it, until
/// that player has walked out of reach; the interact input still works meanwhile.
/// </summary>
public abstract class Gate : AbstractInteractable
{
    [Authored] private OnPath _splineProjector = null!;

    /// <summary>Degrees from the right, counterclockwise: the way its golden arrow points.</summary>
    [Authored] private float _arrow = 90;

    private bool _wentIn;
    private bool _isCurrent;
    private bool _isNamed;

    public Spline Spline => _splineProjector.Spline!;
    public double Position => _splineProjector.Percent;

    public override bool AutoInteract => base.AutoInteract && !_wentIn;

    private HUDZoneName? Banner => field ??= App.Scenes.Find<HUDZoneName>(includeInactive: true);

    public void SetWentIn() => _wentIn = true;

    /// <summary>What the banner's tag names while the gate is at hand; null to name nothing.</summary>
    protected virtual string? Destination => null;

    /// <summary>Whether the tag keeps the name once the hero has gone: it set off through this gate.</summary>
    protected virtual bool KeepsNamed => false;

    public override void SetInRange(bool inRange)
    {
        base.SetInRange(inRange);
        _isCurrent = inRange;
        NameTheWay();
    }

    /// <summary>
    /// Whether a push up or down takes it, as it takes a fork: its arrow points up or down, and the push that way.
    /// </summary>
    public bool IsTakenBy(Vector2 push) =>
        PointsUpOrDown && Bifurcations.IsUpOrDown(push) && MathF.Sign(Way.Y) == MathF.Sign(push.Y);

    /// <summary>Whether its arrow points up or down, as over a door, rather than along the street.</summary>
    public bool PointsUpOrDown => Bifurcations.IsUpOrDown(Way);

    private Vector2 Way => new(MathF.Cos(float.DegreesToRadians(_arrow)), MathF.Sin(float.DegreesToRadians(_arrow)));

    public bool IsReachedBy(Player player) =>
        Entity.Get<Collider>() is { } collider && player.ReachesDoor(collider, player.Entity.WorldPosition);

    protected override void OnUpdate()
    {
        NameTheWay();
        // Still listed means that no scan has seen the player outside yet, so stepping back in would fire nothing.
        if (_wentIn && Player.InScene is { } player && !player.Interaction.IsInRange(this) && !IsReachedBy(player))
            _wentIn = false;
    }

    /// <summary>
    /// Names the way while the gate is what a press would use, or while the hero stands in its reach, as on coming in
    /// through it: whoever stands in an arch sees where its arrow leads, whatever else is at hand.
    /// </summary>
    private void NameTheWay()
    {
        // Only beside a name for where the hero stands: come in, the room is named first.
        bool isAtHand = _isCurrent
            || (CanInteract && Banner?.Where is not null && Player.InScene is { } player && IsReachedBy(player));
        bool wanted = isAtHand && Destination is not null;
        // A room entered since names itself alone: the tag goes back under it.
        bool isLost = wanted && _isNamed && Banner is { Where: not null } banner && banner.WayText != Destination;
        if (wanted == _isNamed && !isLost) return;

        _isNamed = wanted;
        if (wanted) ShowDestination(Destination!);
        else if (!KeepsNamed) HideDestination();
    }

    /// <summary>
    /// Names where the gate leads on the banner's tag, under the name of where the hero stands: the room, or else the
    /// place itself. At the house's door in the street the ribbon says the street, never the house.
    /// </summary>
    private void ShowDestination(string name)
    {
        if (Banner is not { } banner) return;
        banner.Display();
        if (Player.InScene?.CurrentZone is null && CurrentPlace.Place is { } here && banner.Where != here.Name)
            banner.UpdatePlace(here.Name, false);
        banner.UpdatePlace(name, true);
    }

    /// <summary>Gives the banner back to the zone that the player stands in, or hides it.</summary>
    private void HideDestination()
    {
        if (Lifetime.IsCancellationRequested) return;

        if (Player.InScene?.CurrentZone is { } zone)
        {
            Banner?.Display();
            Banner?.UpdatePlace(zone.Name, false);
        }
        else
        {
            Banner?.Hide();
        }
    }
}
