namespace Calvora.Engine.Interface;

/// <summary>
/// The state of one pointer (the mouse or a finger) as a handler sees it. The object is reused: copy what must last.
/// Positions are interface pixels from the bottom left.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event; in the first move of a drag, since the press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Notches turned, positive away from the player. Only meaningful in a wheel event.</summary>
    public Vector2 Wheel { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public Entity? Target { get; internal set; }

    /// <summary>
    /// Set by a drag handler: the pointer sees through this object and its children until it is released.
    /// </summary>
    public Entity? Carried { get; set; }
}
