using System.Reflection;

namespace Calvora.Engine.Content;

/// <summary>The folder in which ids of this kind of asset start, if not "data". Its files need no tag for this class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentFolderAttribute(string folder) : Attribute
{
    internal const string Default = "data";

    public string Folder { get; } = folder;

    internal static string Of(Type type) => type.GetCustomAttribute<ContentFolderAttribute>()?.Folder ?? Default;
}
