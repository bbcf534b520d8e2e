namespace Calvora.Tools.Piloting;

public sealed record PilotOptions
{
    public ApplicationOptions Game { get; init; } = CalvoraGame.Options;

    /// <summary>The hero to play: 0, 1 or 2.</summary>
    public int Character { get; init; }

    /// <summary>Quit after every save point, start again on the same files and go on.</summary>
    public bool Reload { get; init; }

    /// <summary>The folder for pictures; none are taken without one.</summary>
    public string? Shots { get; init; }

    /// <summary>Told each thing that the pilot sets out to do.</summary>
    public Action<string>? Trace { get; init; }
}
