namespace Calvora.Engine.Animation.Rigs;

/// <summary>How far each bone is from rest and which picture each slot shows, and where that puts the bones.</summary>
internal sealed class RigPose(Rig rig)
{
    public const int Rotation = 0, X = 1, Y = 2, ScaleX = 3, ScaleY = 4;

    /// <summary>The picture of a slot that shows nothing.</summary>
    public const int Hidden = -1;

    private const int ChannelsPerBone = 5;

    // A knee bent by less than this is eased towards straight, so that breathing does not make it snap. Radians.
    private const float SoftKnee = 0.35f;

    private readonly float[] _below = new float[rig.Bones.Count * ChannelsPerBone];

    public float[] Values { get; } = new float[rig.Bones.Count * ChannelsPerBone];

    public int[] Pictures { get; } = new int[rig.Slots.Count];

    /// <summary>From each bone's space to the rig's, after <see cref="Solve"/>.</summary>
    public Matrix3x2[] Matrices { get; } = new Matrix3x2[rig.Bones.Count];

    public static int Channel(int bone, int property) => bone * ChannelsPerBone + property;

    public static (int Bone, int Property) Split(int channel) => Math.DivRem(channel, ChannelsPerBone);

    public static bool IsRotation(int channel) => channel % ChannelsPerBone == Rotation;

    public static float AtRest(int channel) => channel % ChannelsPerBone >= ScaleX ? 1 : 0;

    public static float AngleOf(in Matrix3x2 matrix) => MathF.Atan2(matrix.M12, matrix.M11);

    public void Reset()
    {
        for (var i = 0; i < Values.Length; i++) Values[i] = AtRest(i);
        for (var i = 0; i < Pictures.Length; i++) Pictures[i] = i;
    }

    /// <summary>The values as they stand, until the next call.</summary>
    public float[] Snapshot()
    {
        Values.CopyTo(_below, 0);
        return _below;
    }

    /// <summary>The turn of a bone from rest, in radians. For a leg, it is known only after solving.</summary>
    public float Turn(int bone) => float.DegreesToRadians(Values[Channel(bone, Rotation)]);

    public void Solve(BoneShape[] shapes)
    {
        for (var i = 0; i < shapes.Length; i++)
        {
            var (bone, shape) = (rig.Bones[i], shapes[i]);
            var parent = bone.Parent < 0 ? Matrix3x2.Identity : Matrices[bone.Parent];
            var at = (bone.Parent < 0 ? shape.At : shape.At * shapes[bone.Parent].Size) + Pair(i, X);
            if (bone.Target >= 0) Reach(i, at, parent, shapes);

            var angle = float.DegreesToRadians(shape.Rotation) + Turn(i) - (bone.IsUpright ? AngleOf(parent) : 0);
            var local = Matrix3x2.CreateScale(shape.Scale * Pair(i, ScaleX)) * Matrix3x2.CreateRotation(angle);
            local.Translation = at;
            Matrices[i] = local * parent;
        }
    }

    private Vector2 Pair(int bone, int first) => new(Values[Channel(bone, first)], Values[Channel(bone, first + 1)]);

    /// <summary>Turns a thigh and the two bones after it so that the foot lies on its target, knee forward.</summary>
    private void Reach(int thigh, Vector2 hip, in Matrix3x2 parent, BoneShape[] shapes)
    {
        if (!Matrix3x2.Invert(parent, out var toParent)) return;
        var target = Matrices[rig.Bones[thigh].Target] * toParent;
        var reach = target.Translation - hip;
        float upper = shapes[thigh + 1].At.Length(), lower = shapes[thigh + 2].At.Length();
        var distance = MathF.Max(reach.Length(), 1e-4f);

        float atHip = Corner(upper, distance, lower), atAnkle = Corner(lower, distance, upper);
        var ease = MathF.Min(1, atHip / SoftKnee);
        var thighTurn = MathF.Atan2(reach.X, -reach.Y) + atHip * ease;
        var shinTurn = -(atHip + atAnkle) * ease;
        Values[Channel(thigh, Rotation)] += float.RadiansToDegrees(thighTurn);
        Values[Channel(thigh + 1, Rotation)] += float.RadiansToDegrees(shinTurn);
        Values[Channel(thigh + 2, Rotation)] += float.RadiansToDegrees(AngleOf(target) - thighTurn - shinTurn);
    }

    /// <summary>The angle between two sides of a triangle.</summary>
    private static float Corner(float a, float b, float opposite) =>
        MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1));
}
