/*
 * Authored data of a quiz. GetOptions turns the choices into dialogue options, and QuizTask
 * compares the id of the option picked with Answer, so the ids must differ within a question.
 */
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests.Tasks;

public sealed class Question
{
    [Authored] public LocalizedString Text { get; private set; } = null!;
    [Authored] public Choice[] Choices { get; private set; } = null!;

    /// <summary>The id of the right choice.</summary>
    [Authored] public string Answer { get; private set; } = null!;

    [Authored] public LocalizedString CorrectAnswerText { get; private set; } = new("quests.tasks.quiz.correct");
    [Authored] public LocalizedString WrongAnswerText { get; private set; } = new("quests.tasks.quiz.wrong");

    public DialoguePopup.ActionOption[] GetOptions() =>
    [
        .. Choices.Select(choice =>
            new DialoguePopup.ActionOption { Id = choice.Id, Text = choice.Text.Value, Image = choice.Image }),
    ];
}

public sealed class Choice
{
    /// <summary>
    /// Without it, a text key such as "quiz.first.red" gives the id "red"; a key with no dot is
    /// used whole, since LastIndexOf returns -1.
    /// </summary>
    [Authored] private string? _id;

    [Authored(Main = true)] public LocalizedString Text { get; private set; } = null!;
    [Authored] public Sprite? Image { get; private set; }

    /// <summary>The last word of the text's key, unless another is given.</summary>
    public string Id => _id ?? Text.Key[(Text.Key.LastIndexOf('.') + 1)..];
}
