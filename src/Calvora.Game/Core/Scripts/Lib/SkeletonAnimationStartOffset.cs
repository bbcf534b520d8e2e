namespace Core.Scripts.Lib;

/// <summary>Starts a looping animation after a random delay, so that copies of a figure do not move in step.</summary>
public sealed class SkeletonAnimationStartOffset : Component, ICheckable
{
    [Authored] private string _animationName = "";
    [Authored] private MinMax _offset;
    [Authored] private int _track;

    private Skeleton Skeleton => Entity.Require<IRigged>().Skeleton;

    public void Check(Findings findings) => Skeleton.Rig.CheckAnimation(_animationName, findings);

    protected override void OnCreate() => Skeleton.Queue(_track, _animationName, loop: true, _offset.Random());
}
