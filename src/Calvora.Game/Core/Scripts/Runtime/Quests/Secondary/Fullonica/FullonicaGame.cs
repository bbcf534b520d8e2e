/*
 * Asks about the steps of the work one by one, in the order of the data asset. OnOpen resets the
 * slider and fills a queue, and NextQuestion takes one step from it and shows its worker and line.
 * Validate compares the picture in view with that step: a wrong one can be tried again, a right
 * one brings the next question after a pause. An empty queue ends the game.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Fullonica;

/// <summary>The fuller's workshop: each worker describes a job, and the player finds its picture.</summary>
public sealed class FullonicaGame : QuestSecondaryUIGame
{
    private const float PauseBetweenLines = 1;

    [Authored] private Feedback _correctAnswerFeedback = null!;
    [Authored] private Feedback _wrongAnswerFeedback = null!;
    [Authored] private FullonicaStepSlider _stepSlider = null!;
    [Authored] private FullonicaData _fullonicaData = null!;
    [Authored] private Label _characterName = null!;
    [Authored] private Label _explanation = null!;
    [Authored] private Button _validateButton = null!;

    /// <summary>The portrait of whoever describes each step.</summary>
    [Authored] private Dictionary<FullonicaStep, Entity> _speakers = [];
    private FullonicaStepData? _currentQuestion;
    private Queue<FullonicaStepData> _questions = [];
    private bool _isAnswered;

    /// <summary>
    /// Null until the first question is asked; after the last one it keeps that step.
    /// </summary>
    public FullonicaStep? CurrentStep => _currentQuestion?.Step;

    public override void OnOpen()
    {
        _stepSlider.ResetState();
        _validateButton.Interactable = true;
        // A fresh queue on each opening, so taking questions from it leaves the asset's list
        // whole.
        _questions = new Queue<FullonicaStepData>(_fullonicaData.Steps);
        NextQuestion();
    }

    /// <summary>
    /// Drops a pending NextQuestion, which could otherwise advance or finish a game that has been
    /// closed.
    /// </summary>
    public override void OnClose() => CancelCalls();

    /// <summary>Does nothing between a right answer and the next line.</summary>
    public void Validate()
    {
        if (_isAnswered) return;
        App.Audio.Play(GameResources.InterfaceClickSound, SoundTrack.Interface);
        if (_stepSlider.Current.StepData.Step != CurrentStep)
        {
            App.Audio.Play(GameResources.NegativeActionSound, SoundTrack.Interface);
            _wrongAnswerFeedback.Play();
            return;
        }

        // Set before the pause: a second click in that second would schedule NextQuestion twice
        // and skip a question. NextQuestion clears it, except when no question is left.
        _isAnswered = true;
        _stepSlider.SetCurrentCorrect();
        _correctAnswerFeedback.Play();
        App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
        After(PauseBetweenLines, NextQuestion);
    }

    private void NextQuestion()
    {
        if (!_questions.TryDequeue(out var question))
        {
            _validateButton.Interactable = false;
            OnFinished(true);
            return;
        }

        (_currentQuestion, _isAnswered) = (question, false);
        UpdateQuestion(question);
    }

    private void UpdateQuestion(FullonicaStepData question)
    {
        _characterName.Text = question.CharacterName;
        _explanation.Text = question.DialogueLocalized.Value;
        // Leaves active just the portrait listed for this step; if none is listed, all are hidden.
        foreach (var (step, speaker) in _speakers) speaker.SetActive(step == question.Step);
    }
}
