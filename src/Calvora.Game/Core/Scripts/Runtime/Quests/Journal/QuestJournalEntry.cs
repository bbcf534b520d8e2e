/*
 * Fills one journal entry from a quest's current step, creating a line for each subtask. The
 * journal makes a new entry for each quest in progress whenever it refreshes its lists.
 */
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Journal;

/// <summary>One quest in the journal: its name, its current task and, for a side quest, its reward.</summary>
public sealed class QuestJournalEntry : Component
{
    private static readonly Color SideQuestInk = new(0.53f, 0.31f, 0.56f, 1);

    [Authored] private Label _name = null!;
    [Authored] private Label _instructions = null!;
    [Authored] private Entity _subtasksContainer = null!;
    [Authored] private Template _subtaskPrefab = null!;
    [Authored] private Entity _rewardContainer = null!;
    [Authored] private Label _rewardText = null!;

    public void SetQuest(Quest quest)
    {
        Entity.Name = _name.Text = quest.Name;
        // Null when the step is not a task; the instructions are then hidden and the subtasks
        // count as empty.
        var task = quest.Step as QuestTask;
        _instructions.Entity.SetActive(task is not null);
        _instructions.Text = task?.Instructions ?? "";

        var subtasks = task?.Subtasks ?? [];
        // Clears earlier lines, so a second call does not add to them.
        _subtasksContainer.DestroyChildren();
        _subtasksContainer.SetActive(subtasks.Length > 0);
        foreach (var subtask in subtasks)
            _subtaskPrefab.Create<QuestJournalSubtask>(_subtasksContainer).SetSubtask(subtask);

        _rewardContainer.SetActive(quest is QuestSecondary);
        // Other quests keep the label's own colour; nothing here sets it back after a side quest.
        if (quest is not QuestSecondary side) return;
        _rewardText.Text = $"{side.Reward}";
        _instructions.Color = SideQuestInk;
    }
}
