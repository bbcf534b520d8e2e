/*
 * Shows one question card, takes a yes or no and reveals the explanation that goes with that
 * answer. SetCard puts up the question side, Yes or No swaps it for the feedback side and stores
 * whether the answer was right, and Next raises Done with the stored result. SocietyGame listens
 * to Done, moves the rank and calls SetCard again while the ladder goes on.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Society;

/// <summary>The card in play: first its question, then the explanation of the answer given.</summary>
public sealed class SocietyCardUI : Component
{
    [Authored] private Entity _questionCtnr = null!;
    [Authored] private Entity _feedbackCtnr = null!;
    [Authored] private Label _question = null!;
    [Authored] private Label _feedback = null!;
    [Authored] private Image _picture = null!;
    [Authored] private Image _border = null!;
    [Authored] private Color _colorEconomy;
    [Authored] private Color _colorPolitics;
    [Authored] private Color _colorSocial;
    [Authored] private Entity _iconEconomy = null!;
    [Authored] private Entity _iconPolitics = null!;
    [Authored] private Entity _iconSocial = null!;
    [Authored] private Feedback _dealFeedback = null!;
    [Authored] private Feedback _wrongFeedback = null!;
    [Authored] private Feedback _correctFeedback = null!;
    /// <summary>
    /// Set by ShowFeedback and carried over to Next, which must therefore come after an answer:
    /// SetCard does not clear it.
    /// </summary>
    private bool _isCorrect;

    /// <summary>The explanation has been read; tells whether the answer was right.</summary>
    public event EventHandler<bool>? Done;

    public SocietyCard Card { get; private set; } = null!;

    public void SetCard(SocietyCard card)
    {
        Card = card;
        _questionCtnr.SetActive(true);
        _feedbackCtnr.SetActive(false);
        _question.Text = card.QuestionLocalized.Value;
        _picture.Sprite = card.Picture;
        // One icon at most stays on: for a Politics card the three comparisons give false, true,
        // false.
        _iconEconomy.SetActive(card.Type == SocietyCardType.Economy);
        _iconPolitics.SetActive(card.Type == SocietyCardType.Politics);
        _iconSocial.SetActive(card.Type == SocietyCardType.Social);
        // A type outside the three named ones throws here, once the texts and icons are already
        // set but before the deal effect plays.
        _border.Color = card.Type switch
        {
            SocietyCardType.Economy => _colorEconomy,
            SocietyCardType.Politics => _colorPolitics,
            SocietyCardType.Social => _colorSocial,
            _ => throw new ArgumentOutOfRangeException(nameof(card), card.Type, "Unknown type of card."),
        };
        _dealFeedback.Play();
    }

    public void Yes() => ShowFeedback(Card.Yes);

    public void No() => ShowFeedback(Card.No);

    public void Next() => Done?.Invoke(this, _isCorrect);

    private void ShowFeedback(SocietyOption answer)
    {
        _feedback.Text = answer.FeedbackLocalized.Value;
        _isCorrect = answer.IsCorrect;
        _feedbackCtnr.SetActive(true);
        _questionCtnr.SetActive(false);
        var sound = _isCorrect ? GameResources.GoodLightActionSound : GameResources.NegativeActionSound;
        App.Audio.Play(sound, SoundTrack.Interface);
        (_isCorrect ? _correctFeedback : _wrongFeedback).Play();
    }
}
