/*
 * Maps asset ids to the nodes that define them, and lists the ids of a folder. Find and Ids share
 * HoldsEntries, so that an id listed as file/key is found again by splitting it at its last slash.
 * TypeOf then picks the class to create for the node found. Only the bare extensions are kept
 * here; files are asked for through app.Content at each call.
 */
using System.Reflection;

namespace Calvora.Engine.Content;

/// <summary>
/// Finds where an asset is written. "a/b" is the file a/b.yaml, or the entry b of a.yaml. A file holds entries when its
/// root has no tag and its values all have one; in "data", every file without a tag holds entries.
/// </summary>
internal sealed class AssetIndex(Application app)
{
    /// <summary>
    /// Keyed by folder. A folder without an entry gives an empty group, hence a null extension;
    /// where several types share a folder, the first one's answer counts, even if it is null.
    /// </summary>
    private readonly Lazy<ILookup<string, string?>> _bareExtensions = new(() => app.Types
        .Marked(typeof(DataAsset), typeof(ContentFolderAttribute))
        .Select(type => type.GetCustomAttribute<ContentFolderAttribute>())
        .OfType<ContentFolderAttribute>()
        .ToLookup(attribute => attribute.Folder, attribute => attribute.BareExtension));

    public IEnumerable<string> Folders => app.Types.Deriving(typeof(DataAsset)).Select(ContentFolderAttribute.Of).Distinct();

    public Node? Find(string folder, string id)
    {
        // A file of entries is no asset itself, so its own id falls through to the steps below. A
        // whole file wins over a bare one, and both win over an entry.
        if (Parse($"{folder}/{id}.yaml") is { } whole && !HoldsEntries(folder, whole)) return whole;
        if (BareExtension(folder) is { } bare && app.Content.Exists($"{folder}/{id}{bare}"))
        {
            return new Scalar(id, new Location($"{folder}/{id}{bare}", 0));
        }

        var slash = id.LastIndexOf('/');
        return slash > 0 && Parse($"{folder}/{id[..slash]}.yaml") is Mapping file && HoldsEntries(folder, file)
            ? file[id[(slash + 1)..]]
            : null;
    }

    /// <summary>A file that cannot be parsed is logged and holds none.</summary>
    public List<string> Ids(string folder, string within = "")
    {
        var ids = new List<string>();
        foreach (var file in app.Content.Ids(folder, ".yaml"))
        {
            // The filter sees file ids, not entry ids: "a" takes in all entries of a.yaml, while
            // "a/b" does not pick out its entry b.
            if (!IsWithin(file, within)) continue;
            Log.Guard(() =>
            {
                var root = Parse($"{folder}/{file}.yaml")!;
                ids.AddRange(HoldsEntries(folder, root) ? root.AsMapping().Keys.Select(key => $"{file}/{key}") : [file]);
            });
        }

        if (BareExtension(folder) is not { } bare) return ids;
        ids.AddRange(app.Content.Ids(folder, bare).Where(id => IsWithin(id, within)).Except(ids).ToList());
        return ids;
    }

    public Type TypeOf(string folder, Node source)
    {
        if (source.Tag is { } tag) return app.Types.Resolve(tag, typeof(DataAsset), source, "asset type");
        // Without a tag the folder must settle the type, which works only if exactly one marked
        // type uses it.
        var owners = app.Types.Marked(typeof(DataAsset), typeof(ContentFolderAttribute))
            .Where(type => ContentFolderAttribute.Of(type) == folder);
        return owners.ToList() is [var only] ? only : throw source.Error("say which kind of asset this is, with a !Tag");
    }

    /// <summary>
    /// An untagged empty mapping counts as holding entries, since All is true of nothing, and so
    /// adds no ids.
    /// </summary>
    private static bool HoldsEntries(string folder, Node root) => root is Mapping { Tag: null } entries
        && (folder == ContentFolderAttribute.Default || entries.All(entry => entry.Value.Tag is not null));

    /// <summary>
    /// The added slashes keep matches to whole path parts: "a/b" and "a" itself are within "a", but
    /// "ab" is not.
    /// </summary>
    private static bool IsWithin(string id, string folder) =>
        folder == "" || $"{id}/".StartsWith($"{folder}/", StringComparison.Ordinal);

    private string? BareExtension(string folder) => _bareExtensions.Value[folder].FirstOrDefault();

    private Node? Parse(string path) => app.Content.Exists(path) ? app.Content.ReadYaml(path) : null;
}
