/*
 * At start, each authored part name is looked up in the figure's rig and added, in list order, to
 * one new skin that the skeleton then wears.
 */
namespace Core.Scripts.Runtime.Characters;

/// <summary>Dresses a figure in a fixed list of parts, in their own colours.</summary>
public class CharacterSkinSimple : Component, ICheckable
{
    [Authored] private RigView _skeleton = null!;
    [Authored] private string[] _skins = [];

    protected Skeleton Skeleton => _skeleton.Skeleton;

    protected virtual string SkinName => "toga-man";

    public virtual void Check(Findings findings)
    {
        foreach (var name in _skins) Skeleton.Rig.CheckPart(name, findings);
    }

    protected override void OnStart()
    {
        var skin = new RigSkin(SkinName);
        // An unknown name throws before SetSkin is reached, so no partly dressed skin is applied.
        foreach (var name in _skins)
            skin.Add(Skeleton.Rig.FindPart(name) ?? throw new InvalidOperationException($"{this}: no part '{name}'."));
        Skeleton.SetSkin(skin);
    }
}
