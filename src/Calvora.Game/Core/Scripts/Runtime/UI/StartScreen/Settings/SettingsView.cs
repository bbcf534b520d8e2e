using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>The settings screen of the title and of the pause menu. Every change is stored at once.</summary>
public sealed class SettingsView : HUDOverlay
{
    [Authored] private ModalView _view = null!;
    [Authored] private LanguagesView? _languagesView;
    [Authored] private CreditsView? _creditsView;
    [Authored] private CopyrightsView? _copyrightsView;
    [Authored] private SchoolsFeaturesPopup? _schoolsFeatures;

    /// <summary>The link to the terms of use.</summary>
    [Authored] private LocalizedString _cguUrl = null!;

    [Authored] private ToggleBtn _soundToggle = null!;
    [Authored] private ToggleBtn _musicToggle = null!;
    [Authored] private Label _languageText = null!;
    [Authored] private Sound? _toggleSound;
    [Authored] private Entity _languageButton = null!;
    [Authored] private Entity _schoolFeaturesButton = null!;
    [Authored] private bool _isFromInGameMenu;

    private static SettingsManager Settings => SettingsManager.Instance;

    public void Open()
    {
        if (_view.IsOpen) return;
        _view.Show();
        _soundToggle.SetIsOn(!Settings.SettingsData.IsSoundMuted);
        _musicToggle.SetIsOn(!Settings.SettingsData.IsMusicMuted);
        _soundToggle.OnChange += OnSoundToggleChange;
        _musicToggle.OnChange += OnMusicToggleChange;
        Settings.LanguageChanged += OnLanguageChanged;
        UpdateLanguageText();

        // In play a change of language reloads the last save, which only a class is expected to want.
        _languageButton.SetActive(!_isFromInGameMenu || SchoolsFeaturesPopup.IsEnabled);
        _schoolFeaturesButton.SetActive(!_isFromInGameMenu);
    }

    public override void Close()
    {
        if (_view.Hide()) Unsubscribe();
    }

    public void OpenLanguages() => _languagesView?.Open();

    public void OpenCredits() => _creditsView?.Open();

    public void OpenCopyrights() => _copyrightsView?.Open();

    public void OpenSchoolsFeatures() => _schoolsFeatures?.Open();

    public void OpenCGU() => ParentalControl.OpenURL(_cguUrl.Value);

    protected override void CancelPerformedHandler(InputContext context)
    {
        if (_view.IsInFront) Close();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        _soundToggle.OnChange -= OnSoundToggleChange;
        _musicToggle.OnChange -= OnMusicToggleChange;
        Settings.LanguageChanged -= OnLanguageChanged;
    }

    private void OnSoundToggleChange(object? sender, ToggleEventArgs e)
    {
        Settings.SetSoundMuted(!e.IsOn);
        App.Audio.Play(_toggleSound, SoundTrack.Interface);
    }

    private void OnMusicToggleChange(object? sender, ToggleEventArgs e)
    {
        Settings.SetMusicMuted(!e.IsOn);
        App.Audio.Play(_toggleSound, SoundTrack.Interface);
    }

    private void OnLanguageChanged(object? sender, EventArgs e) => UpdateLanguageText();

    // The language in use, not the stored code: the file may name one that the game does not have.
    private void UpdateLanguageText() =>
        _languageText.Text = App.Translations.Get("global.language." + App.Translations.Language.ToLowerInvariant());
}
