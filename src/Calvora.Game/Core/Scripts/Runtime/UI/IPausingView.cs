namespace Core.Scripts.Runtime.UI;

/// <summary>A window that stops a rescue's countdown while it is open. It is the sender of both events.</summary>
public interface IPausingView
{
    event EventHandler? Opened;
    event EventHandler? Closed;
}
