/*
 * Runs Linter on a fresh application, prints each finding and then the count, and succeeds only
 * when nothing was found.
 */
namespace Calvora.Tools.Commands;

public sealed class LintCommand : ICommand
{
    public string Usage => "lint";

    public bool Run(Arguments arguments)
    {
        using var app = new Application(CalvoraGame.Options);
        var findings = Linter.Run(app);
        foreach (var finding in findings) Console.WriteLine(finding);
        Console.WriteLine($"lint: {findings.Count} problem(s) in {app.Content.Ids("scenes", ".yaml").Count()} scene(s)");
        return findings.Count == 0;
    }
}
