using Calvora.Desktop;
using Calvora.Engine.Input;
using Calvora.Engine.Storage;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;

var scene = SceneNames.Menu;
var tracesInput = false;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--scene" && i + 1 < args.Length) scene = args[++i];
    else if (args[i] == "--trace-input") tracesInput = true;
    else return Fail("Usage: Calvora [--scene NAME] [--trace-input]");
}

try
{
    Warmup.Begin();
    using var window = new Window(CalvoraGame.Name);
    using var app = new Application(CalvoraGame.Options with
    {
        Files = FolderStore.ForUser(CalvoraGame.Name),
        Platform = DesktopHost.Describe(),
        Seed = Random.Shared.Next(),
        Now = () => DateTime.Now,
    });
    if (!app.Scenes.Exists(scene)) return Fail($"There is no scene named {scene}.");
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
    app.Scenes.Load(scene);
    new GameLoop(app, window).Run();
    return 0;
}
catch (Exception fault) when (fault is DisplayException or DirectoryNotFoundException)
{
    return Fail(fault.Message);
}
finally
{
    Warmup.Finish();
}

static int Fail(string sentence)
{
    Console.Error.WriteLine(sentence);
    return 1;
}
