namespace Calvora.Engine.Localization;

/// <summary>Reads the files of the text folder, in which each key has all its languages side by side.</summary>
internal static class TextTable
{
    public const string Folder = "text";

    /// <summary>Every entry by key. Mistakes are logged, and the rest is still read.</summary>
    public static Dictionary<string, Mapping> Read(ContentFiles content)
    {
        Dictionary<string, Mapping> entries = [];
        foreach (var path in content.List(Folder, ".yaml"))
        {
            Log.Guard(() =>
            {
                foreach (var (key, value) in content.ReadYaml(path).AsMapping())
                {
                    if (entries.TryAdd(key.Text, value.AsMapping())) continue;
                    Log.Exception(key.Error($"the text '{key}' is already at {entries[key.Text].Location}"));
                }
            });
        }

        return entries;
    }
}
