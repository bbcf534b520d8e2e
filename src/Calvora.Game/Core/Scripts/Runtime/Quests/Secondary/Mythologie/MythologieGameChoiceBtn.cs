/*
 * Shows one god's title and reports a click on it, leaving the choice and the verdict to
 * MythologieGame. The button's Interactable doubles as the mark of a used title:
 * PlayGoodAnswerFeedback turns it off, and from then on Unselect leaves the sprite alone.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mythologie;

/// <summary>A title that can be chosen for the god in view.</summary>
public sealed class MythologieGameChoiceBtn : Component
{
    [Authored] private Label _text = null!;
    [Authored] private Sprite _selectedSprite = null!;
    [Authored] private Sprite _unselectedSprite = null!;
    [Authored] private Image _image = null!;
    [Authored] private MythologieData _mythologieData = null!;
    [Authored] private Button _button = null!;
    [Authored] private Feedback _goodAnswerFeedback = null!;
    [Authored] private Feedback _wrongAnswerFeedback = null!;

    public event EventHandler<God>? BtnClick;

    public God God { get; private set; }

    public void Init(God god)
    {
        God = god;
        _text.Text = _mythologieData.GetGodTitle(god);
        Unselect();
    }

    public void ButtonClick()
    {
        // Selected before the event is raised, so the listener has only to unselect the others.
        Select();
        BtnClick?.Invoke(this, God);
    }

    public void Select() => _image.Sprite = _selectedSprite;

    /// <summary>A title that has found its god keeps its look.</summary>
    public void Unselect()
    {
        if (_button.Interactable) _image.Sprite = _unselectedSprite;
    }

    public void PlayGoodAnswerFeedback()
    {
        // Nothing in this class turns it on again; a new game gets new buttons.
        _button.Interactable = false;
        _goodAnswerFeedback.Play();
    }

    public void PlayBadAnswerFeedback() => _wrongAnswerFeedback.Play();
}
