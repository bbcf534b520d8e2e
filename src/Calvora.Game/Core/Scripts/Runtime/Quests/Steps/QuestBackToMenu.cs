namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Returns to the title screen. Instant steps that follow it still run in the old scene.</summary>
public sealed class QuestBackToMenu : QuestStep
{
    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        App.Scenes.Load(SceneNames.Menu);
        OnCompleted();
    }

    public override string GetStepName() => "Retourne au menu";
}
