/*
 * Holds a checklist line's text and done flag, both changed in place while its task runs.
 */
namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>One line of a task's checklist.</summary>
public sealed class QuestSubtask(string name, bool completed = false)
{
    public string Name { get; private set; } = name;
    public bool Completed { get; set; } = completed;

    public void SetName(string text) => Name = text;
}
