using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestTutorial : QuestStep
{
    [Authored(Main = true)] private TutorialType _tutorialType;

    /// <summary>The quest goes on while the tutorial plays.</summary>
    [Authored] private bool _completeOnEnter = true;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        var tutorial = Play();
        if (_completeOnEnter)
        {
            tutorial.FireAndForget();
            OnCompleted();
        }
        else
        {
            CompleteAfter(tutorial);
        }
    }

    public override string GetStepName() => "Lancement d'un tutoriel";

    public override void SetFinalState(QuestContext ctx) =>
        TutorialState.Shared.TutorialsDone.CompleteTutorial(_tutorialType);

    private Task Play()
    {
        if (App.Scenes.Find<ITutorialPlayer>() is { } player) return player.PlayTutorial(_tutorialType);
        Log.Warning($"Nothing in the scene can play the tutorial {_tutorialType}.");
        return Task.CompletedTask;
    }
}
