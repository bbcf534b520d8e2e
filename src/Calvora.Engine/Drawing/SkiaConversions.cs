using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>Passes the engine's values to Skia and back. No axis is flipped.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Matrix3x2 ToMatrix(this in SKMatrix m) =>
        new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    internal static SKRect Transformed(this SKRect rect, in Matrix3x2 matrix) =>
        new Rect(rect.Left, rect.Top, rect.Width, rect.Height).Transformed(matrix).ToSkia();

    /// <summary>The matrix that lays one rectangle over another; a negative side mirrors.</summary>
    internal static Matrix3x2 Onto(this SKRect from, SKRect to)
    {
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        return new Matrix3x2(x, 0, 0, y, to.Left - from.Left * x, to.Top - from.Top * y);
    }

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
