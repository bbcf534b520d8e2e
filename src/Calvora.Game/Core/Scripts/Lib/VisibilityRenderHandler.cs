namespace Core.Scripts.Lib;

/// <summary>
/// Reports every frame whether its object's picture is on screen, starting with the first frame in which it is.
/// </summary>
public sealed class VisibilityRenderHandler : Component
{
    private readonly RenderVisibilityChangeEventArgs _report = new(false);

    [Authored] private Renderer? _renderer;
    private bool _hasDoneInitialCheck;

    /// <summary>The event's data is reused: read it, do not keep it.</summary>
    public event EventHandler<RenderVisibilityChangeEventArgs>? VisibilityChanged;

    protected override void OnLateUpdate()
    {
        _report.IsVisible = (_renderer ??= Entity.Require<Renderer>()).IsVisible;
        _hasDoneInitialCheck |= _report.IsVisible;
        if (_hasDoneInitialCheck) VisibilityChanged?.Invoke(this, _report);
    }
}
