/*
 * Completes once the notes window reports a close, which counts only between Enter and Exit.
 */
using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Waits until the player has read the notes and closed them.</summary>
public sealed class TheatreCloseGuiltyNoteStep : QuestStep
{
    [Authored(Main = true)] private CloseGuiltyNoteEvent _closeGuiltyNoteEvent = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _closeGuiltyNoteEvent.CloseGuiltyNote += OnClosed;
    }

    public override void Exit()
    {
        base.Exit();
        // The event belongs to a shared asset, so a handler left on it would complete this step
        // again at a later close.
        _closeGuiltyNoteEvent.CloseGuiltyNote -= OnClosed;
    }

    public override string GetStepName() => "Wait for Guilty Note to be closed";

    private void OnClosed(object? sender, EventArgs e) => OnCompleted();
}
