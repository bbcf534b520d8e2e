using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// On an attempt after a failure, goes straight to the step that starts the danger, past what was seen the first
/// time (a cutscene, advice); on the first attempt it simply goes on.
/// </summary>
public sealed class SauvetageRetryShortcut : QuestStep
{
    [Authored(Main = true)] private string _step = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        if (SauvetageRestarter.IsRetry) context.Quest.SetCurrentStep(context.Quest.FindStep(_step));
        else OnCompleted();
    }

    public override IEnumerable<string> Faults(Quest quest)
    {
        if (quest.FindStep(_step) is null) yield return $"skips to '{_step}', which must be a later step of the quest";
    }

    public override string GetStepName() => "Sauvetage retry shortcut";
}
