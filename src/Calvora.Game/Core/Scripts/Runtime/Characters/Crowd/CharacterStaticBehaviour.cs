/*
 * Keeps a standing character in looping idle animations, each choice setting the timer for the
 * next.
 */
namespace Core.Scripts.Runtime.Characters;

public sealed class CharacterStaticSettings
{
    [Authored(Main = true)] public CharacterIdleSettings IdleAnimation { get; set; } = new();
}

/// <summary>Stands still, with a gesture now and then.</summary>
public sealed class CharacterStaticBehaviour : CharacterBehaviour<CharacterStaticSettings>
{
    protected override void Start_(bool prewarm)
    {
        ChooseAnimation();
        if (prewarm) Animation.RandomTrackTime();
    }

    private void ChooseAnimation()
    {
        // Returning here sets no new timer, so the chain of choices ends once disabled.
        if (!Enabled) return;
        Animation.LockAnimation(Settings.IdleAnimation.GetAnimation(), loop: true);
        // Milliseconds to seconds: a draw of 4500 waits 4.5.
        After(Settings.IdleAnimation.OccasionalAnimationsCycleMs.Random() / 1000f, ChooseAnimation);
    }
}
