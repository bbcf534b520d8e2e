/*
 * Hands the text to the guide's window or to a character, and lets the task that the speaker
 * returns decide when the step completes.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Says a text and waits until its window has closed.</summary>
public sealed class QuestDialogue : QuestStep
{
    [Authored] private Character? _character;
    [Authored] private LocalizedString _text = null!;
    [Authored] private Character.LookAtTarget _lookAtTarget = Character.LookAtTarget.Player;

    /// <summary>The guide says it, in his own window.</summary>
    [Authored] private bool _isTutorial;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        // The tutorial flag wins, even over an authored character. Without it _character must be
        // set, which Faults checks.
        CompleteAfter(_isTutorial
            ? HUDTutorialDialogue.Instance.Say(_text.Value)
            : _character!.PlayDialogue(_text.Value, _lookAtTarget));
    }

    /// <summary>
    /// The name follows the character alone, so an authored one is shown even when the guide
    /// speaks.
    /// </summary>
    public override string GetStepName() => $"Dialogue {_character?.Name ?? "Tutorial"}";

    public override IEnumerable<string> Faults(Quest quest) =>
        _isTutorial || _character is not null ? [] : ["needs a character, or isTutorial"];
}
