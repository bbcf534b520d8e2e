using Calvora.Engine.Audio;
using Calvora.Tools.Audio;

namespace Calvora.Tools.Commands;

/// <summary>Renders the sounds whose ids start with a prefix, measures them and, if asked, saves them as WAV.</summary>
public sealed class SoundCommand : ICommand
{
    public string Usage => "sound <id or prefix> [--out DIR] [--seconds N]";

    public bool Run(Arguments arguments)
    {
        using var app = new Application(CalvoraGame.Options);
        var sounds = app.Assets.All<Sound>()
            .FindAll(sound => sound.Id.StartsWith(arguments[0], StringComparison.Ordinal));
        var problems = app.Journal.TakeErrors();
        foreach (var sound in sounds)
        {
            // A loop is played past its end, so that the seam can be heard.
            var seconds = arguments.Number("seconds") ?? sound.Length + (sound.IsLoop ? 1 : 0);
            var samples = sound.Render(seconds, sound.IsLoop);
            var meter = Meter.Read(samples);
            Console.WriteLine($"{sound.Id,-36}{sound.Length,7:0.00} s  {meter}");
            if (meter.Fault is { } fault) problems.Add($"{sound.Id} is {fault}");
            if (arguments.Text("out") is { } folder) WaveFile.Write(Path.Combine(folder, $"{sound.Id}.wav"), samples);
        }

        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"sound: {problems.Count} problem(s) in {sounds.Count} sound(s)");
        return sounds.Count > 0 && problems.Count == 0;
    }
}
