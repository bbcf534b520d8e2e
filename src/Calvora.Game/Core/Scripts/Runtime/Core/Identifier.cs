/*
 * Compared by the search in IdentifiableObject; the first value is also the unset default.
 */
namespace Core.Scripts.Runtime.Core;

public enum Identifier { QuestJournalButton, MapButton, TutorialDialogueClickableZone, SundialButton, CutscenSkipButton }
