/*
 * Draws the same synthetic picture into a window it is lent, so that the game's times can be set
 * against a load that the engine has no part in. The constructor uploads the images and builds the
 * text once, which leaves Draw with canvas calls and the finishing of the frame. A frame counter
 * moves and turns things from one call to the next. Dispose frees what was made here but not the
 * window, which belongs to the caller and has to outlive this object.
 */
using Calvora.Desktop;
using SkiaSharp;

namespace Calvora.Tools.Benchmarks;

/// <summary>
/// The yardstick: a busy frame drawn with bare Skia calls and no engine. It has 4 full-screen layers, 450 rotated
/// sprites, 200 additive particles, a modulate overlay and a text box.
/// </summary>
internal sealed class ReferenceFrame : IDisposable
{
    private const int Width = 1280, Height = 720;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Window _window;
    private readonly SKImage[] _layers;
    private readonly SKImage _sprite, _particle;
    private readonly SKTextBlob _text;
    private readonly SKPaint _additive = new() { BlendMode = SKBlendMode.Plus };
    private readonly SKPaint _paper = new() { Color = SKColors.Wheat, IsAntialias = true };
    private readonly SKPaint _ink = new() { Color = SKColors.Black, IsAntialias = true };
    private int _frame;

    public ReferenceFrame(Window window, ContentFiles content)
    {
        _window = window;
        _layers = [.. new[] { SKColors.SkyBlue, SKColors.Olive, SKColors.Tan, SKColors.Gray }.Select(
            c => Disc(Width, Height, c))];
        (_sprite, _particle) = (Disc(48, 48, SKColors.Brown), Disc(24, 24, SKColors.DarkOrange));
        using var font =
            new SKFont(SKTypeface.FromFile(Path.Combine(content.Root, "fonts", "AlegreyaSans-Medium.ttf")), 26);
        _text =
            SKTextBlob.Create("The baker has lost his recipe, and the whole street is waiting for its bread.", font)!;
    }

    public void Draw()
    {
        var canvas = _window.BeginFrame();
        _frame++;
        canvas.Clear(SKColors.Black);
        foreach (var layer in _layers) canvas.DrawImage(layer, 0, 0, Smooth);
        for (var i = 0; i < 450; i++)
        {
            // PostConcat applies the move last, so the sprite turns about the origin first;
            // drawing it from -24 puts its centre there.
            canvas.SetMatrix(SKMatrix.CreateRotationDegrees(i + _frame).PostConcat(Place(i)));
            canvas.DrawImage(_sprite, -24, -24, Smooth);
        }
        for (var i = 0; i < 200; i++)
        {
            canvas.SetMatrix(Place(7 * i + 3));
            canvas.DrawImage(_particle, -12, -12, Smooth, _additive);
        }
        // The last particle's matrix is still set, and without the reset the box and its text
        // would move along with it.
        canvas.ResetMatrix();
        canvas.DrawColor(SKColors.Bisque, SKBlendMode.Modulate);
        canvas.DrawRoundRect(140, 540, 1000, 150, 16, 16, _paper);
        for (var line = 0; line < 3; line++) canvas.DrawText(_text, 170, 585 + 36 * line, _ink);
        _window.Finish();
    }

    public void Dispose()
    {
        IDisposable[] owned = [.. _layers, _sprite, _particle, _text, _additive, _paper, _ink];
        foreach (var thing in owned) thing.Dispose();
    }

    /// <summary>
    /// Both axes wrap around the picture: at frame 1, i = 10 gives x = 1371 % 1280 = 91 and y = 890
    /// % 720 = 170.
    /// </summary>
    private SKMatrix Place(int i) => SKMatrix.CreateTranslation((i * 137 + _frame) % Width, i * 89 % Height);

    private SKImage Disc(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.DrawOval(SKRect.Create(width, height), paint);
        // The surface is a raster one in main memory, so the snapshot is only a step towards the
        // GPU copy that is returned; no upload is then left for Draw.
        using var image = surface.Snapshot();
        return image.ToTextureImage(_window.Gpu);
    }
}
