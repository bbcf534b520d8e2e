/*
 * Lets code fade the scene without holding a fader: the static calls go to the instance that
 * OnCreate last stored for the application, and throw if there is none or it is destroyed.
 */
namespace Core.Scripts.Runtime.UI;

/// <summary>The scene's screen fade. Fading out darkens the screen; a time of 0 means the fader's own.</summary>
public sealed class HUDFader : Fader
{
    private static readonly PerApplication<HUDFader?> Current = new();

    /// <summary>
    /// Typed as Fader because the static methods here hide the inherited instance ones of the same
    /// names.
    /// </summary>
    private static Fader Instance =>
        Current.Value is { IsDestroyed: false } fader
            ? fader
            : throw new InvalidOperationException("The scene has no HUD fader.");

    public static new Task FadeInAsync(float timeOverride = 0) => Instance.FadeInAsync(timeOverride);

    public static new Task FadeOutAsync(float timeOverride = 0) => Instance.FadeOutAsync(timeOverride);

    public static new void FadeIn(Action? callback = null, float timeOverride = 0) =>
        Instance.FadeIn(callback, timeOverride);

    public static new void FadeOut(Action? callback = null, float timeOverride = 0) =>
        Instance.FadeOut(callback, timeOverride);

    // For action lists, which call instances.
    public Task _FadeInAsync(float timeOverride = 0) => base.FadeInAsync(timeOverride);

    /// <summary>
    /// Without base, the name would mean the static method, and so the current fader rather than
    /// this one.
    /// </summary>
    public Task _FadeOutAsync(float timeOverride = 0) => base.FadeOutAsync(timeOverride);

    public void _FadeIn(Action? callback = null, float timeOverride = 0) => base.FadeIn(callback, timeOverride);

    public void _FadeOut(Action? callback = null, float timeOverride = 0) => base.FadeOut(callback, timeOverride);

    protected override void OnCreate()
    {
        base.OnCreate();
        // A later fader replaces an earlier one.
        Current.Value = this;
    }
}
