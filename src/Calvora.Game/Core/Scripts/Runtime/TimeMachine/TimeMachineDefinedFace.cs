using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.TimeTravel;

/// <summary>
/// Gives a starting point's card the face of the hero about to be played, where the card is about the hero.
/// </summary>
public sealed class TimeMachineDefinedFace : Component
{
    [Authored(Main = true)] private Image _face = null!;

    /// <summary>One per hero, in the order of <see cref="PlayerCharacter"/>; none when the card is not the hero's.</summary>
    [Authored] private List<Sprite> _heroFaces = [];

    private Sprite? _authored;

    public void Show(PlayerCharacter hero)
    {
        _authored ??= _face.Sprite;
        _face.Sprite = _heroFaces.Count > (int)hero ? _heroFaces[(int)hero] : _authored;
    }
}
