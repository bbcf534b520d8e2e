using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>One throw of the rope: the player stops a gauge for its power, then one for its angle.</summary>
public sealed class SauvetageDromoThrow : Component, ICheckable
{
    private const string Aim = "Aim";
    private const string Throw = "Throw";
    private const string Hold = "Hold object";
    private const float AimDelay = 1.5f;

    /// <summary>The share of their pace that the gauges lose with each miss, down to <see cref="SlowestPace"/>.</summary>
    private const float SlowerPerMiss = 0.15f;

    private const float SlowestPace = 0.55f;

    [Authored] private CameraId _aimCamera = null!;
    [Authored] private Entity _powerBarsCtnr = null!;

    /// <summary>Shown whenever the gauges are not.</summary>
    [Authored] private Entity? _powerBarsBg;

    [Authored] private Animator _playerAnimator = null!;
    [Authored] private SanumCorpusPowerBar _powerBar = null!;
    [Authored] private SanumCorpusPowerBar _angleBar = null!;

    /// <summary>The least accuracy that succeeds, from 0 to 1.</summary>
    [Authored] private float _minJaugesValue;

    [Authored] private float _delayBeforeThrowCutscene;

    /// <summary>Throws missed in this scene.</summary>
    private int _misses;

    /// <summary>Ends with whether the throw was good.</summary>
    public async Task<bool> Play()
    {
        Focus();
        _playerAnimator.SetBool(Hold, false);
        await App.Timers.Wait(AimDelay, unscaled: false, Lifetime);

        Player.Instance.DisableInputs();
        _playerAnimator.SetTrigger(Aim);
        ShowGauges(true);
        // Each throw runs both gauges from their left end, slower after each miss: a child learns the rhythm.
        _powerBar.Pace = _angleBar.Pace = Math.Max(SlowestPace, 1 - SlowerPerMiss * _misses);
        var power = await _powerBar.ActivateFromTheStart();
        var angle = await _angleBar.ActivateFromTheStart();
        ShowGauges(false);
        _playerAnimator.SetTrigger(Throw);
        await App.Timers.Wait(_delayBeforeThrowCutscene, unscaled: false, Lifetime);

        HUDMain.Controls(true);
        Player.Instance.EnableInputs();
        CameraController.Find(_aimCamera)?.SetPriority(CameraController.PriorityLow);
        var good = IsGoodEnough(power, angle);
        if (!good) _misses++;
        return good;
    }

    public void Focus()
    {
        CameraController.Find(_aimCamera)?.SetPriority(CameraController.PriorityHigh);
        HUDMain.Controls(false);
    }

    public bool IsGoodEnough(float power, float angle) => power >= _minJaugesValue && angle >= _minJaugesValue;

    public void Check(Findings findings) => _playerAnimator.Expect(findings, Aim, Throw, Hold);

    private void ShowGauges(bool shown)
    {
        _powerBarsCtnr.SetActive(shown);
        _powerBarsBg?.SetActive(!shown);
    }
}
