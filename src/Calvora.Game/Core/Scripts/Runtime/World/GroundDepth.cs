using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Draws a fixed marker among the characters, at the depth of the thing that it marks, rather than over everything:
/// whoever walks the street in front of that thing passes in front of its marker too, so that the marker never sits on
/// the face of someone nearer. What it holds sorts as one, by the orders inside.
/// </summary>
public sealed class GroundDepth : Component
{
    // At the start, when the interface canvases under it have made their views.
    protected override void OnStart()
    {
        var ground = Entity.GetInParents<AbstractInteractable>()?.Entity ?? Entity.Parent ?? Entity;
        var sorting = Entity.Get<Sorting>() ?? Entity.Add<Sorting>();
        (sorting.Layer, sorting.Order) =
            (SortingLayer.Characters, CharacterController.DepthOrder(ground.WorldPosition.Y));
        foreach (var renderer in Entity.AllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Layer == SortingLayer.WorldInterface) renderer.Layer = null;
        }
    }
}
