/*
 * Builds the matrix that places a sprite on a bone, either fitted to a size or read from authored
 * fields.
 */
using Calvora.Engine.Drawing;

namespace Calvora.Engine.Animation.Rigs;

/// <summary>A sprite and where it lies on its bone.</summary>
internal sealed record Attachment(Sprite Sprite, Matrix3x2 Matrix)
{
    /// <summary>
    /// Centres the sprite on the origin before scaling its longer side to the size: 2 by 4 fitted
    /// to 1 is scaled by 0.25, giving 0.5 by 1.
    /// </summary>
    public static Attachment Fitted(Sprite sprite, float size) => new(
        sprite,
        Matrix3x2.CreateTranslation(-sprite.Bounds.Center)
            * Matrix3x2.CreateScale(size / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height)));

    /// <summary>A sprite's id, <c>{ sprite, at, rotation, scale }</c>, or "none", which gives null.</summary>
    public static Attachment? Read(Node node, ContentReader reader, float pixelsPerUnit)
    {
        if (node is Scalar { Text: "none" }) return null;
        if (node is not Mapping fields) return new Attachment(reader.Read<Sprite>(node), Matrix3x2.Identity);

        fields.AllowOnly("sprite", "at", "rotation", "scale");
        T Field<T>(string key, T otherwise) => fields[key] is { } value ? reader.Read<T>(value) : otherwise;
        // Row vectors apply the leftmost matrix first, so the offset is neither scaled nor turned.
        // It is authored in pixels: 50 at 100 pixels per unit moves the sprite 0.5.
        return new Attachment(
            reader.Read<Sprite>(fields.Require("sprite")),
            Matrix3x2.CreateScale(Field("scale", Vector2.One))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Field("rotation", 0f)))
                * Matrix3x2.CreateTranslation(Field("at", Vector2.Zero) / pixelsPerUnit));
    }
}
