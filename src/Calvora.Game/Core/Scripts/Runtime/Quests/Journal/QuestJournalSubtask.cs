using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Journal;

/// <summary>A line of a checklist, ticked and struck through once it is done.</summary>
public sealed class QuestJournalSubtask : Component
{
    [Authored] private Label _name = null!;
    [Authored] private Entity _checkmark = null!;

    public void SetSubtask(QuestSubtask subtask)
    {
        _name.Text = subtask.Completed ? $"<s>{subtask.Name}</s>" : subtask.Name;
        _checkmark.SetActive(subtask.Completed);
    }
}
