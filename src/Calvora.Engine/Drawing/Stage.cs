using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>Draws the game, the world first and the interface over it, for the window and for pictures alike.</summary>
public sealed class Stage(Application app) : IDisposable
{
    /// <summary>The interface's pixels, with the origin at the bottom left.</summary>
    public static readonly Rect Frame = new(0, 0, 1920, 1080);

    private const int LowQualityLines = 720;

    private readonly DrawList _world = new();
    private readonly List<Action<Painter>> _overlays = [];
    private readonly List<Action<Painter>> _surveys = [];
    private readonly Cover _underOverlays = new();
    private Painter? _painter;
    private ITextures? _textures;
    private SKSurface? _reduced;

    /// <summary>At level 0 the world, though not the interface, is drawn with at most 720 lines and enlarged.</summary>
    public int Quality { get; set; } = 1;

    internal long AtlasPixels => _painter?.Atlas.Pixels ?? 0;

    /// <summary>
    /// Has <paramref name="draw"/> called after the world is drawn, with the canvas set to <see cref="Frame"/>.
    /// </summary>
    public void AddOverlay(Action<Painter> draw) => _overlays.Add(draw);

    /// <summary>As <see cref="AddOverlay"/>, but called before the world, to learn what an overlay will hide.</summary>
    internal void AddSurvey(Action<Painter> survey) => _surveys.Add(survey);

    /// <summary>Draws one frame into a part of a canvas, given in its pixels.</summary>
    /// <param name="textures">Those of the canvas's context, or null if the canvas is in memory.</param>
    public void Draw(SKCanvas canvas, SKRectI area, ITextures? textures) =>
        Draw(canvas, area, textures, isPatient: false);

    /// <summary>Before the first frame, starts painting the art that it will need at this size. Needs no display.</summary>
    public void Prepare(SKSizeI size)
    {
        using var nowhere = new SKNoDrawCanvas(size.Width, size.Height);
        _painter ??= new Painter(null);
        _painter.IsPreparing = true;
        Draw(nowhere, SKRectI.Create(size), null);
        _painter.IsPreparing = false;
    }

    /// <summary>A picture of the game as it stands; no display is needed.</summary>
    public SKImage Capture(int width = 1920, int height = 1080)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, Atlas.ColorType, SKAlphaType.Premul));
        Draw(surface.Canvas, SKRectI.Create(width, height), null, isPatient: true);
        return surface.Snapshot();
    }

    /// <summary>Writes <see cref="Capture"/> to a PNG file, making its folder if need be.</summary>
    public void SavePicture(string path, int width = 1920, int height = 1080)
    {
        using var image = Capture(width, height);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Frees all textures. Call it before their context goes.</summary>
    public void Dispose()
    {
        _painter?.Dispose();
        _reduced?.Dispose();
        (_painter, _reduced) = (null, null);
    }

    private void Draw(SKCanvas canvas, SKRectI area, ITextures? textures, bool isPatient)
    {
        if (textures != _textures && (AtlasPixels > 0 || _reduced is not null)) Dispose();
        var painter = _painter ??= new Painter(textures);
        (_textures, painter.Atlas.Textures, painter.IsPatient) = (textures, textures, isPatient);
        app.Art.MeasureAhead();
        // Room for about sixteen screenfuls: the place around the camera, the cast and the interface.
        painter.BeginFrame(16L * Math.Max(area.Width * area.Height, 1600 * 900));

        if (Quality > 0 || area.Height <= LowQualityLines || isPatient)
            DrawWorld(painter, canvas, area, SurveyOverlays(painter, canvas, area));
        else DrawReducedWorld(painter, canvas, area);
        Run(_overlays, painter, canvas, area);
    }

    private Cover SurveyOverlays(Painter painter, SKCanvas canvas, SKRectI area)
    {
        _underOverlays.Clear();
        (painter.Cover, painter.IsSurveying, _underOverlays.Depth) = (_underOverlays, true, 1);
        Run(_surveys, painter, canvas, area);
        (painter.Cover, painter.IsSurveying, _underOverlays.Depth) = (null, false, 0);
        return _underOverlays;
    }

    private static void Run(List<Action<Painter>> overlays, Painter painter, SKCanvas canvas, SKRectI area)
    {
        foreach (var overlay in overlays)
        {
            var saved = Enter(painter, canvas, area);
            try
            {
                overlay(painter);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
            canvas.RestoreToCount(saved);
        }
    }

    private void DrawWorld(Painter painter, SKCanvas canvas, SKRectI area, Cover? inFront)
    {
        var saved = Enter(painter, canvas, area);
        canvas.Clear(app.Camera.Background.ToSkia());
        // A picture wider than the screen shows more of the world, not a stretched one.
        var view = app.Camera.View;
        var widening = (float)area.Width / area.Height / (Frame.Width / Frame.Height);
        if (Math.Abs(widening - 1) > 1e-4f) view = view.Transformed(Matrix3x2.CreateScale(widening, 1, view.Center));
        _world.Draw(painter, app.Scenes.Roots, view, Frame, inFront);
        canvas.RestoreToCount(saved);
    }

    private void DrawReducedWorld(Painter painter, SKCanvas canvas, SKRectI area)
    {
        var size = SKRectI.Create(LowQualityLines * 16 / 9, LowQualityLines);
        _reduced ??= Surfaces.Create(canvas.Context, new SKImageInfo(size.Width, size.Height, Atlas.ColorType));
        DrawWorld(painter, _reduced.Canvas, size, null);
        var saved = canvas.Save();
        canvas.Concat(((SKRect)size).Onto(area).ToSkia());
        _reduced.Draw(canvas, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), null);
        canvas.RestoreToCount(saved);
    }

    private static int Enter(Painter painter, SKCanvas canvas, SKRectI area)
    {
        (painter.Canvas, painter.Tint, painter.BaseScale) = (canvas, Color.White, area.Height / Frame.Height);
        var saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.Concat(Frame.ToSkia().Onto(new SKRect(area.Left, area.Bottom, area.Right, area.Top)).ToSkia());
        return saved;
    }
}
