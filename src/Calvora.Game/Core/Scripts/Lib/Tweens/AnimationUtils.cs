namespace Core.Scripts.Lib;

public enum LerpType
{
    Linear,

    /// <summary>Starts fast and ends slowly.</summary>
    EaseIn,

    /// <summary>The same curve as <see cref="EaseInOut"/>.</summary>
    EaseOut,
    EaseInOut,
    Ease,
}

/// <summary>Tweens a number. Two tweens of one thing both run: nothing stops the older.</summary>
public static class AnimationUtils
{
    /// <summary>A curve from 0 to 1 over the times 0 to 1.</summary>
    public static Func<float, float> GetCurve(LerpType lerpType) => lerpType switch
    {
        LerpType.Linear => static t => t,
        LerpType.EaseIn => static t => t * (2 - t),
        LerpType.EaseOut or LerpType.EaseInOut => static t => t * t * (3 - 2 * t),
        LerpType.Ease => static t => t <= 0.5f ? t * (2 + t * (8 * t - 6)) : t * (4 - 2 * t) - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(lerpType), "lerpType not supported"),
    };

    public static AnimationUtilGo Lerp(float duration, float start, float end, LerpType lerpType = LerpType.Linear) =>
        Lerp(duration, start, end, GetCurve(lerpType));

    public static AnimationUtilGo Lerp(float duration, float start, float end, Func<float, float> customCurve)
    {
        var runner = Application.Current.Scenes.Create(nameof(AnimationUtils)).Add<AnimationUtilGo>();
        runner.Init(duration, start, end, customCurve);
        return runner;
    }
}
