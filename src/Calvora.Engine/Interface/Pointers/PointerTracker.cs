/*
 * Each input first moves the pointer, which refreshes the target and the hovers, and only then
 * acts on its phase. A press remembers the nearest press, click and drag handlers above the
 * target; later moves may turn it into a drag, and the release settles all three and clears them.
 * Every handler receives the same reused event object, so its fields must be set before a call
 * goes out.
 */
using Calvora.Engine.Input;

namespace Calvora.Engine.Interface;

/// <summary>Turns the raw moves and presses of one pointer into hovers, clicks and drags.</summary>
internal sealed class PointerTracker(UserInterface ui)
{
    private const float DragThreshold = 10;

    private readonly PointerEvent _event = new();
    /// <summary>
    /// The last target and its ancestors, as far as they have been told that the pointer entered.
    /// </summary>
    private readonly List<Entity> _hovered = [];
    private Entity? _pressed;
    private Entity? _clickable;
    private Entity? _draggable;
    private bool _isDragging;

    public void Handle(PointerInput input)
    {
        Move(input.Position);
        switch (input.Phase)
        {
            case PointerPhase.Down:
                Press();
                break;
            case PointerPhase.Up:
                Release();
                break;
            case PointerPhase.Wheel:
                _event.Wheel = input.Wheel;
                Send<IWheelHandler>(Nearest<IWheelHandler>(), static (handler, e) => handler.OnWheel(e));
                break;
        }
    }

    /// <summary>Looks again at what is under the pointer, since things also move under a pointer at rest.</summary>
    public void Refresh() => Hover(ui.Raycast(_event.Position, _event.Carried));

    /// <summary>Ends every hover, as when a finger is lifted.</summary>
    public void Leave() => Hover(null);

    private void Move(Vector2 position)
    {
        _event.Delta = position - _event.Position;
        _event.Position = position;
        Refresh();
        if (_draggable is null || _event.Delta == default) return;

        if (!_isDragging)
        {
            // With a press at x = 100, a move to 106 is ignored, while one to 112 begins the drag
            // with a delta of 12, so the distance covered before the threshold is not lost.
            if (Vector2.Distance(position, _event.PressPosition) < DragThreshold) return;
            _isDragging = true;
            _event.Delta = position - _event.PressPosition;
            // Forgetting the clickable here is what keeps the release of a drag from counting as a
            // click.
            _clickable = null;
            if (_pressed is not null && !_draggable.IsWithin(_pressed)) EndPress();
            Send<IDragHandler>(_draggable, static (handler, e) => handler.OnBeginDrag(e));
            // OnBeginDrag may have set Carried, so the target is looked up again before the first
            // OnDrag to find what lies behind the carried object.
            Refresh();
        }

        Send<IDragHandler>(_draggable, static (handler, e) => handler.OnDrag(e));
    }

    private void Press()
    {
        _event.PressPosition = _event.Position;
        _pressed = Nearest<IPressHandler>();
        _clickable = Nearest<IClickHandler>();
        _draggable = Nearest<IDragHandler>();
        // Pressing anything but an interactable text field takes the focus away.
        ui.Focus = _pressed?.Get<TextField>() is { IsInteractable: true } field ? field : null;
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private void Release()
    {
        // Decided before OnPointerUp runs, so nothing that handler changes can affect whether this
        // was a click.
        var clicked = _clickable == Nearest<IClickHandler>() ? _clickable : null;
        EndPress();
        Send<IClickHandler>(clicked, static (handler, e) => handler.OnClick(e));
        // The drag state is cleared only after this call, so OnEndDrag can still read Carried.
        if (_isDragging) Send<IDragHandler>(_draggable, static (handler, e) => handler.OnEndDrag(e));
        (_clickable, _draggable, _isDragging, _event.Carried) = (null, null, false, null);
    }

    /// <summary>
    /// Forgets the pressed object after telling it, so a press already ended by a drag gets no
    /// second OnPointerUp on release.
    /// </summary>
    private void EndPress()
    {
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e));
        _pressed = null;
    }

    private void Hover(Entity? target)
    {
        _event.Target = target;
        // Exits go out before enters, and shared ancestors get neither: moving from one child to
        // its sibling leaves their parent hovered. Walking backwards keeps the index valid while
        // entries are removed.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var entity = _hovered[i];
            if (target is not null && target.IsWithin(entity)) continue;
            _hovered.RemoveAt(i);
            Send<IHoverHandler>(entity, static (handler, e) => handler.OnPointerExit(e));
        }

        for (var entity = target; entity is not null; entity = entity.Parent)
        {
            if (_hovered.Contains(entity)) continue;
            _hovered.Add(entity);
            Send<IHoverHandler>(entity, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private Entity? Nearest<T>()
    {
        for (var entity = _event.Target; entity is not null; entity = entity.Parent)
        {
            for (var i = 0; i < entity.Components.Count; i++)
            {
                if (entity.Components[i] is T and Component { IsLive: true }) return entity;
            }
        }

        return null;
    }

    /// <summary>
    /// Reaches every live component of the entity that implements the handler, and does nothing for
    /// null. An exception is logged rather than passed on, so the other handlers are still called
    /// and the tracker finishes updating its state.
    /// </summary>
    private void Send<T>(Entity? entity, Action<T, PointerEvent> call)
    {
        for (var i = 0; entity is not null && i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is not ({ IsLive: true } and T handler)) continue;
            try
            {
                call(handler, _event);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
