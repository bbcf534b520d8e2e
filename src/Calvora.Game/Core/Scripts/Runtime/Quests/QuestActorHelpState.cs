using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests;

/// <summary>A clue that a character sells and, once it is bought, the skip that they sell next.</summary>
public sealed class QuestActorHelpState
{
    /// <summary>The help's key in the inventory.</summary>
    [Authored] public string Id { get; set; } = null!;

    [Authored] public int HelpCost { get; set; }

    /// <summary>The offer; "{helpCost}" stands for the price.</summary>
    [Authored] public LocalizedString DialogueBeforeHelp { get; set; } = null!;

    [Authored] public LocalizedString DialogueHelp { get; set; } = null!;
    [Authored] public LocalizedString PayText { get; set; } = new("help.question.pay");
    [Authored] public LocalizedString RefuseText { get; set; } = new("help.question.refuse");

    [Authored] public int CheatCost { get; set; } = 100;

    /// <summary>The offer of the skip; "{{cheatCost}}" stands for the price.</summary>
    [Authored] public LocalizedString CheatText { get; set; } = new("cheater.question.dialogue");

    [Authored] public LocalizedString ReviewClueText { get; set; } = new("cheater.question.reviewClue");
    [Authored] public LocalizedString UseCheatText { get; set; } = new("cheater.question.useCheat");
    [Authored] public LocalizedString CheatUsedDialogue { get; set; } = new("cheater.question.cheatUsed");

    /// <summary>Where the player stands after the skip: a point of the seller's own scene.</summary>
    [Authored] public Target RespawnTarget { get; set; } = null!;

    /// <summary>The step that the skip resumes at.</summary>
    [Authored] public QuestStepSelector Step { get; set; } = null!;
}
