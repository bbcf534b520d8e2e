/*
 * Starts a route, plays part of it if asked, and then hands the pilot to Monkey, for 10 minutes
 * unless told otherwise. The title carries the seed, so that a failed run can be repeated.
 */
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;

namespace Calvora.Tools.Commands;

public sealed class MonkeyCommand : ICommand
{
    public string Usage =>
        "monkey [--seed N] [--minutes M] [--from ROUTE] [--after SECONDS] [--language L] [--profile P] [--shots DIR]"
        + " [--trace]";

    public bool Run(Arguments arguments)
    {
        var route = arguments.Route(arguments.Text("from") ?? "opening");
        var seed = arguments.GameOptions.Seed;
        return Flight.Report($"monkey {route.Name} {seed}", arguments.PilotOptions, pilot =>
        {
            route.Start(pilot);
            if (arguments.Number("after") is { } seconds) PlayPartOf(route, pilot, seconds);
            new Monkey(pilot, seed).Play(arguments.Number("minutes") ?? 10);
        });
    }

    /// <summary>Breaks the route off wherever it has got to: random play seldom reaches a puzzle by itself.</summary>
    private static void PlayPartOf(Route route, Pilot pilot, float seconds)
    {
        var end = pilot.Elapsed + seconds;
        pilot.Ticked += BreakOffWhenDue;
        try
        {
            route.Play(pilot);
        }
        catch (BrokenOff)
        {
            pilot.Note("the monkey takes over");
        }
        finally
        {
            // Without this the monkey's own ticks would throw as soon as the end had passed.
            pilot.Ticked -= BreakOffWhenDue;
        }

        void BreakOffWhenDue()
        {
            if (pilot.Elapsed >= end) throw new BrokenOff();
        }
    }

    /// <summary>
    /// A type of its own, so that the planned stop is told apart from a RouteFailure, which has to
    /// reach Flight.
    /// </summary>
    private sealed class BrokenOff : Exception;
}
