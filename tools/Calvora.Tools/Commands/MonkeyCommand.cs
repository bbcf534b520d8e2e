using Calvora.Tools.Piloting;

namespace Calvora.Tools.Commands;

public sealed class MonkeyCommand : ICommand
{
    public string Usage =>
        "monkey [--seed N] [--minutes M] [--from ROUTE] [--language L] [--profile P] [--shots DIR] [--trace]";

    public bool Run(Arguments arguments)
    {
        var route = arguments.Route(arguments.Text("from") ?? "opening");
        var seed = arguments.GameOptions.Seed;
        return Flight.Report($"monkey {route.Name} {seed}", arguments.PilotOptions, pilot =>
        {
            route.Start(pilot);
            new Monkey(pilot, seed).Play(arguments.Number("minutes") ?? 10);
        });
    }
}
