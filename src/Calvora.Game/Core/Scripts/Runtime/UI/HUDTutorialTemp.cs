using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// A hint that stays until the player takes another path, or until it has been on screen long enough to be read while
/// the player was free to act on it, and does not return until the game is restarted.
/// </summary>
public sealed class HUDTutorialTemp : Component
{
    private const float Delay = 1;

    /// <summary>Seconds of game time, shown while the player is free, in which a child reads the hint.</summary>
    public const float ReadingTime = 10;

    private static readonly PerApplication<bool> Shown = new();

    [Authored] private Animator _animator = null!;

    private Spline? _playerDefaultSpline;
    private float _read;

    private static Spline? PlayerPath => Player.Instance.Motor.SplinePath;

    public void Show() => _animator.SetBool("visible", !Shown.Value);

    protected override void OnCreate()
    {
        if (Shown.Value) Entity.Destroy();
        else After(Delay, Show);
    }

    protected override void OnStart() => _playerDefaultSpline = PlayerPath;

    protected override void OnUpdate()
    {
        if (Shown.Value) return;
        if (_animator.GetBool("visible") && Player.Instance.InputEnabled) _read += App.Clock.Delta;
        if (PlayerPath == _playerDefaultSpline && _read < ReadingTime) return;
        Shown.Value = true;
        _animator.SetBool("visible", false);
    }
}
