/*
 * Holds a settable flag, so that one instance can serve repeated reports.
 */
namespace Core.Scripts.Lib;

public sealed class RenderVisibilityChangeEventArgs(bool isVisible) : EventArgs
{
    public bool IsVisible { get; set; } = isVisible;
}
