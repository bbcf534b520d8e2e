namespace Core.Scripts.Runtime.UI;

/// <summary>
/// A window that stops a rescue's countdown, and the escape's cloud and stones, while it is open. It is the sender of
/// both events.
/// </summary>
public interface IPausingView
{
    event EventHandler? Opened;
    event EventHandler? Closed;

    bool IsOpen { get; }
}
