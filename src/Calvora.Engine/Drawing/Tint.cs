namespace Calvora.Engine.Drawing;

/// <summary>Multiplies the colour and opacity of everything drawn at and below its object.</summary>
public sealed class Tint : Component
{
    [Authored(Main = true)] public Color Color { get; set; } = Color.White;

    [Authored] public float Alpha { get; set; } = 1;
}
