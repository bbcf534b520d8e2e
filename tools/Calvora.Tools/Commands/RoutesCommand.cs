using Calvora.Tools.Routes;

namespace Calvora.Tools.Commands;

/// <summary>Lists what can be played, one name on a line.</summary>
public sealed class RoutesCommand : ICommand
{
    public string Usage => "routes";

    public bool Run(Arguments arguments)
    {
        foreach (var route in Route.All) Console.WriteLine(route.Name);
        return true;
    }
}
