/*
 * Gives the tutorials of one place their HUD parts and scene objects, and strips the HUD of what
 * has not been taught. Each part is looked up on first use and then kept, so an instance must not
 * outlive its scene. TutorialSystem calls the setup at its start, before it subscribes or plays
 * any tutorial; nothing here gives back what the setup takes away.
 */
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests.Journal;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>The parts of one place that its tutorials drive.</summary>
public sealed class TutorialComponents(PickableItem? statuette, Deactivatable roomPlayerDoor)
{
    public HUDTutorialDialogue HUDTutorialDialogue => field ??= Find<HUDTutorialDialogue>();
    public HUDTutorialInstruction HUDTutorialInstruction => field ??= Find<HUDTutorialInstruction>();
    public HUDInteractionButton HUDInteractionButton => field ??= Find<HUDInteractionButton>();
    public HUDTopButton MapIconButton => field ??= Find(Identifier.MapButton);
    public HUDTopButton QuestJourIconButton => field ??= Find(Identifier.QuestJournalButton);
    public HUDTopButton SundialIconButton => field ??= Find(Identifier.SundialButton);
    public TutorialWakeUpController TutorialWakeUpController => field ??= Find<TutorialWakeUpController>();
    public Sundial Sundial => field ??= Find<Sundial>();
    public QuestJournal QuestJournal => field ??= Find<QuestJournal>();

    /// <summary>Only the house has it.</summary>
    public PickableItem? Statuette => statuette;

    public Deactivatable RoomPlayerDoor => roomPlayerDoor;

    /// <summary>Takes away whatever the player has not been taught yet.</summary>
    public void SetupComponentsForTutorial(TutorialState state)
    {
        // A new TutorialState has all tutorials marked done, so nothing below is taken away until
        // a game's own record replaces that one.
        var done = state.TutorialsDone;
        // The statuette is tested first because without one the place is not the house, and
        // looking up the wake-up controller there could throw.
        if (Statuette is not null && !done.IsTutorialAlreadyDone(TutorialType.Base))
        {
            Statuette.State.Lock();
            RoomPlayerDoor.IsDisabled = true;
            HUDJoystick.Hide();
            HUDInteractionButton.Hide();
            TutorialWakeUpController.Entity.SetActive(true);
        }

        if (!done.IsTutorialAlreadyDone(TutorialType.Map))
        {
            MapIconButton.Hide();
            // A lesson sends the player to the map.
            GameResources.PedagogicalItemDeactivatable.IsDisabled = true;
        }

        // The button is looked up only when it must be hidden, so a scene without it fails here
        // only while the lesson is still to come.
        if (!done.IsTutorialAlreadyDone(TutorialType.Quest)) QuestJourIconButton.Hide();
        if (!done.IsTutorialAlreadyDone(TutorialType.Sundial)) SundialIconButton.Hide();
    }

    /// <summary>
    /// Inactive objects are included because parts such as the wake-up controller may be switched
    /// off when first asked for.
    /// </summary>
    private static T Find<T>() where T : class => Application.Current.Scenes.Find<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"A tutorial needs a {typeof(T).Name} in the scene.");

    /// <summary>
    /// The top buttons share one type, so the identifier tells them apart.
    /// </summary>
    private static HUDTopButton Find(Identifier button) =>
        IdentifiableObject.FindObjectWithIdentifier<HUDTopButton>(button, includeInactive: true)
        ?? throw new InvalidOperationException($"A tutorial needs the {button} in the scene.");
}
