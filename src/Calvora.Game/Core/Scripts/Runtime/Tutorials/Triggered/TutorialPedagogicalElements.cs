/*
 * Plays out the first use of a lesson spot: the guide speaks, the page is read and closed, then
 * the map's progression tab is visited. A task handed to the spot ties its interaction to the
 * page's closing, and is released after the visit.
 */
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>Reads the first lesson with the player, and shows where the map keeps it.</summary>
public sealed class TutorialPedagogicalElements(TutorialState state, List<ILessonSpot> lessons, ITownMap map)
    : AbstractInteractionTutorial<ILessonSpot>(TutorialType.PedagogicalElement, state, lessons)
{
    protected override async Task Explain()
    {
        await Say(TutorialState.PedagogicalElementsBeforeOpenDialogue);
        await ReadPage(Used.Page);
        await Wait(2);
        await Say(TutorialState.PedagogicalElementsAfterCloseDialogue);
        await VisitMap(map, progressionTab: true, TutorialState.PedagogicalElementsOpenMapInstruction,
            TutorialState.PedagogicalElementsWhenMapOpenDialogue,
            TutorialState.PedagogicalElementsProgressionInstruction,
            TutorialState.PedagogicalElementsWhenProgressionDialogue);
        Used.ReleaseAwaitableInteraction();
    }

    private async Task ReadPage(ILessonPage page)
    {
        var read = new TaskCompletionSource();
        // Set before the use goes ahead, so that the spot already has the task when its
        // interaction runs.
        Used.SetAwaitableInteraction(read.Task);
        LetUseGoAhead();
        page.DisableExitButtonForTutorial();
        await Wait(0.5f);
        // The page may have been closed during the half second; the line is then skipped and the
        // wait below ends.
        if (page.IsOpen) await Say(TutorialState.PedagogicalElementsWhenOpenDialogue);
        page.EnableExitButton();
        await Await(TutorialCue.ClosePage, () => !page.IsOpen);
        read.SetResult();
    }
}
