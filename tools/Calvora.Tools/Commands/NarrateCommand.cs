/*
 * Gathers the narrations that a prefix selects or that are already recorded, sets aside those
 * still current, and records the rest in parallel. One failed clip does not stop the others, but
 * it does fail the command.
 */
using Calvora.Engine.Audio;
using Calvora.Engine.Localization;
using Calvora.Tools.Audio;

namespace Calvora.Tools.Commands;

/// <summary>Records the texts whose keys start with a prefix or, with none, remakes outdated clips.</summary>
public sealed class NarrateCommand : ICommand
{
    public string Usage => "narrate [<key prefix>]";

    public bool Run(Arguments arguments)
    {
        using var app = new Application(CalvoraGame.Options);
        var keys = app.Translations.Keys;
        // Without a prefix, a recording whose key is gone from the translations is passed over, as
        // there is no text left to read.
        var wanted = arguments.Words is [var prefix]
            ? Narration.Of(keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))).ToList()
            : Narration.Recorded(app).Where(narration => keys.Contains(narration.Key)).ToList();
        if (wanted.Count == 0 && arguments.Words.Count > 0) throw arguments.Mistake("No text has such a key.");

        // The words are fetched here, one narration after another, so that the parallel step needs
        // nothing from the app but its content root.
        var stale = wanted.FindAll(narration => !narration.IsCurrent(app))
            .ToDictionary(each => each, each => each.Words(app));
        // Count is what sets the recordings going, and it counts the failures as they finish.
        var failures = stale.AsParallel().Count(entry => !TryRecord(entry.Key, entry.Value, app.Content.Root));
        var kept = wanted.Count - stale.Count;
        Console.WriteLine($"narrate: {stale.Count - failures} made, {kept} kept, {failures} failed");
        return failures == 0;
    }

    private static bool TryRecord(Narration narration, string words, string root)
    {
        try
        {
            Narrator.Record(words, narration.Language, Path.Combine(root, narration.Path));
            return true;
        }
        catch (Exception fault) when (fault is IOException or System.ComponentModel.Win32Exception)
        {
            Console.WriteLine($"{narration.Path}: {fault.Message}");
            return false;
        }
    }
}
