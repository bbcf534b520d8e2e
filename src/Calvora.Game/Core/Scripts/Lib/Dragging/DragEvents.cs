/*
 * Carries the data of the drag events that Draggable raises: each record keeps the pointer event
 * behind it, and the zone may be null in EndDragEventArgs, for a release over no zone.
 */
namespace Core.Scripts.Lib;

public abstract record BaseDragEventsArgs(PointerEvent PointerEventData);

public sealed record DragStartEventArg(PointerEvent PointerEventData) : BaseDragEventsArgs(PointerEventData);

public sealed record DragOverEventArgs(PointerEvent PointerEventData, IDroppableZone DroppableZone)
    : BaseDragEventsArgs(PointerEventData);

public sealed record DragLeaveEventArg(PointerEvent PointerEventData, IDroppableZone DroppableZone)
    : BaseDragEventsArgs(PointerEventData);

public sealed record EndDragEventArgs(Vector2 EndPosition, PointerEvent PointerEventData, IDroppableZone? DroppableZone)
    : BaseDragEventsArgs(PointerEventData);
