using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// A hint that stays until the player takes another path, and does not return until the game is restarted.
/// </summary>
public sealed class HUDTutorialTemp : Component
{
    private const float Delay = 1;

    private static readonly PerApplication<bool> Shown = new();

    [Authored] private Animator _animator = null!;

    private Spline? _playerDefaultSpline;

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
        if (Shown.Value || PlayerPath == _playerDefaultSpline) return;
        Shown.Value = true;
        _animator.SetBool("visible", false);
    }
}
