/*
 * Loads a scene into a fresh application, lets it run for a while, aims the camera and saves one
 * picture. A template, or a file from elsewhere, is first added to the content as a scene named
 * shot, and from there takes the same path as the game's own scenes. Journal errors fail the
 * command, though the picture is saved by then.
 */
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;

namespace Calvora.Tools.Commands;

/// <summary>Draws a scene, a scene file from anywhere, or one template, without a display.</summary>
public sealed class ShotCommand : ICommand
{
    private const string Scratch = "shot";

    public string Usage =>
        "shot <scene|file.yaml|template> <file.png> [--x N] [--y N] [--size UNITS] [--all] [--width PX] " +
        "[--height PX] [--seconds N] [--language fr] [--profile phone] [--seed N]";

    public bool Run(Arguments arguments)
    {
        var (subject, path, options) = (arguments[0], arguments[1], arguments.GameOptions);
        // A scene wins over a template of the same name.
        var isTemplate =
            !options.Content.Exists($"scenes/{subject}.yaml") && options.Content.Exists($"templates/{subject}.yaml");
        var written = isTemplate
            ? $"objects: [{{ name: shot, children: [{{ template: {subject} }}] }}]"
            : File.Exists(subject) ? File.ReadAllText(subject) : null;
        if (written is not null)
            options = options with { Content = options.Content.With(($"scenes/{Scratch}.yaml", written)) };

        using var app = new Application(options);
        var camera = app.Camera;
        app.Loop.Add(FramePhase.Cameras, () => Aim(camera, arguments));
        app.Scenes.Load(written is null ? subject : Scratch);
        app.Tick();
        if (isTemplate) GiveCanvasIfNeeded(app);
        // One tick has run already, hence the - 1: with a step of 0.25 s, 2 seconds are 8 ticks, 7
        // of them here. At least one always follows, so a canvas that was just added gets a frame
        // before the picture.
        for (var left = Math.Max(1, (arguments.Number("seconds") ?? 1) / Clock.Step - 1); left > 0; left--) app.Tick();

        var width = (int)(arguments.Number("width") ?? Stage.Frame.Width);
        var height = (int)(arguments.Number("height") ?? Stage.Frame.Height);
        if (isTemplate || arguments.Has("all")) FrameEverything(app, (float)width / height);
        // Framing may have moved the camera, so the aim is repeated to let --x, --y and --size
        // have the last word.
        Aim(camera, arguments);
        app.Stage.SavePicture(path, width, height);

        var errors = app.Journal.TakeErrors().Distinct().ToList();
        errors.ForEach(Console.WriteLine);
        Console.WriteLine($"shot: {path}, {errors.Count} error(s)");
        return errors.Count == 0;
    }

    private static void Aim(Camera camera, Arguments arguments)
    {
        camera.Position = new(arguments.Number("x") ?? camera.Position.X, arguments.Number("y") ?? camera.Position.Y);
        camera.Size = arguments.Number("size") ?? camera.Size;
    }

    /// <summary>A widget's template has no canvas of its own.</summary>
    private static void GiveCanvasIfNeeded(Application app)
    {
        if (app.Scenes.Find<Graphic>() is not { } graphic || graphic.Entity.GetInParents<Canvas>() is not null) return;
        app.Scenes.Find(Scratch)?.Add<Canvas>();
    }

    private static void FrameEverything(Application app, float aspect)
    {
        var boxes = app.Scenes.FindAll<Renderer>()
            .Where(renderer => renderer is { IsLive: true, FillsView: false, LocalBounds.Width: > 0 })
            .Where(renderer => renderer.Entity.GetInParents<Parallax>() is null)
            .Select(renderer => renderer.WorldBounds).ToList();
        // Aggregate would throw on an empty list; with nothing to frame, the camera stays as it
        // is.
        if (boxes.Count == 0) return;
        var all = boxes.Aggregate((a, b) => a.Union(b));
        app.Camera.Position = all.Center;
        // Size is a height, so the width is converted by the aspect: a box of 32 by 9 at 16:9
        // needs max(9, 18) = 18, and 18.9 with the margin.
        app.Camera.Size = 1.05f * Math.Max(all.Height, all.Width / aspect);
    }
}
