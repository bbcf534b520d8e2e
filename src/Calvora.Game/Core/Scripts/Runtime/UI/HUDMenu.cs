using Core.Scripts.Runtime.Audio;
using Core.Scripts.Runtime.FAQ;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.TimeTravel;
using Core.Scripts.Runtime.UI.Equipment;
using Core.Scripts.Runtime.UI.StartScreen;

namespace Core.Scripts.Runtime.UI;

/// <summary>The pause menu. While it is open, game time stands still and the player is held.</summary>
public sealed class HUDMenu : HUDOverlay, IPausingView
{
    [Authored] private TimeMachine _timeMachine = null!;
    [Authored] private FAQWindow _faq = null!;
    [Authored] private SettingsView _settingView = null!;
    [Authored] private Entity _pedagogicalGameButton = null!;
    [Authored] private Entity _timeMachineButton = null!;

    /// <summary>The list of the school mode's starting points.</summary>
    [Authored] private Entity? _definedCheckpointsView;

    [Authored] private SceneFader _startFader = null!;

    private string? _langOnOpen;
    private long _closedAtFrame = -1;

    public event EventHandler? Opened;

    /// <summary>Not raised when closing reloads the game.</summary>
    public event EventHandler? Closed;

    public bool IsOpen { get; private set; }

    /// <summary>Whether the press of this update closed it: that press is spent and folds or opens nothing else.</summary>
    public bool ClosedInThisUpdate => _closedAtFrame == App.Clock.Frame;

    private static Saves.Data.SettingsData Settings => SettingsManager.Instance.SettingsData;

    public void Show()
    {
        // One key both opens and cancels: the press that has just closed the menu must not open it again.
        if (IsOpen || ClosedInThisUpdate || SauvetageRestarter.IsTurningBack) return;
        // Escape just after a window went by itself was pressed to shut that window; the button still pauses.
        if (App.Input.WasPressed(Key.Escape) && AbstractHUDPopup.CancelIsLate(App)) return;
        FoldEquipmentOnEscape();
        IsOpen = true;
        AudioManager.FadeTracksVolume();
        App.Clock.TimeScale = 0;
        Player.Instance.PauseInputs();
        _timeMachineButton.SetActive(PlatformProperties.IsDebug);
        _pedagogicalGameButton.SetActive(Settings.AreSchoolsFeaturesEnabled);
        Entity.SetActive(true);
        PlayOpenSound();
        Opened?.Invoke(this, EventArgs.Empty);
        _langOnOpen = Settings.Language;
    }

    /// <summary>After a change of language, reloads the last save so that every text is rebuilt.</summary>
    public override void Close()
    {
        if (!IsOpen || _startFader.IsLeaving) return;
        (IsOpen, _closedAtFrame) = (false, App.Clock.Frame);
        App.Clock.TimeScale = 1;
        AudioManager.RevertTracksVolume();
        App.Audio.Play(GameResources.InterfaceCloseSound, SoundTrack.Interface);
        if (Settings.Language != _langOnOpen)
        {
            App.Scenes.Load(SceneNames.Loading);
            return;
        }

        _timeMachine.Close();
        Player.Instance.ResumeInputs();
        Entity.SetActive(false);
        Closed?.Invoke(this, EventArgs.Empty);
    }

    public void OpenHelp()
    {
        _faq.Open();
        PlayOpenSound();
    }

    public void OpenSettings() => _settingView.Open();

    public void OpenEnigmas()
    {
        _definedCheckpointsView?.SetActive(true);
        PlayOpenSound();
    }

    public void OpenTimeMachine()
    {
        _timeMachine.Open();
        PlayOpenSound();
    }

    /// <summary>Goes back to the title screen. Nothing is saved.</summary>
    public void OpenMenu()
    {
        PlayOpenSound();
        _startFader.LeaveFor(SceneNames.Menu).FireAndForget();
    }

    public void Quit() => App.Quit();

    // The windows opened from the menu hear the same key, and one press closes one window. The help window is still
    // active while it fades out, whichever of the two heard the press first.
    protected override void CancelPerformedHandler(InputContext context)
    {
        var anotherIsOpen = _settingView.Entity.IsActive || _faq.Entity.IsActive || _definedCheckpointsView is { IsActive: true };
        if (!anotherIsOpen) Close();
    }

    protected override void OnDestroy() => App.Clock.TimeScale = 1;

    // The key that opens the menu also cancels, so it folds an open equipment panel too, whichever of the two hears it
    // first. It still opens the menu: the panel does not stop the clock, and a child who pressed Escape believes the
    // game paused. A click on the button leaves the panel as it is.
    private void FoldEquipmentOnEscape()
    {
        if (App.Input.WasPressed(Key.Escape)) App.Scenes.Find<HUDStuff>()?.FoldForCancel();
    }

    private void PlayOpenSound() => App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);
}
