/*
 * Offers the title screen's ways into play and shows those that fit the shared save. OnStart
 * resets that save, sets the buttons from it and listens for what can change them: the school
 * features setting, the language and, where the platform has save slots, the closing of the slot
 * window. LoadGameAsync and EnigmesAsync leave through one fader, and its IsLeaving turns them and
 * NewGame away once a fade is under way.
 */
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>The title screen's entries, and its roads into play. Once one has started, it ignores the others.</summary>
public sealed class StartScreenMain : SceneBehaviourSingleton<StartScreenMain>
{
    private const string PedagogicalGuideKey = "setting.schoolFeatures.pedagogicalFileUrl";
    private const float SlideTime = 0.25f;

    [Authored] private Entity _continueButton = null!;

    /// <summary>Stands alone when there is no game; the other one stands beside Continue.</summary>
    [Authored] private Entity _primaryNewGameButton = null!;

    [Authored] private Entity _newGameButton = null!;
    [Authored] private SettingsView _settingsView = null!;
    [Authored] private CharacterSelectionView _characterSelectionView = null!;
    [Authored] private Sound? _launchGameSound;
    [Authored] private Entity _pedagogicalFolderButton = null!;
    [Authored] private Entity _pedagogicalGameButton = null!;
    [Authored] private SaveSlotItem _saveSlotItem = null!;
    [Authored] private Entity _saveSlotItemContainer = null!;
    [Authored] private SceneFader _startFader = null!;

    private static Save Save => Save.Shared;

    public void NewGame()
    {
        if (_startFader.IsLeaving) return;
        // The flag lives on the shared save, so each road into play sets it itself and none
        // depends on what another left there.
        Save.IsPedagogicalGame = false;
        _characterSelectionView.Open();
    }

    public void LoadGame() => LoadGameAsync().FireAndForget();

    /// <summary>
    /// Hands back the fader's task, or an already completed one if a fade was under way, so
    /// awaiting a refused call returns at once.
    /// </summary>
    public Task LoadGameAsync()
    {
        if (_startFader.IsLeaving) return Task.CompletedTask;
        Save.IsPedagogicalGame = false;
        App.Audio.Play(_launchGameSound, SoundTrack.Interface, persistent: true);
        return _startFader.LeaveFor(SceneNames.Loading);
    }

    public void Enigmes() => EnigmesAsync().FireAndForget();

    public Task EnigmesAsync()
    {
        if (_startFader.IsLeaving) return Task.CompletedTask;
        Save.IsPedagogicalGame = true;
        App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);
        return _startFader.LeaveFor(SceneNames.SchoolMenu);
    }

    public void PedagogicalFolder() => ParentalControl.OpenURL(App.Translations.Get(PedagogicalGuideKey));

    public void OpenSettings() => _settingsView.Open();

    public void OpenSaveSlots() => SaveSlotSelectionView.Instance.Show();

    public void QuitGame() => App.Quit();

    /// <summary>Slides the entries out to the left.</summary>
    public void Hide()
    {
        var box = Box.Of(Entity);
        // With a width of 800, gone runs from 0 to 800 and X from 0 to -800, while Y is kept. The
        // entity is switched off only at the end, or the slide would not be seen.
        AnimationUtils.Lerp(SlideTime, 0, box.Rect.Width, LerpType.EaseOut)
            .OnUpdate(gone => box.Offset = box.Offset with { X = -gone })
            .OnComplete(() => Entity.SetActive(false));
    }

    protected override void OnStart()
    {
        // Has to come before UpdateView, which reads the shared save to choose the buttons.
        Save.Reset();
        UpdateView();
        UpdatePedagogicalButtons();
        SettingsManager.Instance.SchoolsFeaturesChanged += SchoolsFeaturesChangedHandler;
        SettingsManager.Instance.LanguageChanged += OnSummaryChanged;
        // Without save slots the method ends here, so set-up that every platform needs belongs
        // above this line.
        if (!PlatformProperties.HasSaveSlots) return;
        SaveSlotSelectionView.Instance.Close += OnSummaryChanged;
        _saveSlotItem.Clicked += (_, _) => OpenSaveSlots();
    }

    protected override void OnDestroy()
    {
        SettingsManager.Instance.SchoolsFeaturesChanged -= SchoolsFeaturesChangedHandler;
        SettingsManager.Instance.LanguageChanged -= OnSummaryChanged;
    }

    private void UpdateView()
    {
        var game = Save.CurrentGameData;
        _continueButton.SetActive(game is not null);
        _newGameButton.SetActive(game is not null);
        _primaryNewGameButton.SetActive(game is null);
        if (PlatformProperties.HasSaveSlots) RefreshCurrentSlot();
        else _saveSlotItemContainer.SetActive(false);
    }

    private void RefreshCurrentSlot()
    {
        _saveSlotItemContainer.SetActive(Save.HasCurrentGameData);
        if (Save.CurrentGameData is not { } game) return;
        _saveSlotItem.Init(game, isCurrentSlot: false, isLightMode: true);
        // Overrules what UpdateView has just set, so it must run after it: a completed game first
        // turns Continue on, then off here, while the New Game button stays. Without save slots,
        // Continue is shown for a completed game too.
        _continueButton.SetActive(!game.IsCompleted);
    }

    private void UpdatePedagogicalButtons()
    {
        _pedagogicalFolderButton.SetActive(SchoolsFeaturesPopup.IsEnabled);
        _pedagogicalGameButton.SetActive(SchoolsFeaturesPopup.IsEnabled);
    }

    private void SchoolsFeaturesChangedHandler(object? sender, EventArgs e) => UpdatePedagogicalButtons();

    private void OnSummaryChanged(object? sender, EventArgs e) => UpdateView();
}
