using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Hangs a door's golden arrow among the characters, behind every one of them, rather than over everything: it floats
/// at head height, and the tallest who stand or pass at the door would otherwise wear it on their faces. An arrow that
/// points along the street, low at a way out, stays over them.
/// </summary>
public sealed class BehindPeople : Component
{
    /// <summary>Below any order that depth gives a character, on any path, stairs drawn behind the crowd included.</summary>
    public const int Order = -40 * CharacterController.DepthPerUnit;

    // At the start, when the gate has its arrow.
    protected override void OnStart()
    {
        if (Entity.GetInParents<Gate>() is not { PointsUpOrDown: true }) return;
        var sorting = Entity.Get<Sorting>() ?? Entity.Add<Sorting>();
        (sorting.Layer, sorting.Order) = (SortingLayer.Characters, Order);
        foreach (var renderer in Entity.AllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Layer == SortingLayer.WorldInterface) renderer.Layer = null;
        }
    }
}
