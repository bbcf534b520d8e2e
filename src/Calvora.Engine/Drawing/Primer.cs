using Calvora.Engine.Drawing.Rasters;
using Calvora.Engine.Drawing.Svg;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>
/// Draws one of everything. A driver compiles each kind of drawing the first time it meets it, which takes longer than
/// a frame, so a window meets them all while it is waiting for the game anyway.
/// </summary>
public static class Primer
{
    private const string Drawing = """<svg viewBox="0 0 40 40"><g><path d="M0 0h40v40z" fill="#fff"/></g></svg>""";

    /// <summary>What every screen has. Leaves scribbles on the canvas, and needs no application.</summary>
    /// <param name="font">Any font file.</param>
    public static void DrawCommon(SKCanvas canvas, GRContext gpu, ITextures textures, Stream font)
    {
        var sprite = new Sprite("primer", new Sheet("primer", () => Drawing, new SvgOutlines(_ => font)), null);
        using var painter = new Painter(textures) { Canvas = canvas };
        painter.Draw(sprite, new Rect(0, 0, 40, 40), Brush.Plain);
        painter.Draw(sprite, new Rect(50, 0, 36, 36), Brush.Plain);
        painter.Draw(sprite, new Rect(100, 0, 40, 40), Brush.Plain with { Tint = Color.White.WithAlpha(0.5f) });
        painter.Draw(sprite, Matrix3x2.CreateScale(150, -150), Brush.Plain);
        painter.Draw(sprite, Matrix3x2.CreateScale(150, -150), Brush.Plain with { Additive = true });

        using var paint = new SKPaint { Color = SKColors.Gray.WithAlpha(128) };
        using var shade = Vignette.Mesh();
        var saved = canvas.Save();
        canvas.Scale(40, 30);
        canvas.DrawVertices(shade, SKBlendMode.Modulate, paint);
        canvas.RestoreToCount(saved);

        using var typeface = SKTypeface.FromStream(font);
        using var letters = new SKFont(typeface, 20);
        paint.IsAntialias = true;
        canvas.DrawText("a", 200, 30, SKTextAlign.Left, letters, paint);
        canvas.DrawRoundRect(250, 0, 40, 40, 8, 8, paint);
        gpu.Flush();
    }

    /// <summary>What turns up only now and then: lights, lines, and shapes that grow from nothing.</summary>
    public static void DrawRare(SKCanvas canvas, GRContext gpu)
    {
        using var paint = new SKPaint { Color = SKColors.Gray.WithAlpha(128), IsAntialias = true };
        using var outline = SKPath.ParseSvgPathData("M5 5Q40 10 20 20T40 40L5 30z");
        canvas.DrawPath(outline, paint);
        canvas.DrawCircle(70, 20, 15, paint);
        canvas.DrawRect(100.5f, 0.5f, 30, 30, paint);
        canvas.DrawColor(SKColors.Gray, SKBlendMode.Modulate);
        canvas.DrawColor(paint.Color, SKBlendMode.SrcOver);
        gpu.Flush();
    }
}
