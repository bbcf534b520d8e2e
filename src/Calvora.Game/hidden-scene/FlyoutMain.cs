/*
 * Drives a tap-to-rise body in two phases: OnStart hooks the Interact action to Flap and takes
 * gravity away, and Run later gives gravity back, then enables the controls and both generators.
 * OnCreate must come before both, since it makes the controls they use.
 */
using Core.Scripts.Runtime.Players;

namespace HiddenScene;

/// <summary>A body kept aloft by taps. It floats until <see cref="Run"/>; nothing hits it and the game has no end.</summary>
public sealed class FlyoutMain : Component
{
    [Authored] private FlyoutGenerator _flyoutGeneratorTop = null!;
    [Authored] private FlyoutGenerator _flyMemoryDataDown = null!;
    [Authored] private float _flapStrength = 10;
    [Authored] private float _gravityScale = 1;
    [Authored] private Body _rb = null!;
    [Authored] private ActionList? _onRun;
    [Authored] private Sound? _flapSound;
    private PlayerInput _controls = null!;

    public void Run()
    {
        _rb.GravityScale = _gravityScale;
        _controls.Enable();
        _flyoutGeneratorTop.Enabled = true;
        _flyMemoryDataDown.Enabled = true;
        _onRun?.Invoke();
    }

    public void Flap()
    {
        // Replaces the vertical speed instead of adding to it, so quick taps do not stack up.
        _rb.Velocity = _rb.Velocity with { Y = _flapStrength };
        App.Audio.Play(_flapSound, SoundTrack.Effects);
    }

    protected override void OnCreate() => _controls = new PlayerInput(this);

    protected override void OnStart()
    {
        _controls.Player.Interact.Performed += _ => Flap();
        _rb.GravityScale = 0;
    }
}
