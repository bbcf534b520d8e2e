/*
 * Sorts a command's words into options and plain words, with the command's own usage line as the
 * grammar, so that a command accepts an option by naming it there. The constructor turns away
 * options the line does not list. Values stay text until a property or method converts them, so a
 * malformed number is reported only once a command asks for it.
 */
using System.Globalization;
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;

namespace Calvora.Tools.Commands;

/// <summary>A command's words, read according to its usage line.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> _options = [];
    private readonly List<string> _words = [];
    private readonly string _usage;

    public Arguments(string[] words, string usage)
    {
        _usage = usage;
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            if (!word.StartsWith("--", StringComparison.Ordinal)) _words.Add(word);
            else if (usage.Contains($"{word}]")) _options[word[2..]] = "";
            else if (usage.Contains($"{word} ") && ++i < words.Length) _options[word[2..]] = words[i];
            else throw Mistake($"Cannot use {word}.");
        }
    }

    /// <summary>The words that are not options.</summary>
    public IReadOnlyList<string> Words => _words;

    public string this[int index] => index < _words.Count ? _words[index] : throw Mistake("An argument is missing.");

    /// <summary>The game's options with --profile, --language and --seed applied.</summary>
    public ApplicationOptions GameOptions => CalvoraGame.Options with
    {
        Seed = (int)(Number("seed") ?? 1),
        Platform = Text("profile") switch
        {
            null or "desktop" => Host.Desktop,
            "phone" => Host.Phone,
            "debug" => Host.Desktop with { IsDebug = true },
            _ => throw Mistake("The profile is desktop, phone or debug."),
        } with
        { SystemLanguage = new CultureInfo(Text("language") ?? "en") },
    };

    public PilotOptions PilotOptions => new()
    {
        Game = GameOptions,
        Character = (int)(Number("character") ?? 0),
        Reload = Has("reload"),
        Shots = Text("shots"),
        Trace = Has("trace") ? Console.WriteLine : null,
    };

    public Route Route(string name) => Routes.Route.Named(name)
        ?? throw Mistake($"The routes are {string.Join(", ", Routes.Route.All.Select(known => known.Name))}.");

    public bool Has(string option) => _options.ContainsKey(option);

    public string? Text(string option) => _options.GetValueOrDefault(option);

    /// <summary>
    /// Null means that the option was not given. The invariant culture makes "0.5" read alike on
    /// every machine.
    /// </summary>
    public float? Number(string option) => Text(option) is not { } text ? null
        : float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number
        : throw Mistake($"--{option} takes a number.");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw Mistake(...)"
    /// inside an expression.
    /// </summary>
    public UsageException Mistake(string what) => new($"{what} Usage: {_usage}");
}
