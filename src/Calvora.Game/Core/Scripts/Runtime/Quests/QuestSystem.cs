using Core.Scripts.Runtime.Quests.Events;

namespace Core.Scripts.Runtime.Quests;

/// <summary>Offers and runs the quests while a place is loaded, and relays their events to the channel.</summary>
public sealed class QuestSystem : SceneBehaviourSingleton<QuestSystem>
{
    private List<Quest> _quests = [];

    /// <summary>Raised once, when the scene has started and the available quests have been offered.</summary>
    public event EventHandler? QuestSetupCompleted;

    /// <summary>After the player and the interface, which a resumed step may need at once.</summary>
    public override int Priority => 50;

    /// <summary>Exits every current step, which stays current.</summary>
    public void ReleaseQuestsSteps() => _quests.ForEach(quest => quest.Step?.Exit());

    // Listening starts here and not with the scene: a component that starts earlier may already move a quest.
    protected override void OnCreate()
    {
        base.OnCreate();
        _quests = QuestList.Shared.Quests;
        foreach (var quest in _quests)
        {
            QuestJournalData.Shared.Add(quest);
            quest.StateChanged += OnStateChanged;
            quest.TaskChanged += OnTaskChanged;
            quest.StepChanged += OnStepChanged;
            quest.Cancelled += OnCancelled;
        }
    }

    protected override void OnStart()
    {
        CheckQuests();
        foreach (var quest in _quests)
            if (quest.Step is { IsInterrupted: true } step) quest.SetCurrentStep(step);
        QuestSetupCompleted?.Invoke(this, EventArgs.Empty);
    }

    protected override void OnUpdate()
    {
        foreach (var quest in _quests) quest.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var quest in _quests)
        {
            quest.StateChanged -= OnStateChanged;
            quest.TaskChanged -= OnTaskChanged;
            quest.StepChanged -= OnStepChanged;
            quest.Cancelled -= OnCancelled;
        }
    }

    private void CheckQuests() => _quests.ForEach(quest => quest.TryPop());

    private void OnStateChanged(object? sender, QuestState state)
    {
        if (state is not (QuestState.Progress or QuestState.Completed)) return;
        var args = new QuestEventArgs((Quest)sender!);
        if (state == QuestState.Progress)
        {
            QuestJournalData.Shared.Add(args.Quest);
            QuestEvents.Shared.OnQuestAccepted(args);
        }
        else
        {
            QuestEvents.Shared.OnQuestCompleted(args);
        }
        CheckQuests();
    }

    private void OnTaskChanged(object? sender, EventArgs e) => QuestEvents.Shared.OnQuestUpdated(new((Quest)sender!));

    private void OnCancelled(object? sender, EventArgs e) => QuestEvents.Shared.OnQuestCancelled(new((Quest)sender!));

    private void OnStepChanged(object? sender, StepChangedEventArgs e) =>
        QuestEvents.Shared.OnQuestStepChanged(new((Quest)sender!, e.Step));
}
