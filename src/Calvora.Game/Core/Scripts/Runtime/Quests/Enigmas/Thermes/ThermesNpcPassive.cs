/*
 * Follows an attendant's correct state while enabled. Enabling and each change both schedule one
 * delayed call, which reads the state only when it runs, so the animation fits the attendant at
 * that moment.
 */
using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>A bather whose mood follows an attendant's.</summary>
public sealed class ThermesNpcPassive : Component
{
    [Authored] private ThermesNpcHelpDialogue _npc = null!;
    [Authored] private CharacterNPCAnimation _animation = null!;
    [Authored] private string _correctAnimation = null!;

    protected override void OnEnable()
    {
        _npc.CorrectStateChanged += OnCorrectStateChanged;
        ReactLater();
    }

    protected override void OnDisable() => _npc.CorrectStateChanged -= OnCorrectStateChanged;

    private void OnCorrectStateChanged(object? sender, CorrectStateChangedEventArgs e) => ReactLater();

    private void ReactLater()
    {
        // Drops a call still pending, so two quick changes give one reaction, timed from the
        // later.
        CancelCalls(SetAnimation);
        After(ThermesNpcHelpDialogue.ReactionTime, SetAnimation);
    }

    private void SetAnimation() =>
        _animation.SetAnimation(_npc.IsCorrect ? _correctAnimation : _animation.DefaultAnimation);
}
