namespace Core.Scripts.Runtime.Characters;

/// <summary>Pauses the rig of its object while the camera does not see it.</summary>
public sealed class CharacterOnScreenRenderer : Component
{
    private RigView? _skeleton;
    private VisibilityRenderHandler _visibility = null!;
    private bool _disabled;

    /// <summary>While disabled, the rig plays wherever it is.</summary>
    public void SetDisable(bool disabled)
    {
        _disabled = disabled;
        if (disabled) _skeleton?.Skeleton.Paused = false;
    }

    protected override void OnCreate()
    {
        _skeleton = Entity.Require<RigView>();
        _visibility = Entity.Add<VisibilityRenderHandler>();
        _visibility.VisibilityChanged += OnVisibilityChanged;
    }

    protected override void OnDestroy() => _visibility.VisibilityChanged -= OnVisibilityChanged;

    private void OnVisibilityChanged(object? sender, RenderVisibilityChangeEventArgs e)
    {
        if (!_disabled) _skeleton?.Skeleton.Paused = !e.IsVisible;
    }
}
