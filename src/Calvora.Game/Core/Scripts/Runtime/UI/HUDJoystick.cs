namespace Core.Scripts.Runtime.UI;

/// <summary>
/// The corner of the HUD that is about walking: the stick on a touch screen, and the hint on how to walk.
/// </summary>
public sealed class HUDJoystick : SceneBehaviourSingleton<HUDJoystick>
{
    [Authored] private Animator _tutorialAnimator = null!;

    public static void Show() => Instance.Entity.SetActive(true);

    public static void Hide() => Instance.Entity.SetActive(false);

    public static void ShowTutorial() => Instance._tutorialAnimator.SetBool("visible", true);

    public static void HideTutorial() => Instance._tutorialAnimator.SetBool("visible", false);
}
