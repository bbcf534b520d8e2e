/*
 * Plays a tutorial as a quest step. Enter either lets the quest go on at once or holds it until
 * the tutorial's task ends; SetFinalState only marks the tutorial done, without playing it.
 */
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
        var tutorial = TutorialSystem.Instance.PlayTutorial(_tutorialType);
        if (_completeOnEnter)
        {
            tutorial.FireAndForget();
            OnCompleted();
        }
        else
        {
            // If the scene goes away meanwhile, the step counts as interrupted, and a new entry
            // plays the tutorial again.
            CompleteAfter(tutorial);
        }
    }

    public override string GetStepName() => "Lancement d'un tutoriel";

    public override void SetFinalState(QuestContext ctx) =>
        TutorialState.Shared.TutorialsDone.CompleteTutorial(_tutorialType);

    /// <summary>
    /// Relies on the order of the enum: Save itself passes, any greater value is a fault.
    /// </summary>
    public override IEnumerable<string> Faults(Quest quest) => _tutorialType switch
    {
        > TutorialType.Save => ["names a tutorial that starts by itself"],
        TutorialType.Sundial when !quest.Steps.TakeWhile(step => step != this).OfType<QuestVisionCutscene>().Any() =>
            ["needs a vision before it, or the player waits for ever to replay one"],
        _ => [],
    };
}
