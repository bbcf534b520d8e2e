using Calvora.Engine.Drawing;
using SkiaSharp;

namespace Calvora.Engine.Interface;

/// <summary>Where and how large a paragraph is set. A block is good for as long as this does not change.</summary>
internal readonly record struct TextSetting(Paragraph Text, Rect Room, float Size, float LineHeight, Anchor Align);

/// <summary>A paragraph set in a rectangle and ready to draw. Kept y down, as Skia draws glyphs.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float CapHeight = 0.66f;
    private const float StrikeHeight = 0.27f;
    private const float StrokeWidth = 0.06f;

    private readonly List<(SKTextBlob Blob, Color? Color, SKRect? Strike)> _pieces = [];
    private readonly List<(Sprite Sprite, Rect Rect)> _sprites = [];
    private readonly SKRect _caret;

    /// <summary>The paragraph must already be broken into the lines that are to be set.</summary>
    public TextBlock(Application app, TextSetting setting)
    {
        Setting = setting;
        var (text, room, size, lineHeight, align) = setting;
        var step = size * lineHeight;
        var top = -(room.Y + room.Height) + (room.Height - Math.Max(1, text.Lines.Count) * step) * (1 - align.Y);
        var pen = new Vector2(room.X + room.Width * align.X, top + (step + CapHeight * size) / 2);
        for (var i = 0; i < text.Lines.Count; i++)
        {
            var line = text.Lines[i];
            pen = new Vector2(room.X + (room.Width - line.Width * size) * align.X, pen.Y + (i > 0 ? step : 0));
            for (int start = line.Start, end = start; start < line.End; start = end)
            {
                while (end < line.End && text.Glyphs[end].Run == text.Glyphs[start].Run) end++;
                pen.X += Add(app, start, end, pen, room.X + room.Width * align.X + line.Width * size * (1 - align.X));
            }
        }

        _caret = SKRect.Create(pen.X + 2, pen.Y - 0.8f * size, StrokeWidth * size, size);
    }

    public TextSetting Setting { get; }

    /// <summary>Draws the letters in their own colours, or in <paramref name="color"/> where they have none.</summary>
    public void Draw(Painter painter, Pen pen, Color color, bool withCaret)
    {
        foreach (var (sprite, rect) in _sprites)
        {
            painter.Draw(sprite, rect, new Brush(Color.White.WithAlpha(color.A), color.WithAlpha(1)));
        }

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Scale(1, -1);
        foreach (var (blob, own, strike) in _pieces)
        {
            var paint = pen.Fill((own is { } ink ? ink with { A = ink.A * color.A } : color) * painter.Tint);
            canvas.DrawText(blob, 0, 0, paint);
            if (strike is { } line) canvas.DrawRect(line, paint);
        }

        if (withCaret) canvas.DrawRect(_caret, pen.Fill(color * painter.Tint));
        canvas.Restore();
    }

    /// <summary>Draws all the letters with one paint, as an outline or a shadow.</summary>
    public void DrawBehind(SKCanvas canvas, SKPaint paint, float drop)
    {
        canvas.Save();
        canvas.Scale(1, -1);
        foreach (var piece in _pieces) canvas.DrawText(piece.Blob, 0, drop, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var piece in _pieces) piece.Blob.Dispose();
    }

    /// <summary>Sets glyphs of one run from a point of the baseline, and returns their width.</summary>
    private float Add(Application app, int start, int end, Vector2 pen, float lineEnd)
    {
        var (text, size) = (Setting.Text, Setting.Size);
        var run = text.Runs[text.Glyphs[start].Run];
        if (run.Sprite is not null)
        {
            var (sprite, height) = (app.Art.Sprite(run.Sprite), Paragraph.SpriteHeight * size);
            var bottom = -pen.Y + (CapHeight * size - height) / 2;
            _sprites.Add((sprite, new Rect(pen.X, bottom, height * sprite.Size.X / sprite.Size.Y, height)));
            return text.Glyphs[start].Advance * size;
        }

        using var font = new SKFont(text.Font.Variant(run.Bold, run.Italic).Typeface, size);
        (font.Subpixel, font.Hinting, font.BaselineSnap) = (true, SKFontHinting.None, false);
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, end - start);
        var x = pen.X;
        for (var i = start; i < end; i++)
        {
            var glyph = text.Glyphs[i];
            buffer.Glyphs[i - start] = glyph.Id;
            buffer.Positions[i - start] = new SKPoint(x + glyph.Offset.X * size, pen.Y - glyph.Offset.Y * size);
            x += glyph.Advance * size;
        }

        var inked = Math.Min(x, lineEnd) - pen.X;
        var strike = SKRect.Create(pen.X, pen.Y - StrikeHeight * size, inked, StrokeWidth * size);
        _pieces.Add((builder.Build()!, run.Color, run.Struck ? strike : null));
        return x - pen.X;
    }
}
