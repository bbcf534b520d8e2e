/*
 * Asks for the tools in the order of the data's steps, and takes the step that the slider stands
 * on as the answer. OnOpen fills the queue and asks the first question. A right answer in Validate
 * starts NextQuestion, which fades the left group out, swaps the tool and fades it in again, or
 * finishes the game once the queue is empty. Meanwhile _isAnswered holds Validate back.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mosaics;

/// <summary>The mosaicist's quiz: for each tool, find the step that uses it.</summary>
public sealed class MosaicsGame1 : QuestSecondaryUIGame
{
    private const float FadeSpeed = 10;

    [Authored] private Feedback _correctAnswerFeedback = null!;
    [Authored] private Feedback _wrongAnswerFeedback = null!;
    [Authored] private MosaicsStepSlider _stepSlider = null!;
    [Authored] private MosaicDataPart1 _mosaicsDataPart1 = null!;
    [Authored] private Label _toolName = null!;
    [Authored] private Image _toolImage = null!;
    [Authored] private Button _validateButton = null!;
    [Authored] private Entity _part1 = null!;
    [Authored] private Entity _part2 = null!;
    [Authored] private CanvasGroup _leftCanvasGroup = null!;
    private MosaicsStepData? _currentQuestion;
    private Queue<MosaicsStepData> _questions = [];
    private bool _isAnswered;

    /// <summary>Lets a change of tool tell that the panel was closed under it.</summary>
    private int _closings;

    public MosaicToolType? CurrentTool => _currentQuestion?.Tool;

    public override void OnOpen()
    {
        _part1.SetActive(true);
        _part2.SetActive(false);
        _questions = new Queue<MosaicsStepData>(_mosaicsDataPart1.Steps);
        _stepSlider.ResetSlider();
        _stepSlider.EnableButtons();
        _validateButton.Interactable = true;
        _isAnswered = false;
        // Dequeue throws on an empty queue, so the data needs at least one step.
        Ask(_questions.Dequeue());
    }

    public override void OnClose()
    {
        // A counter rather than a flag: a change of tool that is still waiting sees a different
        // number even if the panel has been opened again since.
        _closings++;
        _leftCanvasGroup.ShowAtOnce();
    }

    /// <summary>Does nothing between a right answer and the next tool.</summary>
    public void Validate()
    {
        if (_isAnswered) return;
        // Tools are compared, not steps, so where two steps share a tool either one is right.
        if (_stepSlider.Current.StepData.Tool != CurrentTool)
        {
            _wrongAnswerFeedback.Play();
            App.Audio.Play(GameResources.NegativeActionSound, SoundTrack.Interface);
            return;
        }

        _isAnswered = true;
        _stepSlider.SetCurrentCorrect();
        _correctAnswerFeedback.Play();
        App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
        NextQuestion().FireAndForget();
    }

    private async Task NextQuestion()
    {
        // With three steps, the first right answer finds two questions queued, the second finds
        // one, and the third finds none and wins.
        if (_questions.Count == 0)
        {
            _validateButton.Interactable = false;
            OnFinished(true);
            return;
        }

        var closings = _closings;
        _stepSlider.DisableButtons();
        App.Audio.Play(GameResources.InterfaceSwooshSound, SoundTrack.Interface);
        await _leftCanvasGroup.FadeOut(FadeSpeed);
        if (closings != _closings) return;

        // Swapped while the group is faded out, so the tool is not seen to jump.
        Ask(_questions.Dequeue());
        await _leftCanvasGroup.FadeIn(FadeSpeed);
        if (closings != _closings) return;

        _stepSlider.EnableButtons();
        _isAnswered = false;
    }

    private void Ask(MosaicsStepData question)
    {
        _currentQuestion = question;
        _toolName.Text = question.ToolNameLocalized.Value;
        _toolImage.Sprite = question.ToolSprite;
    }
}
