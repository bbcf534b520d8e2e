namespace Core.Scripts.Runtime.UI;

/// <summary>The pausing windows of the scenes loaded when it is made, for whatever must wait while one is open.</summary>
public sealed class PausingViews(SceneStage scenes)
{
    private readonly List<IPausingView> _views = scenes.FindAll<IPausingView>(includeInactive: true);

    public bool AnyOpen => _views.Exists(view => view.IsOpen);
}
