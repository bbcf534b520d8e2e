namespace Calvora.Engine.Animation.Rigs;

/// <summary>Keeps its object, a child of a <see cref="RigView"/>'s, on one of the figure's bones.</summary>
public sealed class BoneFollower : Component, ICheckable
{
    [Authored(Main = true)] private string _bone = "";

    /// <summary>From the bone's joint, in the bone's own space and in units.</summary>
    [Authored] private Vector2 _offset;

    [Authored] private bool _turns = true;

    // After the figure has moved.
    public override int Priority => 1;

    private Skeleton Skeleton => field ??= NearestRig.Of(this);

    public void Check(Findings findings) => Skeleton.Rig.RequireBone(_bone, Source);

    protected override void OnLateUpdate()
    {
        var matrix = Skeleton.BoneMatrix(_bone);
        Entity.Position = Vector2.Transform(_offset, matrix);
        if (_turns) Entity.Rotation = float.RadiansToDegrees(RigPose.AngleOf(matrix));
    }
}
