using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Maps;

/// <summary>The hero's pulsing marker. In a place that the map does not show, it stays where it was.</summary>
public sealed class MapPlayerTracker : Component
{
    // The pulse swells by this much and back, at this much a second.
    private const float PulseSize = 0.15f;
    private const float PulseSpeed = 0.25f;

    [Authored(Main = true)] private Image _image = null!;

    private CharacterPosition? _playerPosition;
    private MapPlace? _place;
    private float _tx;

    /// <summary>From the middle of the picture, in its own pixels.</summary>
    public Vector2 Position => Box.Of(Entity).Offset;

    public void Initialize(CharacterPosition playerPosition, MapPlace? place)
    {
        (_playerPosition, _place) = (playerPosition, place);
        _image.Sprite = Player.PlayerCharacter.GetCharacterIcon();
        TryPlace();
    }

    protected override void OnLateUpdate()
    {
        if (!TryPlace()) return;
        _tx += App.Clock.Delta * PulseSpeed;
        Entity.Scale = new Vector2(1 + PulseSize - MathF.Abs(_tx % (2 * PulseSize) - PulseSize));
    }

    private bool TryPlace()
    {
        if (_place is null || _playerPosition is null) return false;
        Box.Of(Entity).Offset = Entity.Parent!.ToLocal(_place.GetPosition(_playerPosition));
        return true;
    }
}
