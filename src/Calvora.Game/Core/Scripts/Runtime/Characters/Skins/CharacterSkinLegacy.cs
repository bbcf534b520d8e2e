namespace Core.Scripts.Runtime.Characters;

/// <summary>A fixed list of parts, with an animation that loops over whatever else the figure plays.</summary>
public sealed class CharacterSkinLegacy : CharacterSkinSimple
{
    public const int AnimationTrack = 1000;

    [Authored] private string _colorAnimation = "";

    protected override string SkinName => "togas-man";

    public override void Check(Findings findings)
    {
        base.Check(findings);
        Skeleton.Rig.CheckAnimation(_colorAnimation, findings);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Skeleton.Play(AnimationTrack, _colorAnimation);
    }
}
