namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>
/// Fades the title's own buttons while a window is open over them. Dimmed by the window's backdrop alone, cream buttons
/// still stand out as the brightest things around it, and read as usable.
/// </summary>
public sealed class StepBackUnderWindows : Component
{
    /// <summary>Seconds, on unscaled time, from shown to faded and back.</summary>
    private const float FadeTime = 0.2f;

    /// <summary>What is left of the buttons while they are covered.</summary>
    private const float CoveredAlpha = 0.25f;

    [Authored(Main = true)] private CanvasGroup _group = null!;

    protected override void OnUpdate()
    {
        var target = App.Scenes.FindAll<ModalView>().Exists(view => view.IsOpen) ? CoveredAlpha : 1;
        var step = App.Clock.UnscaledDelta / FadeTime * (1 - CoveredAlpha);
        _group.Alpha = _group.Alpha < target ? MathF.Min(target, _group.Alpha + step) : MathF.Max(target, _group.Alpha - step);
    }
}
