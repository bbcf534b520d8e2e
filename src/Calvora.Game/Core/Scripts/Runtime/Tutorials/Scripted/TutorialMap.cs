/*
 * Waits five seconds, then holds the player once nothing is in the way, while the guide speaks and
 * the map is opened.
 */
using Core.Scripts.Runtime.Core;

namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>Brings in the map's button, and with it the lessons.</summary>
public sealed class TutorialMap(TutorialState state) : AbstractTutorial(TutorialType.Map, state)
{
    public override void SetFinalState()
    {
        Components.MapIconButton.Show();
        GameResources.PedagogicalItemDeactivatable.IsDisabled = false;
    }

    protected override async Task Perform()
    {
        await WaitUnscaled(5);
        await HoldWhenFree(async () =>
        {
            await Say(TutorialState.MapDialogue);
            await AskToOpen(TutorialCue.OpenMap, Components.MapIconButton, TutorialState.MapInstruction);
        });
        // AskToOpen has already shown the button; this call is what enables the lessons.
        SetFinalState();
    }
}
