/*
 * Keeps a target height and moves the box part of the way to it on each update; a change of rank
 * only sets the target, so the head glides from wherever it is.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Secondary.Society;

/// <summary>The hero's head on the ladder, which glides to the rung of the current rank.</summary>
public sealed class SocietyZuvovoUI : Component
{
    private const float SmoothFactor = 4;

    [Authored] private float _minY;
    [Authored] private float _maxY;
    [Authored] private float _emperorTarget;
    [Authored] private Image _playerIcon = null!;
    [Authored] private Box _box = null!;
    private float _target;

    /// <summary>
    /// Rank 3 of 12 lies a quarter of the way from _minY to _maxY.
    /// </summary>
    public void SetRank(int rank, int max) => _target = _minY + (_maxY - _minY) / max * Math.Clamp(rank, 0, max);

    public void SetEmperor() => _target = _emperorTarget;

    protected override void OnCreate() => _target = _minY;

    protected override void OnStart() => _playerIcon.Sprite = Player.PlayerCharacter.GetCharacterIcon();

    /// <summary>
    /// An update of 0.05 seconds covers 0.05 * 4 = 0.2 of the distance left. The cap at 1 keeps one
    /// longer than 0.25 seconds from overshooting.
    /// </summary>
    protected override void OnUpdate() => _box.Offset = _box.Offset with
    {
        Y = float.Lerp(_box.Offset.Y, _target, Math.Min(App.Clock.Delta * SmoothFactor, 1)),
    };
}
