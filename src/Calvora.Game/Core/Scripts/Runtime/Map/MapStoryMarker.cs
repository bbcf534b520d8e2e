using Core.Scripts.Runtime.Quests;

namespace Core.Scripts.Runtime.Maps;

/// <summary>
/// The story's "!" where it sends the player between two chapters, which have markers of their own: shown while its
/// quest is on offer, if it says so, and while the quest stands on one of its steps.
/// </summary>
public sealed class MapStoryMarker : Component, ICheckable
{
    [Authored] private Entity _icon = null!;
    [Authored] private bool _whileOffered;

    /// <summary>The ids of the steps, usually tasks, that send the player to this spot.</summary>
    [Authored] private string[] _steps = [];

    [Authored(Main = true)] public Quest Quest { get; private set; } = null!;

    public bool IsShown =>
        (_whileOffered && Quest.IsAvailable) || (Quest.Step?.StepId is { } step && _steps.Contains(step));

    public void UpdateState() => _icon.SetActive(IsShown);

    public void Check(Findings findings)
    {
        foreach (var step in _steps)
        {
            if (Quest.FindStep(step) is null) findings.Add($"'{Quest.Id}' has no step '{step}'");
        }
    }
}
