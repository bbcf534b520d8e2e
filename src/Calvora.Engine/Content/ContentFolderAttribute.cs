using System.Reflection;

namespace Calvora.Engine.Content;

/// <summary>The folder in which ids of this kind of asset start, if not "data". Its files need no tag for this class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentFolderAttribute(string folder) : Attribute
{
    internal const string Default = "data";

    public string Folder { get; } = folder;

    /// <summary>A file with this extension is an asset with no YAML of its own: its id fills the class's main field.</summary>
    public string? BareExtension { get; init; }

    internal static string Of(Type type) => type.GetCustomAttribute<ContentFolderAttribute>()?.Folder ?? Default;
}
