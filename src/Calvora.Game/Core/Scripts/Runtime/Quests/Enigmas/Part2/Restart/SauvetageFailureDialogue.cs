using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// The guide's word after a failed rescue, chosen by how it failed: a line about the trap would contradict a player
/// who kept off it and only ran out of time, and a line that sends the player to fetch what they already hold would
/// contradict the hands on the screen.
/// </summary>
public sealed class SauvetageFailureDialogue : QuestStep
{
    /// <summary>Said when the countdown ran out.</summary>
    [Authored] private LocalizedString _timeOutText = null!;

    /// <summary>Said when the player's own move failed the rescue before the end of the countdown; by default the first.</summary>
    [Authored] private LocalizedString? _text;

    /// <summary>Said instead of the first when the countdown ran out with the friend's thing in the hero's hands.</summary>
    [Authored] private LocalizedString? _inHandText;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        var rescue = Rescue(context.Quest);
        var line = rescue is { TimedOut: false } ? _text ?? _timeOutText
            : rescue is SauvetageItemTask task && Player.Instance.Stuff.HandSlot.GetItem() == task.GoodItem
                ? _inHandText ?? _timeOutText
                : _timeOutText;
        CompleteAfter(HUDTutorialDialogue.Instance.Say(line.Value));
    }

    public override string GetStepName() => "Sauvetage failure dialogue";

    public override IEnumerable<string> Faults(Quest quest)
    {
        var rescue = Rescue(quest);
        if (rescue is null) yield return "must be among a rescue's failure steps";
        else if (_inHandText is not null && rescue is not SauvetageItemTask)
            yield return "has a line for the thing in hand, in a rescue that needs none";
    }

    private SauvetageTask? Rescue(Quest quest) =>
        quest.Steps.OfType<SauvetageTask>().FirstOrDefault(task => task.LooseSequenceSteps.GetStepsFlattened().Contains(this));
}
