/*
 * Plays a cutscene through the player found for it and completes when playback stops. Without a
 * player it logs a warning and completes at once, so the quest is not held up.
 */
using Core.Scripts.Runtime.Cutscenes;

namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestCutscene : QuestStep
{
    [Authored(Main = true)] private Cutscene _cutscene = null!;
    [Authored] private bool _blockPlayerInteractions = true;
    [Authored] private bool _skipable = true;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        var player = CutscenePlayer.Find(_cutscene);
        // Marked before the player is tested for null, so the cutscene counts as played even when
        // it could not be shown.
        _cutscene.SetPlayed();
        if (player is null)
        {
            Log.Warning($"Cutscene player for cutscene {_cutscene.Id} not found.");
            OnCompleted();
            return;
        }

        // Play's callback ends the wait. It must come only once, as a second SetResult throws.
        var stopped = new TaskCompletionSource();
        CompleteAfter(stopped.Task);
        player.Play(stopped.SetResult, _blockPlayerInteractions, _skipable);
    }

    public override string GetStepName() => "Lancement d'une cutscene";

    public override void SetFinalState(QuestContext ctx) => _cutscene.SetPlayed();

    public override void SetDefaultState(QuestContext ctx) => _cutscene.Reset();
}
