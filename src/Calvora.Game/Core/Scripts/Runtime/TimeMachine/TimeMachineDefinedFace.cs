using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.TimeTravel;

/// <summary>
/// Gives a starting point's card the face of whoever really appears there with the hero being played: the hero's own
/// face where the hero is meant, or the stand-in's where the card's person is the hero. On the title no hero is being
/// played, and the authored face stays.
/// </summary>
public sealed class TimeMachineDefinedFace : Component
{
    [Authored(Main = true)] private Image _face = null!;

    /// <summary>One per hero, in the order of <see cref="PlayerCharacter"/>; none when the card is not the hero's.</summary>
    [Authored] private List<Sprite> _heroFaces = [];

    /// <summary>Shown while the hero is someone who is played by another in the story, such as this card's person.</summary>
    [Authored] private Sprite? _standIn;

    protected override void OnEnable()
    {
        if (Player.InScene is null) return;
        var hero = Player.PlayerCharacter;
        if (_heroFaces.Count > (int)hero) _face.Sprite = _heroFaces[(int)hero];
        else if (_standIn is not null && hero.GetStandIn() is not null) _face.Sprite = _standIn;
    }
}
