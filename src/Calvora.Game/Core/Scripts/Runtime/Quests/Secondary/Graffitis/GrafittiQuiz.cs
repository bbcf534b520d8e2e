/*
 * Leads the player through a loop of dialogue, reading and question until the answer is right.
 * Enter plays the opening line, after which the graffiti panel opens in read mode through the
 * shared asset. Closing the panel asks the question; a wrong answer plays its own line and opens
 * the panel again, a right one completes the step.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Secondary.Graffitis;

/// <summary>Lets the player read the graffiti, then asks about them, as often as it takes.</summary>
public sealed class GrafittiQuiz : QuestStep
{
    [Authored] private GraffitiData _graffitiData = null!;
    [Authored] private Character _character = null!;
    [Authored] private LocalizedString _beforeQuestionText = null!;
    [Authored] private Question _question = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        SayThenOpen(_beforeQuestionText);
    }

    public override void Exit()
    {
        // The asset would otherwise go on calling a step that has been left.
        UnsubscribeClose();
        base.Exit();
    }

    public override string GetStepName() => "Grafiti Quiz";

    /// <summary>
    /// Without a choice that carries the answer's id, the loop could never end.
    /// </summary>
    public override IEnumerable<string> Faults(Quest quest) =>
        _question.Choices.Any(choice => choice.Id == _question.Answer) ? [] : ["has an answer that is no choice"];

    private void SayThenOpen(LocalizedString text) =>
        CompleteAfter(_character.PlayDialogue(text.Value, Character.LookAtTarget.Player), OpenGraffitiGame);

    private void OpenGraffitiGame()
    {
        // Keeps to one subscription however often the loop comes round, so one closing asks one
        // question.
        UnsubscribeClose();
        _graffitiData.OpenGraffitiGameInReadMode();
        _graffitiData.GraffitiGameClosedInReadMode += OnGraffitiGameClosedInReadMode;
    }

    private void OnGraffitiGameClosedInReadMode(object? sender, EventArgs e)
    {
        UnsubscribeClose();
        RunQuizz().FireAndForget();
    }

    private async Task RunQuizz()
    {
        var answer = await _character.PlayQuestion(_question.Text.Value, _question.GetOptions());
        // The step may have been left while the question was open; its answer must then neither
        // complete it nor start more dialogue.
        if (!IsActive) return;
        if (answer == _question.Answer) OnCompleted();
        else SayThenOpen(_question.WrongAnswerText);
    }

    private void UnsubscribeClose() => _graffitiData.GraffitiGameClosedInReadMode -= OnGraffitiGameClosedInReadMode;
}
