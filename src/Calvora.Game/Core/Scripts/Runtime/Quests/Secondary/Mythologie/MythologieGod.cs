/*
 * Keeps whether a card is solved and whether it is in view, and eases the caption's alpha towards
 * 1 while both hold and towards 0 otherwise. MythologieGame drives it: Init at each opening, then
 * SetCorrect for a solved or unasked god, and SetFocus whenever the card in view changes.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mythologie;

/// <summary>A god's card. Its caption shows while the card is solved and in view.</summary>
public sealed class MythologieGod : Component
{
    private const string AttributesKey = "quest.secondary.mythologie.god.attributes";

    [Authored] private MythologieData _mythologieData = null!;
    [Authored] private Label _text = null!;
    [Authored] private CanvasGroup _correct = null!;
    [Authored] private Entity _solvedMark = null!;
    private bool _isFocused;

    [Authored] public God God { get; private set; }

    public bool IsCorrect { get; private set; }

    public bool AttributeDisplayed => IsCorrect && _isFocused;

    /// <summary>Makes the card unsolved, and words its caption in the current language.</summary>
    public void Init()
    {
        IsCorrect = false;
        // Cleared at once, so that a later solve fades in from nothing.
        _correct.Alpha = 0;
        _correct.Entity.SetActive(false);
        _solvedMark.SetActive(false);
        var attributes = App.Translations.Get(AttributesKey);
        _text.Text = $"{_mythologieData.GetGodTitle(God)}\n{attributes} : {_mythologieData.GetGodSymbols(God)}";
    }

    public void SetCorrect()
    {
        IsCorrect = true;
        // Alpha is left alone here: a card solved out of view has an active but transparent
        // caption until it gains focus.
        _correct.Entity.SetActive(true);
        _solvedMark.SetActive(true);
    }

    public void SetFocus(bool focus) => _isFocused = focus;

    protected override void OnUpdate() =>
        _correct.Alpha = MythologieGame.Approach(_correct.Alpha, AttributeDisplayed ? 1 : 0, App.Clock.Delta);
}
