/*
 * Collects the language buttons among its children once, on creation, and marks one of them as
 * selected. Open only marks the button of the language in the settings, while a press goes through
 * Choose, which also passes the button's code to SettingsManager.
 */
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>The list of languages. Choosing one applies it at once.</summary>
public sealed class LanguagesView : HUDOverlay
{
    [Authored] private ModalView _view = null!;
    [Authored] private bool _isFromInGameMenu;
    [Authored] private Entity _reloadWarningText = null!;

    private List<LanguageSelectBtn> _languageSelectBtns = [];

    public void Open()
    {
        _view.Show();
        _reloadWarningText.SetActive(_isFromInGameMenu);
        var language = SettingsManager.Instance.Language;
        // A language without a button falls back to the first one, in looks only: the setting
        // stays as it is. The list must not be empty then, or the index throws.
        Select(_languageSelectBtns.Find(button => button.IsoCode == language) ?? _languageSelectBtns[0]);
    }

    public override void Close() => _view.Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        _languageSelectBtns = Entity.AllInChildren<LanguageSelectBtn>();
        foreach (var button in _languageSelectBtns) button.Clicked += (_, _) => Choose(button);
    }

    private void Choose(LanguageSelectBtn button)
    {
        App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);
        Select(button);
        SettingsManager.Instance.SetLanguage(button.IsoCode);
    }

    private void Select(LanguageSelectBtn selected) =>
        _languageSelectBtns.ForEach(button => button.SetIsSelected(button == selected));
}
