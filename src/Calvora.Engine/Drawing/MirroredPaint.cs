using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>
/// A paint whose settings are also kept here. Setting or reading one costs a call into Skia, and a frame sets them
/// hundreds of times, mostly to what they already are.
/// </summary>
internal sealed class MirroredPaint : IDisposable
{
    // A new paint's own settings.
    private SKColor _color = SKColors.Black;
    private SKBlendMode _blend = SKBlendMode.SrcOver;
    private SKColorFilter? _filter;
    private SKShader? _shader;
    private bool _isAntialias;

    public SKPaint Paint { get; } = new();

    public SKColor Color
    {
        get => _color;
        set => Change(ref _color, value, static (paint, color) => paint.Color = color);
    }

    public SKBlendMode BlendMode
    {
        get => _blend;
        set => Change(ref _blend, value, static (paint, blend) => paint.BlendMode = blend);
    }

    public SKColorFilter? ColorFilter
    {
        get => _filter;
        set => Change(ref _filter, value, static (paint, filter) => paint.ColorFilter = filter);
    }

    public SKShader? Shader
    {
        get => _shader;
        set => Change(ref _shader, value, static (paint, shader) => paint.Shader = shader);
    }

    public bool IsAntialias
    {
        get => _isAntialias;
        set => Change(ref _isAntialias, value, static (paint, isAntialias) => paint.IsAntialias = isAntialias);
    }

    public void Dispose() => Paint.Dispose();

    private void Change<T>(ref T kept, T value, Action<SKPaint, T> set)
    {
        if (EqualityComparer<T>.Default.Equals(kept, value)) return;
        kept = value;
        set(Paint, value);
    }
}
