/*
 * Wraps each authored step in a state that records whether it has been found, and browses these
 * states as pictures. UpdateElement redraws the picture, arrows, description and figures for the
 * current state, while OnUpdate fades the description in and the validate button out once it is
 * solved. SetCurrentCorrect also reorders the list and moves the cursor to follow the solved
 * picture.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Secondary.Fullonica;

/// <summary>
/// Keeps the player's progress apart from the authored step, so the asset isn't changed by play.
/// </summary>
public sealed class FullonicaStepState(FullonicaStepData stepData)
{
    public FullonicaStepData StepData => stepData;

    public bool IsCorrect { get; set; }
}

/// <summary>Browses the pictures of the fullers' work. Those already found come first, in working order.</summary>
public sealed class FullonicaStepSlider : Slider<FullonicaStepState>
{
    private const float DescriptionFadeSpeed = 5;
    private const float ButtonFadeSpeed = 10;

    [Authored] private Image _image = null!;
    [Authored] private Label _stepDescription = null!;
    [Authored] private CanvasGroup _stepDescriptionCanvasGroup = null!;
    [Authored] private CanvasGroup _validateButtonCanvasGroup = null!;
    [Authored] private Entity _nextButton = null!;
    [Authored] private Entity _previousButton = null!;
    [Authored] private FullonicaData _fullonicaData = null!;

    /// <summary>The people who move about in each picture.</summary>
    [Authored] private Dictionary<FullonicaStep, Entity> _figures = [];

    public void ResetState()
    {
        foreach (var state in ElementsSrc) state.IsCorrect = false;
        UpdateElement();
    }

    public void SetCurrentCorrect()
    {
        var solved = Current;
        solved.IsCorrect = true;
        // Unsolved states share one key, and OrderBy is stable, so they keep their relative order
        // behind the solved ones. ToList must run before Clear, or the lazy query would find an
        // empty list.
        var sorted = Elements.OrderBy(state => state.IsCorrect ? state.StepData.StepIndex : int.MaxValue).ToList();
        Elements.Clear();
        Elements.AddRange(sorted);
        // The step's index is also its place in the sorted list, provided that steps are solved in
        // order: with 0 and 1 found, solving 2 gives the keys 0, 1, 2, max, max.
        MoveCursor(solved.StepData.StepIndex);
    }

    public void UpdateElement()
    {
        var data = Current.StepData;
        _nextButton.SetActive(HasNext);
        _previousButton.SetActive(HasPrevious);
        _image.Sprite = data.StepSprite;
        _stepDescription.Text = Current.IsCorrect ? data.StepDescriptionLocalized.Value : "";
        foreach (var (step, figure) in _figures) figure.SetActive(step == data.Step);
    }

    protected override void OnCreate()
    {
        // The source list is filled before the base class sets itself up.
        ElementsSrc = [.. _fullonicaData.Steps.Select(step => new FullonicaStepState(step))];
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        _stepDescriptionCanvasGroup.FadeStep(Current.IsCorrect, DescriptionFadeSpeed);
        _validateButtonCanvasGroup.FadeStep(!Current.IsCorrect, ButtonFadeSpeed);
    }

    protected override void OnElementChanged(FullonicaStepState element)
    {
        App.Audio.Play(GameResources.InterfaceClickSound, SoundTrack.Interface);
        UpdateElement();
    }
}
