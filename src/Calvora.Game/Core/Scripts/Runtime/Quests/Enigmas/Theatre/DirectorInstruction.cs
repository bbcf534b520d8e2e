namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

public enum InstructionResult
{
    Good,
    Bad,
    Timeout,
}

/// <summary>One order of the director: which machine to work, and how soon.</summary>
public sealed class DirectorInstruction
{
    [Authored] private float _delay;

    [Authored] public TheatreEffect Effect { get; set; }

    [Authored] public LocalizedString LocalizedText { get; set; } = null!;

    /// <summary>The act announced when the show goes on after this order.</summary>
    [Authored] public ShowAct? ShowAct { get; set; }

    public float Multiplier { get; set; } = 1;

    /// <summary>Seconds of game time allowed.</summary>
    public float Delay => _delay * Multiplier;
}

public sealed class ShowAct
{
    [Authored] public LocalizedString? LocalizedType { get; set; }

    [Authored] public LocalizedString? LocalizedTitle { get; set; }
}
