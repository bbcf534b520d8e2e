/*
 * Moves an interface element with the pointer and reports to the drop zones beneath it.
 * OnBeginDrag stores the starting offset, OnDrag sums the movement in _delta and tracks the zone,
 * and OnEndDrag drops the element and may send it back. During a drag the box is moved by
 * FollowPointer, in each update and once more at the release. Listeners hear of a change before
 * the zone does.
 */
namespace Core.Scripts.Lib;

/// <summary>Where a dragged element is left.</summary>
public enum EndDragAction
{
    KeepPosition,
    ResetPosition,

    /// <summary>Back at its start unless it was dropped on a zone.</summary>
    ResetPositionOnWrong,
}

/// <summary>An interface element that follows the pointer and tells drop zones what passes over them.</summary>
public class Draggable : Component, IDragHandler
{
    [Authored(Main = true)] private EndDragAction _endDrag;

    private Box? _box;
    private Vector2 _initialPosition;
    private Vector2 _delta;
    private IDroppableZone? _currentOverZone;

    public event EventHandler<DragStartEventArg>? DragStart;
    public event EventHandler<DragOverEventArgs>? DragOver;
    public event EventHandler<DragLeaveEventArg>? DragLeave;
    public event EventHandler<EndDragEventArgs>? DragEnd;

    protected Box Box => _box ??= Box.Of(Entity);

    protected bool IsDragging { get; private set; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        pointer.Carried = Entity;
        (_initialPosition, _delta, IsDragging) = (Box.Offset, Vector2.Zero, true);
        DragStart?.Invoke(this, new DragStartEventArg(pointer));
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var parent = Entity.Parent?.Get<Box>();
        // Both points are converted to the parent's space, so the movement is in the parent's
        // units even if it is scaled. Without a parent box the difference is null and counts as
        // zero.
        _delta += parent?.ScreenToLocal(pointer.Position) - parent?.ScreenToLocal(pointer.Position - pointer.Delta)
            ?? Vector2.Zero;

        var zone = ZoneUnder(pointer);
        if (zone is not null)
        {
            DragOver?.Invoke(this, new DragOverEventArgs(pointer, zone));
            zone.ElementOverZone(this);
        }

        // A move straight from zone A to zone B tells B of the arrival before A of the departure.
        if (_currentOverZone is { } left && left != zone)
        {
            DragLeave?.Invoke(this, new DragLeaveEventArg(pointer, left));
            left.ElementLeaveZone(this);
        }

        _currentOverZone = zone;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        // The last move may have come in the same frame as the release.
        FollowPointer();
        // Cleared only after FollowPointer, which needs it, and before the callbacks, so that one
        // of them disabling this element does not set off the reset in OnDisable.
        IsDragging = false;
        var zone = ZoneUnder(pointer);
        DragEnd?.Invoke(this, new EndDragEventArgs(pointer.Position, pointer, zone));
        zone?.ElementDropped(this);
        // Runs after ElementDropped, so a reset overrides any offset that the zone gave the
        // element.
        if (_endDrag == EndDragAction.ResetPosition || (_endDrag == EndDragAction.ResetPositionOnWrong && zone is null))
        {
            ResetPosition();
        }
    }

    public virtual void ResetPosition() => (Box.Offset, _delta) = (_initialPosition, Vector2.Zero);

    protected override void OnUpdate() => FollowPointer();

    /// <summary>An element hidden in mid-drag never hears of the release.</summary>
    protected override void OnDisable()
    {
        if (!IsDragging) return;
        IsDragging = false;
        // No drop took place, so ResetPositionOnWrong goes back here just as ResetPosition does.
        if (_endDrag != EndDragAction.KeepPosition) ResetPosition();
    }

    private static IDroppableZone? ZoneUnder(PointerEvent pointer) => pointer.Target?.GetInParents<IDroppableZone>();

    private void FollowPointer()
    {
        if (IsDragging) Box.Offset = _initialPosition + _delta;
    }
}
