/*
 * Runs a quiz through the validator's interaction. Enter arms the validator, which starts RunQuiz;
 * AskQuestions then asks in order and leaves the outcome in _quizSuccess for the callback that
 * completes the step or arms the validator again.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>
/// Answer the validator's questions. A wrong answer ends the quiz: the player may then ask to try again or, when
/// there is a condition result, the task finishes and leaves the outcome to a conditional step.
/// </summary>
public sealed class QuizTask : QuestTask
{
    [Authored] private Character _character = null!;
    [Authored] private LocalizedString? _introText;
    [Authored] private QuestStepConditionResult? _conditionResult;
    private bool _quizSuccess;

    [Authored] public Question[] Questions { get; private set; } = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        // Must follow base.Enter, which sets the validator to TaskInProgress.
        ArmValidator();
    }

    public override string GetStepName() => $"Tâche: Quiz de {_character.Name}";

    /// <summary>
    /// A question without choices is reported too, since All is true of an empty list.
    /// </summary>
    public override IEnumerable<string> Faults(Quest quest) => RequireValidator(base.Faults(quest)).Concat(
        from question in Questions
        where question.Choices.All(choice => choice.Id != question.Answer)
        select $"has the answer '{question.Answer}', which is none of its question's choices");

    private void ArmValidator() => Validator?.SetInteraction(RunQuiz, InteractionState.TaskCompleted);

    private void RunQuiz()
    {
        Validator?.ReleaseInteraction();
        // The callback runs even if AskQuestions fails; _quizSuccess is then still false, so that
        // counts as a lost quiz.
        CompleteAfter(AskQuestions(), () =>
        {
            _conditionResult?.IsGood = _quizSuccess;
            if (_quizSuccess || _conditionResult is not null) OnCompleted();
            else ArmValidator();
        });
    }

    private async Task AskQuestions()
    {
        _quizSuccess = false;
        foreach (var question in Questions)
        {
            var text = question.Text.Value;
            // The intro precedes the first question only, and is said again on each new try.
            if (_introText is { } intro && question == Questions[0])
                text = intro.Value + DialoguePopup.SequenceSplitter + text;

            var isRight = await _character.PlayQuestion(text, question.GetOptions()) == question.Answer;
            // The step may have been left while the player was choosing; no verdict is spoken
            // then.
            if (!IsActive) return;
            var verdict = isRight ? question.CorrectAnswerText : question.WrongAnswerText;
            await _character.PlayDialogue(verdict.Value, Character.LookAtTarget.Player);
            if (!isRight || !IsActive) return;
        }
        _quizSuccess = true;
    }
}
