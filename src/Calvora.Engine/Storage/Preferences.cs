/*
 * Holds the named texts in a dictionary, loaded from one JSON file at first use and rewritten in
 * full on each change. I/O failures are logged instead of reaching the caller.
 */
using System.Text.Json;

namespace Calvora.Engine.Storage;

/// <summary>A few named texts kept between runs. Every change is written at once; a damaged file counts as empty.</summary>
public sealed class Preferences(IFileStore files)
{
    private const string FileName = "Preferences.json";

    private Dictionary<string, string?> Values => field ??= Load();

    public string? Get(string key) => Values.GetValueOrDefault(key);

    /// <summary>Null removes the key.</summary>
    public void Set(string key, string? value)
    {
        // Get returns null for an absent key, so removing a missing key writes nothing, as does
        // setting an unchanged text.
        if (Get(key) == value) return;
        if (value is null) Values.Remove(key);
        else Values[key] = value;
        // The dictionary has already changed, so after a failed write the new value still holds
        // for this run, and the next successful write includes it.
        try
        {
            files.Write(FileName, JsonSerializer.Serialize(Values));
        }
        catch (IOException failure)
        {
            Log.Error($"Could not write the preferences: {failure.Message}");
        }
    }

    private Dictionary<string, string?> Load()
    {
        if (!files.Exists(FileName)) return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(files.Read(FileName)) ?? [];
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            Log.Warning($"Could not read the preferences: {failure.Message}");
            return [];
        }
    }
}
