using Calvora.Engine.Input;
using Calvora.Engine.Interface;

namespace Calvora.Tests.Engine.Interface;

/// <summary>A screen canvas to test in, and a mouse that goes through the real input queue.</summary>
public static class InterfaceFixture
{
    /// <param name="children">The objects of the canvas, as the inside of a YAML flow list.</param>
    public static TestApp OnScreen(string children, params (string Path, string Text)[] files) =>
        TestApp.WithScene($"- {{ name: screen, Canvas: 0, children: [{children.ReplaceLineEndings(" ")}] }}", files);

    public static Rect OnScreenRect(this TestApp app, string name) =>
        Box.Of(app.Find(name)).Rect.Transformed(app.Find(name).WorldMatrix);

    public static Vector2 CenterOf(this TestApp app, string name) => Box.Of(app.Find(name)).ScreenCenter;

    public static void Mouse(this TestApp app, PointerPhase phase, Vector2 at, Vector2 wheel = default)
    {
        app.App.Input.Post(new PointerInput(PointerInput.Mouse, phase, at, wheel));
        app.Tick();
    }

    /// <summary>Presses and releases within one frame.</summary>
    public static void Click(this TestApp app, string name)
    {
        app.App.Input.Post(new PointerInput(PointerInput.Mouse, PointerPhase.Down, app.CenterOf(name)));
        app.Mouse(PointerPhase.Up, app.CenterOf(name));
    }

    public static void Drag(this TestApp app, Vector2 from, params Vector2[] path)
    {
        app.Mouse(PointerPhase.Down, from);
        foreach (var point in path) app.Mouse(PointerPhase.Move, point);
        app.Mouse(PointerPhase.Up, path[^1]);
    }
}
