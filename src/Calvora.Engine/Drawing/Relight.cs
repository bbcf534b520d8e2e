namespace Calvora.Engine.Drawing;

/// <summary>
/// Shows the sprites at and below its object in another light. The colours change when the art is rasterised, so it
/// costs nothing per frame and is not for animating. The nearest one above a sprite holds.
/// </summary>
public sealed class Relight : Component
{
    [Authored(Main = true)] private Color _tint = new(0.72f, 0.53f, 0.54f, 1);
    [Authored] private float _desaturate = 0.18f;
    [Authored] private float _contrast = 0.5f;
    [Authored] private Color _lift = new(0.055f, 0.035f, 0.08f, 1);
    [Authored] private float _strength = 1;

    internal Lighting? Lighting =>
        _strength <= 0 ? null : field ??= new Lighting(_tint, _desaturate, _contrast, _lift, _strength);
}
