using System.Diagnostics;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;

namespace Calvora.Tools.Commands;

public sealed class PlayCommand : ICommand
{
    public string Usage =>
        "play <route> [--character N] [--language L] [--profile P] [--seed N] [--reload] [--shots DIR] [--trace]";

    public bool Run(Arguments arguments)
    {
        var route = Route.Named(arguments[0])
            ?? throw arguments.Mistake($"The routes are {string.Join(", ", Route.All.Select(known => known.Name))}.");
        var watch = Stopwatch.StartNew();
        using var pilot = new Pilot(arguments.PilotOptions);
        try
        {
            route.Run(pilot);
        }
        catch (RouteFailure failure)
        {
            pilot.Shot("failure");
            Console.WriteLine(failure.Message);
            Console.WriteLine($"play {route.Name}: failed");
            return false;
        }

        Console.WriteLine($"play {route.Name}: passed, {pilot.Elapsed / 60:0.0} game minutes and {pilot.Reloads} reloads in {watch.Elapsed.TotalSeconds:0.0} s");
        return true;
    }
}
