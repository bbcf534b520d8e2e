namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>Win a mini-game. The mini-game window opens the panel whose identifier is this task's id.</summary>
public class PlayMiniGameTask : QuestTask
{
    /// <summary>The panel, when it is not named like the step.</summary>
    [Authored] private string? _game;

    public string Id => _game ?? StepId ?? "";

    /// <summary>Whether the mini-game window plays it, in the panel named <see cref="Id"/>; false for a game of its own.</summary>
    public virtual bool OpensPanel => true;

    /// <summary>Closing the panel before the game is won cancels the quest.</summary>
    [Authored] public bool CancelOnClose { get; private set; } = true;

    /// <summary>Finishes the task at once, without a report to any validator.</summary>
    public void Solve() => OnCompleted();

    public override string GetStepName() => "Résoudre un jeu (interface)";
}
