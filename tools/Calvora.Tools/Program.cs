/*
 * Runs the command named by the first argument, found by reflection, and exits with 0 on success,
 * 1 when it reports failure and 2 on misuse or bad content.
 */
using Calvora.Tools.Commands;

// Needs parameterless constructors and distinct first words of usage, or it throws at startup.
var commands = typeof(ICommand).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
    .Select(type => (ICommand)Activator.CreateInstance(type)!)
    .ToDictionary(command => command.Usage.Split(' ')[0]);

if (args.Length == 0 || !commands.TryGetValue(args[0], out var chosen))
{
    Console.WriteLine("Commands:");
    foreach (var usage in commands.Values.Select(command => command.Usage).Order()) Console.WriteLine($"  {usage}");
    return 2;
}

try
{
    return chosen.Run(new Arguments(args[1..], chosen.Usage)) ? 0 : 1;
}
catch (Exception mistake) when (mistake is UsageException or ContentException)
{
    Console.WriteLine(mistake.Message);
    return 2;
}
