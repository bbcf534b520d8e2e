using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// The guide's word after a failed rescue, chosen by how it failed: a line about the trap would contradict a player
/// who kept off it and only ran out of time.
/// </summary>
public sealed class SauvetageFailureDialogue : QuestStep
{
    /// <summary>Said when the countdown ran out.</summary>
    [Authored] private LocalizedString _timeOutText = null!;

    /// <summary>Said when the player's own move failed the rescue before the end of the countdown.</summary>
    [Authored] private LocalizedString _text = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        var timedOut = Rescue(context.Quest)?.TimedOut ?? true;
        CompleteAfter(HUDTutorialDialogue.Instance.Say((timedOut ? _timeOutText : _text).Value));
    }

    public override string GetStepName() => "Sauvetage failure dialogue";

    public override IEnumerable<string> Faults(Quest quest) =>
        Rescue(quest) is null ? ["must be among a rescue's failure steps"] : [];

    private SauvetageTask? Rescue(Quest quest) =>
        quest.Steps.OfType<SauvetageTask>().FirstOrDefault(task => task.LooseSequenceSteps.GetStepsFlattened().Contains(this));
}
