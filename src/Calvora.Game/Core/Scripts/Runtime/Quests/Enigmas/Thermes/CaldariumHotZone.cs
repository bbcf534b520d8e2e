/*
 * Blends the light's colour and intensity over _lerpDuration seconds whenever the switch changes.
 * ComputeTarget notes where the light stands and where it must go, and OnUpdate moves it there
 * until _duration, the time left, runs out.
 */
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>Eases the hot room's light to its hot look while a switch is on, and back when it is off.</summary>
public sealed class CaldariumHotZone : Component
{
    [Authored] private Deactivatable _hotZoneDeactivatable = null!;
    [Authored] private Light _light = null!;
    [Authored] private Color _hotColor;
    [Authored] private float _hotIntensity;
    [Authored] private Color _normalColor;
    [Authored] private float _normalIntensity;
    [Authored] private float _lerpDuration = 2.5f;

    private (Color Color, float Intensity) _start;
    private (Color Color, float Intensity) _target;
    private float _duration;

    protected override void OnStart()
    {
        _hotZoneDeactivatable.Changed += ComputeTarget;
        ComputeTarget(this, EventArgs.Empty);
    }

    protected override void OnDestroy() => _hotZoneDeactivatable.Changed -= ComputeTarget;

    protected override void OnUpdate()
    {
        if (_duration <= 0) return;

        _duration -= App.Clock.Delta;
        // With 2.5 seconds in all and 2 left, t is 0.2. The last step can take _duration below
        // zero, and the clamp then lands the light exactly on its target.
        var t = Math.Clamp(1 - _duration / _lerpDuration, 0, 1);
        _light.Color = Color.Lerp(_start.Color, _target.Color, t);
        _light.Intensity = float.Lerp(_start.Intensity, _target.Intensity, t);
    }

    private void ComputeTarget(object? sender, EventArgs e)
    {
        _duration = _lerpDuration;
        // Starts from the light's present look, so a switch flipped halfway turns the blend back
        // without a jump.
        _start = (_light.Color, _light.Intensity);
        _target = _hotZoneDeactivatable.IsDisabled ? (_normalColor, _normalIntensity) : (_hotColor, _hotIntensity);
    }
}
