namespace Core.Scripts.Runtime.UI;

/// <summary>Hides the HUD's controls and switches the letterbox. A callback comes 2 s of game time later.</summary>
public sealed class HUDMain : SceneBehaviourSingleton<HUDMain>
{
    public const float CutsceneAnimationTime = 2;

    [Authored] private Animator _animator = null!;

    public static bool AreControlsShown => Instance.IsShowingControls;

    public bool IsShowingControls => !_animator.GetBool("NoHud");

    /// <summary>Whether the story has the screen: the letterbox is on, or on its way. False without a HUD.</summary>
    public static bool IsLetterBoxed => InstanceOrNone?._animator.GetBool("Cutscene") ?? false;

    public static void LetterBox(bool letterBoxing, Action? callback = null)
    {
        Instance._animator.SetBool("Cutscene", letterBoxing);
        Controls(!letterBoxing, callback);
    }

    public static void Controls(bool visible, Action? callback = null)
    {
        Instance._animator.SetBool("NoHud", !visible);
        if (callback is not null) Timer.Create(CutsceneAnimationTime, _ => callback());
    }
}
