namespace Core.Scripts.Lib;

/// <summary>
/// Fades of a canvas group, on game time. A speed of 10 covers a sixth of what is left in each frame.
/// </summary>
public static class CanvasGroupExtensions
{
    public static Task FadeIn(this CanvasGroup canvasGroup, float speed) => canvasGroup.Fade(true, speed);

    public static Task FadeOut(this CanvasGroup canvasGroup, float speed) => canvasGroup.Fade(false, speed);

    /// <summary>One frame of a fade, for an owner whose target may change at any time.</summary>
    public static void FadeStep(this CanvasGroup canvasGroup, bool fadeIn, float speed) => canvasGroup.Alpha =
        float.Lerp(canvasGroup.Alpha, fadeIn ? 1 : 0, Math.Clamp(canvasGroup.App.Clock.Delta * speed, 0, 1));

    /// <summary>Makes the group opaque, and ends any fade that is under way.</summary>
    public static void ShowAtOnce(this CanvasGroup canvasGroup)
    {
        canvasGroup.Alpha = 1;
        canvasGroup.FadeIn(speed: 1).FireAndForget();
    }

    /// <summary>
    /// Completes within 0.01 of the target, or when another fade takes the group over or it is destroyed.
    /// </summary>
    public static Task Fade(this CanvasGroup canvasGroup, bool fadeIn, float speed)
    {
        var runner = canvasGroup.App.Scenes.Create(nameof(FaderUtil)).Add<FaderUtil>();
        return fadeIn ? runner.FadeIn(canvasGroup, speed) : runner.FadeOut(canvasGroup, speed);
    }
}
