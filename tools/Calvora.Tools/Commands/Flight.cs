/*
 * Runs orders with a pilot of their own and turns a RouteFailure into a picture, a message and
 * false; other exceptions pass through to the caller.
 */
using System.Diagnostics;
using Calvora.Tools.Piloting;

namespace Calvora.Tools.Commands;

internal static class Flight
{
    /// <summary>Gives a new pilot its orders and prints how they ended.</summary>
    public static bool Report(string title, PilotOptions options, Action<Pilot> orders)
    {
        var watch = Stopwatch.StartNew();
        using var pilot = new Pilot(options);
        try
        {
            orders(pilot);
        }
        catch (RouteFailure failure)
        {
            pilot.Shot("failure");
            Console.WriteLine($"{failure.Message}\n{title}: failed");
            return false;
        }

        // Elapsed counts seconds of game time, hence the division by 60, while the watch counts
        // real ones.
        Console.WriteLine($"{title}: passed, {pilot.Elapsed / 60:0.0} game minutes and {pilot.Reloads} reloads"
            + $" in {watch.Elapsed.TotalSeconds:0.0} s");
        return true;
    }
}
