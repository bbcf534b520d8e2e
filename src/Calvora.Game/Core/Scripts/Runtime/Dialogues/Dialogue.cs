/*
 * Holds an authored line: its text is the main value, and its type is Default unless set.
 */
namespace Core.Scripts.Runtime.Speech;

/// <summary>One line of a dialogue set.</summary>
public sealed class Dialogue
{
    [Authored] public string? Key { get; set; }
    [Authored(Main = true)] public LocalizedString Text { get; set; } = null!;
    [Authored] public DialogueType Type { get; set; }
}

public enum DialogueType
{
    Default,
    Priority,
}
