/*
 * Reads the command line, checks that the requested scene exists, then lets Launch build the
 * application and open the window before GameLoop runs until the game quits. Expected failures
 * print one sentence to standard error and return 1; a normal end returns 0.
 */
using Calvora.Desktop;
using Calvora.Engine.Input;
using Calvora.Engine.Storage;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;

var scene = SceneNames.Menu;
var tracesInput = false;
for (var i = 0; i < args.Length; i++)
{
    // Consumes the name as well; a final --scene with no name after it falls through to the usage
    // message.
    if (args[i] == "--scene" && i + 1 < args.Length) scene = args[++i];
    else if (args[i] == "--trace-input") tracesInput = true;
    else return Fail("Usage: Calvora [--scene NAME] [--trace-input]");
}

try
{
    if (!CalvoraGame.Options.Content.Exists($"scenes/{scene}.yaml")) return Fail($"There is no scene named {scene}.");
    using var launch = new Launch(CreateApplication, scene);
    new GameLoop(launch.App, launch.Window).Run(shown: launch.NoteFrame);
    return 0;
}
catch (Exception fault) when (fault is DisplayException or DirectoryNotFoundException)
{
    return Fail(fault.Message);
}

// Launch calls this on its building thread, before the first scene loads, so the handlers attached
// here also catch that scene's warnings and its Loaded event.
Application CreateApplication()
{
    var app = new Application(CalvoraGame.Options with
    {
        Files = FolderStore.ForUser(CalvoraGame.Name),
        Platform = DesktopHost.Describe(),
        Seed = Random.Shared.Next(),
        Now = () => DateTime.Now,
    });
    app.Journal.Written += entry =>
    {
        if (entry.Level > LogLevel.Info) Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
    };
    if (tracesInput)
    {
        app.Input.KeyPressed += key => Console.WriteLine($"key {key}");
        app.Input.KeyPressed += _ => Console.WriteLine($"hero {Player.InScene?.Entity.WorldPosition.X:0.0}");
        app.Input.TextEntered += text => Console.WriteLine($"text {text}");
        app.Input.PointerEvent += at => Console.WriteLine($"pointer {at.Phase} {at.Position.X:0} {at.Position.Y:0}");
        app.Scenes.Loaded += name => Console.WriteLine($"scene {name}");
    }
    return app;
}

static int Fail(string sentence)
{
    Console.Error.WriteLine(sentence);
    return 1;
}
