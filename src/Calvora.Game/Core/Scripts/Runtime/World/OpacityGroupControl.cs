using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>Fades a roof or a wall while the player stands in a box behind it.</summary>
public sealed class OpacityGroupControl : Component
{
    private const float SmoothFactor = 4;

    /// <summary>When left out, every sprite on or under this object.</summary>
    [Authored] private List<SpriteView>? _sprites;

    [Authored] private float _normalOpacity = 1;
    [Authored] private float _opacityWhenPlayer = 0.25f;
    [Authored] private Collider _zone = null!;

    private float _currentOpacity = 1;
    private float _targetOpacity = 1;

    public void SetInRange(bool inRange) => _targetOpacity = inRange ? _opacityWhenPlayer : _normalOpacity;

    protected override void OnUpdate()
    {
        SetInRange(Player.InScene is { } player && _zone.Contains(player.Entity.WorldPosition));
        if (_currentOpacity == _targetOpacity) return;

        _currentOpacity = Maths.Lerp(_currentOpacity, _targetOpacity, App.Clock.Delta * SmoothFactor);
        if (MathF.Abs(_currentOpacity - _targetOpacity) < 0.002f) _currentOpacity = _targetOpacity;

        _sprites ??= Entity.AllInChildren<SpriteView>(includeInactive: true);
        foreach (var sprite in _sprites) sprite.Alpha = _currentOpacity;
    }
}
