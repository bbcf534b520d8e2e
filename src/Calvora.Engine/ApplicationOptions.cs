using System.Reflection;
using Calvora.Engine.Platform;
using Calvora.Engine.Storage;

namespace Calvora.Engine;

/// <summary>Everything that an application takes from the outside. The defaults give a repeatable run in memory.</summary>
public sealed record ApplicationOptions
{
    public required ContentFiles Content { get; init; }

    /// <summary>Where content finds its components and assets, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public IFileStore Files { get; init; } = new MemoryStore();
    public Host Platform { get; init; } = Host.Desktop;
    public int Seed { get; init; } = 1;
    public Func<DateTime> Now { get; init; } = () => new DateTime(2026, 3, 2, 10, 0, 0);
}
