namespace Calvora.Engine.Drawing;

/// <summary>Shows a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteView : Renderer
{
    [Authored(Main = true)] public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture's colours.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    [Authored] public float Alpha { get; set; } = 1;

    /// <summary>The drawing's <c>currentColor</c>.</summary>
    [Authored]
    public Color Ink { get; set; } = Color.White;

    [Authored] public bool Additive { get; set; }

    /// <summary>Lets the picture lie between pixels, for things that drift slowly.</summary>
    [Authored]
    public bool Smooth { get; set; }

    /// <summary>
    /// An area in units to fill by repeating the sprite, or by stretching its middle if it is nine-sliced. A side of
    /// 0 is the sprite's own. The pivot keeps its relative place.
    /// </summary>
    [Authored]
    public Vector2 Size { get; set; }

    /// <summary>Fills <see cref="Size"/> with one stretched copy instead.</summary>
    [Authored]
    public bool Stretch { get; set; }

    public override Rect LocalBounds => Sprite is null ? default : Area(Sprite);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null) return;
        var brush = new Brush(Tint with { A = Tint.A * Alpha }, Ink) { Additive = Additive, Snap = !Smooth };
        if (Size == default)
        {
            painter.Draw(Sprite, Matrix3x2.Identity, brush);
            return;
        }
        if (Stretch || Sprite.IsSliced) painter.Draw(Sprite, Area(Sprite), brush, 1 / Sprite.PixelsPerUnit);
        else painter.Tile(Sprite, Area(Sprite), brush, 1 / Sprite.PixelsPerUnit);
    }

    private Rect Area(Sprite sprite)
    {
        var own = sprite.Bounds;
        if (Size == default) return own;
        return own.Transformed(
            Matrix3x2.CreateScale(Size.X > 0 ? Size.X / own.Width : 1, Size.Y > 0 ? Size.Y / own.Height : 1));
    }
}
