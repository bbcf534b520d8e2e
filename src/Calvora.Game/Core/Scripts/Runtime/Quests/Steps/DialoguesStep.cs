using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>A step that changes a dialogue set, named directly or through the character who owns it.</summary>
public abstract class DialoguesStep : InstantStep
{
    [Authored] private Character? _character;
    [Authored] private Dialogues? _dialogues;

    protected Dialogues? Set => _dialogues ?? _character?.Dialogues;

    public override IEnumerable<string> Faults(Quest quest) =>
        Set is null ? ["needs dialogues, or a character who has some"] : [];
}
