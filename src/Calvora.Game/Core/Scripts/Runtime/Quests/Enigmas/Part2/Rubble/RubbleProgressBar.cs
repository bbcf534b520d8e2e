/*
 * Keeps the target share in Value, clamped to 0 to 1 by Set, while each update moves the drawn
 * fill part of the way there.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>How much of a heap is left. The fill eases towards the value.</summary>
public sealed class RubbleProgressBar : Component
{
    private const float SmoothFactor = 4;

    [Authored] private Image _progress = null!;
    [Authored] private Animator? _animator;
    [Authored] private Feedback? _valueChangesFeedback;

    public float Value { get; private set; } = 1;

    public void Set(float percent)
    {
        Value = Maths.Clamp01(percent);
        _valueChangesFeedback?.Play();
    }

    public void SetVisibility(bool visible) => _animator?.SetBool("visible", visible);

    /// <summary>
    /// Covers delta times 4 of the remaining gap: with a delta of 0.02, a fill of 1 heading for 0.8
    /// becomes 0.984.
    /// </summary>
    protected override void OnUpdate() =>
        _progress.Fill = Maths.Lerp(_progress.Fill, Value, App.Clock.Delta * SmoothFactor);
}
