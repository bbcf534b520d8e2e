namespace Calvora.Game;

/// <summary>What a host needs to run the game: the window, the tools and the tests all start from here.</summary>
public static class CalvoraGame
{
    public const string Name = "Calvora";

    private static readonly Lazy<ContentFiles> Content = new(ContentFiles.Locate);

    /// <summary>A repeatable desktop run on files in memory; a host replaces what it really has.</summary>
    public static ApplicationOptions Options => new()
    {
        Content = Content.Value,
        Assemblies = [typeof(Timer).Assembly, typeof(CalvoraGame).Assembly],
    };
}
