using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Characters;

/// <summary>Sets a motor's speed from its percent along its path, while a switch is on.</summary>
public sealed class SpeedAdapter : Component
{
    [Authored] private CharacterMotor _motor = null!;
    [Authored] private Curve _speedCurve = null!;
    [Authored] private Deactivatable _deactivatable = null!;

    protected override void OnUpdate()
    {
        if (!_deactivatable.IsDisabled) _motor.Speed = _speedCurve.Evaluate((float)_motor.Position);
    }
}
