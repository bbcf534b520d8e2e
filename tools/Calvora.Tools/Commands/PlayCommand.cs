/*
 * Looks up the route named by the first word and has Flight run it and report how it ended.
 */
namespace Calvora.Tools.Commands;

public sealed class PlayCommand : ICommand
{
    public string Usage =>
        "play <route> [--character N] [--language L] [--profile P] [--seed N] [--reload] [--shots DIR] [--trace]";

    public bool Run(Arguments arguments)
    {
        var route = arguments.Route(arguments[0]);
        return Flight.Report($"play {route.Name}", arguments.PilotOptions, route.Run);
    }
}
