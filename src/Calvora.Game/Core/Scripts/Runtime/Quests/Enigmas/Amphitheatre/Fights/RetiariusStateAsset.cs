using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary><c>{ who: left, net: false }</c> takes the net from a retiarius; <c>true</c> hands him one.</summary>
[Verb("net")]
public sealed class RetiariusStateAsset : TimelineClip
{
    [Authored(Main = true)] public bool EnableNet { get; private set; }

    protected override ClipBehaviour Bind(Performance performance) =>
        new RetiariusBehaviour(performance.Find<CharacterSkin>(Who, this), EnableNet);
}

/// <summary>Changes the look that the figure is wearing when its clip starts, and leaves it so.</summary>
public sealed class RetiariusBehaviour(CharacterSkin characterSkin, bool enableNet) : ClipBehaviour
{
    public const string NetPart = "weapons/net";

    protected override void Enter()
    {
        var look = characterSkin.CurrentSkinData;
        if (enableNet) look.paths.Add(NetPart);
        else look.paths.Remove(NetPart);
        characterSkin.Render(look);
    }
}
