using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>Shows the litters on the map before the first bearer makes his offer.</summary>
public sealed class TutorialTeleportation(TutorialState state, List<Teleporter> teleporters)
    : AbstractInteractionTutorial<Teleporter>(TutorialType.Teleportation, state, teleporters)
{
    protected override async Task Explain()
    {
        await Say(TutorialState.TeleporterQuestDialogue);
        await VisitMap(progressionTab: false, TutorialState.TeleporterOpenMapInstruction,
            TutorialState.TeleporterWhenMapOpenDialogue, TutorialState.TeleporterTabInstruction,
            TutorialState.TeleporterWhenTabDialogue);
        await Await(TutorialCue.CloseMap, () => !Components.Map.IsOpen);
        await Say(TutorialState.TeleporterAfterMapDialogue);
        LetUseGoAhead();
    }
}
