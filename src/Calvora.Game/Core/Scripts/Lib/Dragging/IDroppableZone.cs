namespace Core.Scripts.Lib;

/// <summary>A component on an interface object that things can be dropped on.</summary>
public interface IDroppableZone
{
    /// <summary>Called at every move over the zone, not only at the first.</summary>
    void ElementOverZone(Draggable draggable);

    void ElementLeaveZone(Draggable draggable);

    void ElementDropped(Draggable draggable);
}

public static class DroppableZoneExtensions
{
    /// <summary>
    /// Shows the object as a half-transparent black shape that is hit only where its sprite is opaque.
    /// </summary>
    public static void SetupDropZone(this IDroppableZone droppableZone, Entity entity)
    {
        var image = entity.Get<Image>() ?? entity.Add<Image>();
        image.Color = new Color(0, 0, 0, 0.5f);
        image.OpaqueHits = true;
    }
}
