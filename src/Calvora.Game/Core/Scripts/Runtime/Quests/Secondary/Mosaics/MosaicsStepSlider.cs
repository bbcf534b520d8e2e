/*
 * Wraps each authored step in a state that remembers whether its tool has been found, and shows
 * the current one. UpdateElement redraws the texts, the picture and the arrows, and has to be
 * called after IsCorrect changes, since nothing watches that property. The background colour needs
 * no call: OnUpdate keeps blending it towards the current step's colour.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Secondary.Mosaics;

/// <summary>
/// Progress is kept here and not in the step data, so it can be cleared without touching the
/// authored asset.
/// </summary>
public sealed class MosaicsStepState(MosaicsStepData stepData)
{
    public MosaicsStepData StepData => stepData;

    public bool IsCorrect { get; set; }
}

/// <summary>Browses the steps of making a mosaic. A step's picture is damaged until its tool has been found.</summary>
public sealed class MosaicsStepSlider : Slider<MosaicsStepState>
{
    private const float ColorSpeed = 10;

    [Authored] private MosaicDataPart1 _mosaicDataPart1 = null!;
    [Authored] private Button _nextButton = null!;
    [Authored] private Button _previousButton = null!;
    [Authored] private Image _stepExplanationBg = null!;
    [Authored] private Color _correctColor;
    [Authored] private Label _title = null!;
    [Authored] private Label _explanation = null!;
    [Authored] private Image _mosaicImage = null!;
    private Color _defaultColor;

    public void ResetSlider()
    {
        foreach (var state in ElementsSrc) state.IsCorrect = false;
        UpdateElement();
    }

    public void SetCurrentCorrect()
    {
        Current.IsCorrect = true;
        UpdateElement();
    }

    /// <summary>
    /// Only blocks the arrows. Whether they are visible is decided by UpdateElement, so the two
    /// settings do not undo each other.
    /// </summary>
    public void DisableButtons() => _nextButton.Interactable = _previousButton.Interactable = false;

    public void EnableButtons() => _nextButton.Interactable = _previousButton.Interactable = true;

    public void UpdateElement()
    {
        var data = Current.StepData;
        _nextButton.Entity.SetActive(HasNext);
        _previousButton.Entity.SetActive(HasPrevious);
        _title.Text = data.TitleLocalized.Value;
        _explanation.Text = data.ExplanationLocalized.Value;
        _mosaicImage.Sprite = Current.IsCorrect ? data.MosaiqueSprite : data.MosaiqueSpriteBroken;
    }

    protected override void OnCreate()
    {
        // Filled before the base class sets itself up, so that it finds the steps in place.
        ElementsSrc = [.. _mosaicDataPart1.Steps.Select(step => new MosaicsStepState(step))];
        base.OnCreate();
        _defaultColor = _stepExplanationBg.Color.WithAlpha(1);
    }

    /// <summary>
    /// The share is capped at 1: a frame of 0.05 s covers half the remaining way, and one of 0.1 s
    /// or longer lands on the target instead of passing it.
    /// </summary>
    protected override void OnUpdate() => _stepExplanationBg.Color = Color.Lerp(
        _stepExplanationBg.Color,
        Current.IsCorrect ? _correctColor : _defaultColor,
        Math.Min(App.Clock.Delta * ColorSpeed, 1));

    protected override void OnElementChanged(MosaicsStepState element)
    {
        App.Audio.Play(GameResources.InterfaceClickSound, SoundTrack.Interface);
        UpdateElement();
    }
}
