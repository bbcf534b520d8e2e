using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;
using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.TimeTravel;

public enum TimeMachineQuestStatus
{
    NotStarted,
    InProgress,
    Completed,
}

/// <summary>A point of the story as a developer composes it: what is done, and where the rest stands.</summary>
public sealed class TimeMachinePlan
{
    private readonly Dictionary<Quest, TimeMachineQuestStatus> _statuses = [];
    private readonly Dictionary<Quest, int> _stepIndexes = [];

    public TimeMachinePlan(IEnumerable<Quest> storyQuests)
    {
        var pool = storyQuests.ToList();
        AddTier(pool, quest => quest.RequiredQuests.Length == 0);
        if (pool.Count > 1) Log.Warning("There are quests to classify !");
    }

    /// <summary>The story's quests, depth first along their requirements; those of one tier run side by side.</summary>
    public List<List<Quest>> Tiers { get; } = [];

    private IEnumerable<Quest> Quests => Tiers.SelectMany(tier => tier);

    /// <summary>The steps that a quest can resume at, as indexes into its flat list.</summary>
    public static List<int> SavePointsOf(Quest quest) =>
        [.. quest.Steps.Index().Where(step => step.Item.IsSavePoint).Select(step => step.Index)];

    public TimeMachineQuestStatus StatusOf(Quest quest) => _statuses.GetValueOrDefault(quest);

    /// <summary>The step chosen for the quest, else its first save point; null when it has none.</summary>
    public int? StepOf(Quest quest) =>
        _stepIndexes.TryGetValue(quest, out var index) ? index : SavePointsOf(quest) is [var first, ..] ? first : null;

    public void ChooseStep(Quest quest, int index) => _stepIndexes[quest] = index;

    public void Clear()
    {
        _statuses.Clear();
        _stepIndexes.Clear();
    }

    /// <summary>Sets a quest's status, and the status that it requires of each quest before it.</summary>
    public void SetQuestStatus(Quest quest, TimeMachineQuestStatus status)
    {
        if (!Quests.Contains(quest)) return;
        _statuses[quest] = status;
        foreach (var requirement in quest.RequiredQuests)
        {
            SetQuestStatus(requirement.Quest, requirement.State switch
            {
                QuestState.Progress => TimeMachineQuestStatus.InProgress,
                QuestState.Completed => TimeMachineQuestStatus.Completed,
                _ => TimeMachineQuestStatus.NotStarted,
            });
        }
    }

    /// <summary>
    /// Makes a quest the one in progress. The quests beside it keep their status; among those, a second selection
    /// clears it again.
    /// </summary>
    public void Select(Quest quest)
    {
        var kept = Tiers.Find(tier => tier.Count > 1 && tier.Contains(quest)) ?? [];
        foreach (var other in Quests.Except(kept)) _statuses.Remove(other);
        _stepIndexes.Remove(quest);
        var isNew = StatusOf(quest) == TimeMachineQuestStatus.NotStarted;
        SetQuestStatus(quest, isNew ? TimeMachineQuestStatus.InProgress : TimeMachineQuestStatus.NotStarted);
    }

    /// <summary>Takes over a saved game's progress; gives its last quest in progress.</summary>
    public Quest? ReadFrom(GameData game)
    {
        _stepIndexes.Clear();
        foreach (var id in game.DoneQuestIds)
        {
            if (Quests.FirstOrDefault(quest => quest.CalvoraIdString == id) is { } done)
                SetQuestStatus(done, TimeMachineQuestStatus.Completed);
        }

        Quest? last = null;
        foreach (var entry in game.CurrentQuests)
        {
            if (Quests.FirstOrDefault(quest => quest.CalvoraId == entry.QuestId) is not { } current) continue;
            _statuses[last = current] = TimeMachineQuestStatus.InProgress;
            var index = current.Steps.FindIndex(step => step.CalvoraId == entry.CurrentQuestStepId);
            if (SavePointsOf(current).Contains(index)) ChooseStep(current, index);
        }
        return last;
    }

    /// <summary>
    /// Rewrites a game's progress, keeping its lessons, coins, deaths, hero and play time. When a quest in progress
    /// has no step to resume at, warns, leaves the game untouched and gives false.
    /// </summary>
    public bool TryWriteTo(GameData game)
    {
        var current = new List<QuestCurrentState>();
        foreach (var quest in With(TimeMachineQuestStatus.InProgress))
        {
            if (quest.Steps.ElementAtOrDefault(StepOf(quest) ?? -1) is not { } step)
            {
                Log.Warning($"The quest {quest.Id} has no step to resume at.");
                return false;
            }
            current.Add(new QuestCurrentState { QuestId = quest.CalvoraId, CurrentQuestStepId = step.CalvoraId });
        }

        game.CurrentQuests = current;
        game.DoneQuestIds = [.. With(TimeMachineQuestStatus.Completed).Select(quest => quest.CalvoraIdString)];
        game.EnigmasStates = new EnigmasStates();
        game.EnigmasStates.PistrinumSavedState.BreadFabrication.CopyFrom(PistrinumEnigmaState.Shared.DefaultState);
        game.HelpUsedKeys.Clear();
        game.StuffStates.Clear();
        game.LookItemKeys.Clear();
        return true;
    }

    private IEnumerable<Quest> With(TimeMachineQuestStatus status) => Quests.Where(quest => StatusOf(quest) == status);

    private void AddTier(List<Quest> pool, Predicate<Quest> belongs)
    {
        var tier = pool.FindAll(belongs);
        if (tier.Count == 0) return;
        pool.RemoveAll(tier.Contains);
        Tiers.Add(tier);
        foreach (var quest in tier) AddTier(pool, other => other.RequiredQuests.Any(needed => needed.Quest == quest));
    }
}
