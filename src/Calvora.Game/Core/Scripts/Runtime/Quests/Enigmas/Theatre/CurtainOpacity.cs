/*
 * Fades the curtain toward a target alpha, a little each frame. The target follows the spline the
 * player walks on: the stage spline gives the see-through value, and another path, or none, gives
 * full opacity.
 */
using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Lets the player be seen through the curtain while they walk behind it.</summary>
public sealed class CurtainOpacity : Component
{
    /// <summary>The share of the remaining fade covered per second.</summary>
    private const float FadeRate = 5;

    [Authored] private CharacterMotor _playerMotor = null!;
    [Authored] private Spline _stageSpline = null!;
    [Authored] private SpriteView _curtainSpriteRenderer = null!;
    [Authored] private float _opacity = 0.5f;
    private float _targetOpacity = 1;

    protected override void OnStart()
    {
        _playerMotor.SplineChanged += OnSplineChanged;
        // The event tells only of later changes, so the path the player already stands on is read
        // here.
        Follow(_playerMotor.SplinePath);
    }

    /// <summary>
    /// At a delta of 0.02 the step is a tenth of the gap, so from 1 toward 0.5 alpha goes to 0.95.
    /// The clamp keeps a frame longer than 0.2 seconds from overshooting the target.
    /// </summary>
    protected override void OnUpdate() => _curtainSpriteRenderer.Alpha +=
        (_targetOpacity - _curtainSpriteRenderer.Alpha) * Maths.Clamp01(App.Clock.Delta * FadeRate);

    protected override void OnDestroy() => _playerMotor.SplineChanged -= OnSplineChanged;

    private void OnSplineChanged(object? sender, SplineChangedEventArs e) => Follow(e.Spline);

    private void Follow(Spline? path) => _targetOpacity = path == _stageSpline ? _opacity : 1;
}
