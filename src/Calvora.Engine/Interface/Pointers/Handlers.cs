namespace Calvora.Engine.Interface;

/// <summary>Told when the pointer comes over its object or any of its children, and when it leaves them all.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>
/// The nearest one at or above the pressed object gets the press, and the release wherever it happens.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer)
    {
    }
}

/// <summary>The nearest one at or above the pressed object is clicked when the release is over it too.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>
/// The nearest one at or above the pressed object is dragged once the pointer has moved a little. A drag is never
/// a click, and it ends the press of anything inside the dragged object.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>The nearest one at or above the object under the pointer gets the wheel.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
