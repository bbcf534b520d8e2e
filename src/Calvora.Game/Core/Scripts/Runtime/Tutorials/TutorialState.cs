using Core.Scripts.Runtime.Sundials;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>What the tutorials of every scene share. In a text, {button} stands for the interact control.</summary>
public sealed class TutorialState : StatefulAsset
{
    public TutorialState() => TutorialsDone.CompleteAllTutorials();

    public static TutorialState Shared => Application.Current.Assets.Load<TutorialState>("game/tutorials");

    /// <summary>
    /// The current game's own record: marking a tutorial done changes what the next save writes. A place opened
    /// without a game has nothing to teach.
    /// </summary>
    public TutorialsDone TutorialsDone { get; set; } = new();

    /// <summary>Asked for and not finished: the next place takes them up, so that their buttons appear.</summary>
    public HashSet<TutorialType> Owed { get; } = [];

    [Authored] public LocalizedString FirstDialogue { get; private set; } = null!;
    [Authored] public LocalizedString MoveDialogue { get; private set; } = null!;
    [Authored] public LocalizedString MoveInstruction { get; private set; } = null!;
    [Authored] public LocalizedString InteractionDialogue { get; private set; } = null!;
    [Authored] public LocalizedString InteractionInstruction { get; private set; } = null!;
    [Authored] public LocalizedString InteractionDoorDialogue { get; private set; } = null!;
    [Authored] public LocalizedString InteractionDoorInstruction { get; private set; } = null!;
    [Authored] public LocalizedString InteractionDoorAfterInstruction { get; private set; } = null!;

    [Authored] public LocalizedString QuestDialogue { get; private set; } = null!;
    [Authored] public LocalizedString QuestInstruction { get; private set; } = null!;

    [Authored] public LocalizedString MapDialogue { get; private set; } = null!;
    [Authored] public LocalizedString MapInstruction { get; private set; } = null!;

    [Authored] public LocalizedString SundialDialogueTuto1 { get; private set; } = null!;
    [Authored] public LocalizedString SundialInstructionOpen { get; private set; } = null!;
    [Authored] public LocalizedString SundialDialogueTuto2 { get; private set; } = null!;
    [Authored] public LocalizedString SundialInstructionVision { get; private set; } = null!;
    [Authored] public LocalizedString SundialDialogueTuto3 { get; private set; } = null!;

    [Authored] public Vision AristoteVision { get; private set; } = null!;
    [Authored] public LocalizedString SaveDialogueTuto1 { get; private set; } = null!;
    [Authored] public LocalizedString SaveDialogueTuto2 { get; private set; } = null!;

    /// <summary>Called out by the hero who pushes to walk while the sundial waits to be opened.</summary>
    [Authored] public LocalizedString? SaveHeldLine { get; private set; }

    [Authored] public LocalizedString StoryDialogue { get; private set; } = null!;
    [Authored] public LocalizedString StoryOpenJournalInstruction { get; private set; } = null!;
    [Authored] public LocalizedString StoryAfterJournalDialogue { get; private set; } = null!;

    /// <summary>Said in school mode once the chosen chapter is finished, so that the class knows to pick another.</summary>
    [Authored] public LocalizedString SchoolChapterDoneDialogue { get; private set; } = null!;

    [Authored] public LocalizedString SesterDialogue { get; private set; } = null!;
    [Authored] public LocalizedString SecondaryQuestDialogue { get; private set; } = null!;
    [Authored] public LocalizedString LooksDialogue { get; private set; } = null!;

    [Authored] public LocalizedString TeleporterQuestDialogue { get; private set; } = null!;
    [Authored] public LocalizedString TeleporterOpenMapInstruction { get; private set; } = null!;
    [Authored] public LocalizedString TeleporterWhenMapOpenDialogue { get; private set; } = null!;
    [Authored] public LocalizedString TeleporterTabInstruction { get; private set; } = null!;
    [Authored] public LocalizedString TeleporterWhenTabDialogue { get; private set; } = null!;
    [Authored] public LocalizedString TeleporterAfterMapDialogue { get; private set; } = null!;

    [Authored] public LocalizedString PedagogicalElementsBeforeOpenDialogue { get; private set; } = null!;
    [Authored] public LocalizedString PedagogicalElementsWhenOpenDialogue { get; private set; } = null!;
    [Authored] public LocalizedString PedagogicalElementsAfterCloseDialogue { get; private set; } = null!;
    [Authored] public LocalizedString PedagogicalElementsOpenMapInstruction { get; private set; } = null!;
    [Authored] public LocalizedString PedagogicalElementsWhenMapOpenDialogue { get; private set; } = null!;
    [Authored] public LocalizedString PedagogicalElementsProgressionInstruction { get; private set; } = null!;
    [Authored] public LocalizedString PedagogicalElementsWhenProgressionDialogue { get; private set; } = null!;

    public override void Reset() => Owed.Clear();
}
