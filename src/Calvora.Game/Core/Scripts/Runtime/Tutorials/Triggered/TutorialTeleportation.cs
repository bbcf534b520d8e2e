/*
 * Explains the litters in a fixed order: opening words, a guided visit to the map, closing words
 * once the map is shut, and only then LetUseGoAhead.
 */
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>Shows the litters on the map before the first bearer makes his offer.</summary>
public sealed class TutorialTeleportation(TutorialState state, List<Teleporter> teleporters, ITownMap map)
    : AbstractInteractionTutorial<Teleporter>(TutorialType.Teleportation, state, teleporters)
{
    protected override async Task Explain()
    {
        await Say(TutorialState.TeleporterQuestDialogue);
        await VisitMap(map, progressionTab: false, TutorialState.TeleporterOpenMapInstruction,
            TutorialState.TeleporterWhenMapOpenDialogue, TutorialState.TeleporterTabInstruction,
            TutorialState.TeleporterWhenTabDialogue);
        // The closing words must wait for this, or they would be spoken over the open map.
        await Await(TutorialCue.CloseMap, () => !map.IsOpen);
        await Say(TutorialState.TeleporterAfterMapDialogue);
        LetUseGoAhead();
    }
}
