using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// Draws a figure of the crowd just behind whatever the player is meant to see (<see cref="InPlainSight"/>) wherever
/// the two meet on screen, as someone who steps behind them to pass, and in its own place among the rest. Depth by the
/// feet alone would let one who walks nearer hide a speaker who stands further back, or a way's marker on the ground.
/// </summary>
public sealed class GivesWay : Component
{
    /// <summary>World units apart, side to side, beyond which nothing the figure draws can meet the other's.</summary>
    private const float Reach = 4;

    /// <summary>
    /// World units from a person's middle to the edge of what is drawn of them, arms at rest, at their own scale: a
    /// rig's box holds every pose and prop, and is three times as wide.
    /// </summary>
    private const float HalfBody = 0.45f;

    private RigView? _figure;
    private CharacterController? _walker;
    private (SortingLayer Layer, int Order) _own;

    /// <summary>After the walker has sorted its figure by depth, this frame.</summary>
    public override int Priority => 10;

    protected override void OnCreate()
    {
        _figure = Entity.Get<RigView>() ?? Entity.GetInChildren<RigView>(includeInactive: true);
        _walker = Entity.Get<CharacterController>();
        if (_figure is not null) _own = DrawnAt(_figure);
    }

    protected override void OnLateUpdate()
    {
        if (_figure is not { IsLive: true } figure) return;
        // A walker sorts its figure afresh every frame; one that nothing moves keeps the place it was given.
        var natural = _walker is null ? _own : DrawnAt(figure);
        var drawn = natural;
        var box = Body(figure);
        var x = Entity.WorldPosition.X;
        foreach (var sight in InPlainSight.All)
        {
            if (MathF.Abs(sight.Entity.WorldPosition.X - x) > Reach) continue;
            foreach (var part in sight.Parts)
            {
                if (!part.IsLive || part.LocalBounds is { Width: <= 0 } or { Height: <= 0 }) continue;
                var under = DrawnAt(part);
                // What is drawn over the world's figures already needs nothing. Someone set among the scenery stands
                // behind a counter or a rail: to pass behind them is to pass behind that too, a head above the counter
                // and the legs below it. The passer-by walks in front, as the street's depth has it.
                if (under.Layer >= SortingLayer.WorldInterface || under.CompareTo(drawn) >= 0) continue;
                if (part is RigView && under.Layer < SortingLayer.Characters) continue;
                if (Body(part).Overlaps(box)) drawn = (under.Layer, under.Order - 1);
            }
        }

        (figure.Layer, figure.Order) = drawn;
    }

    /// <summary>Where a picture covers the world: for a person, their figure from the feet up.</summary>
    internal static Rect Body(Renderer renderer)
    {
        var bounds = renderer.WorldBounds;
        if (renderer is not RigView) return bounds;
        var feet = renderer.Entity.WorldPosition;
        var half = HalfBody * MathF.Abs(renderer.Entity.WorldScale.X);
        return new Rect(feet.X - half, feet.Y, 2 * half, MathF.Max(bounds.Top - feet.Y, 0));
    }

    /// <summary>Where a picture is drawn among all the others: by its own layer, or the group's it sorts in.</summary>
    internal static (SortingLayer Layer, int Order) DrawnAt(Renderer renderer)
    {
        if (renderer.Layer is { } own) return (own, renderer.Order);
        int order = renderer.Order;
        for (var entity = renderer.Entity; entity is not null; entity = entity.Parent)
        {
            if (entity.Get<Sorting>() is not { Enabled: true } group) continue;
            if (group.Layer is { } layer) return (layer, group.Order);
            order = group.Order;
        }

        return (SortingLayer.Scenery, order);
    }
}
