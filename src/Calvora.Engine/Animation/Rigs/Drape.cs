using Calvora.Engine.Drawing;

namespace Calvora.Engine.Animation.Rigs;

/// <summary>
/// Bends the picture of a garment, whose origin is at the hips, over the legs: its front edge follows whichever leg is
/// ahead and its back edge whichever is behind. Above the waist it moves with its bone like any other picture.
/// </summary>
internal readonly struct Drape(Rig rig, RigPose pose, BoneShape[] shapes, int bone, Matrix3x2 placement) : IBend
{
    // The edges of a skirt, as a share of a thigh's length. Every garment bends by these, so that layers stay together.
    private const float HalfWidth = 0.62f;

    // A hem is wider than the legs, so they move this share of a thigh's length before they push it.
    private const float Slack = 0.22f;

    // How much narrower a skirt is over a raised thigh.
    private const float Gather = 0.3f;

    // Cloth takes this share of a thigh's length, on either side of the knee, to go round it.
    private const float Knee = 0.4f;

    private float Thigh => shapes[rig.Cloth.Near + 1].At.Length();

    public void Draw(Painter painter, Sprite sprite, in Brush brush)
    {
        var unbent = Matrix3x2.CreateScale(shapes[bone].Size) * pose.Matrices[bone] * placement;
        painter.DrawBent(sprite, this, unbent, brush);
    }

    public Vector2 Place(Vector2 point)
    {
        var edge = Thigh * HalfWidth;
        Vector2 back = Edge(point with { X = -edge }, side: -1), front = Edge(point with { X = edge }, side: 1);
        var across = Vector2.Lerp(back, front, 0.5f + point.X / (2 * edge));
        // The ground stops it.
        return Vector2.Transform(across with { Y = MathF.Max(across.Y, 0) }, placement);
    }

    private Vector2 Edge(Vector2 point, float side)
    {
        var size = shapes[bone].Size;
        var rigid = Vector2.Transform(point * size, pose.Matrices[bone]);
        var looseness = Math.Clamp((rig.Cloth.Waist - point.Y) / rig.Cloth.Waist, 0, 1);
        if (looseness == 0) return rigid;

        var flat = point with { X = point.X * size.X };
        Vector2 near = Along(rig.Cloth.Near, flat, side), far = Along(rig.Cloth.Far, flat, side);
        var lead = Math.Clamp(0.5f + side * (far.X - near.X) / (Thigh * 0.5f), 0, 1);
        var hips = pose.Matrices[rig.Bones[rig.Cloth.Near].Parent];
        return Vector2.Lerp(rigid, Vector2.Transform(Vector2.Lerp(near, far, lead), hips), looseness);
    }

    /// <summary>Where a point of cloth lies, in the hips' space, if it follows one leg.</summary>
    private Vector2 Along(int leg, Vector2 point, float side)
    {
        var depth = -point.Y / Thigh;
        var lean = pose.Turn(bone) + float.DegreesToRadians(shapes[bone].Rotation);
        float thigh = pose.Turn(leg), shin = thigh + pose.Turn(leg + 1);
        var round = Math.Clamp((depth - 1 + Knee) / (2 * Knee), 0, 1);
        var pastKnee = round * round * Knee + MathF.Max(depth - 1 - Knee, 0);
        var middle = Thigh * (Down(thigh) * (MathF.Max(depth, 0) - pastKnee) + Down(shin) * pastKnee);
        middle.X -= side * Math.Clamp(side * middle.X * 0.5f, 0, Thigh * Slack);
        middle -= Down(lean) * MathF.Max(point.Y, 0) * shapes[bone].Size.Y;

        // Cloth lies square across the lap, fans out round the hips and the knee, and hangs nearly level at the hem.
        float atHip = (lean + thigh) / 2, atLap = 0.75f * thigh, atHem = shin * (shin < 0 ? 0.6f : 0.3f);
        var across = depth switch
        {
            < 0 => float.Lerp(atHip, lean, point.Y / rig.Cloth.Waist),
            < 1 - Knee => float.Lerp(atHip, atLap, depth / (1 - Knee)),
            _ => float.Lerp(atLap, atHem, round),
        };
        var raised = MathF.Sin(MathF.Min(MathF.Abs(thigh), MathF.PI / 2));
        var width = point.X * (1 - Gather * raised * raised * Math.Clamp(2.5f - depth, 0.4f, 1));
        return middle + width * new Vector2(MathF.Cos(across), MathF.Sin(across));
    }

    private static Vector2 Down(float turn) => new(MathF.Sin(turn), -MathF.Cos(turn));
}
