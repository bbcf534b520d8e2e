namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>A saved game as its card tells it.</summary>
public sealed record SaveSlotInformation
{
    public required DateTime LastSaveDate { get; init; }
    /// <summary>In whole minutes.</summary>
    public required TimeSpan PlayTime { get; init; }
    public required string Progression { get; init; }

    /// <summary>Lessons found, out of all.</summary>
    public required string InterestPoint { get; init; }

    public required string SecondaryQuest { get; init; }
    public required string Sesters { get; init; }

    /// <summary>The number of the current attempt at the eruption, from 1.</summary>
    public required string Parts2Deaths { get; init; }

    public required bool IsPart2Started { get; init; }
    public required string Place { get; init; }
    public required Sprite? BackgroundImage { get; init; }
    public required bool IsCompleted { get; init; }
}
