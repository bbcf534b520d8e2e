/*
 * Holds one chosen hero from the opening of the window until the game starts. The buttons among
 * its children feed SelectCharacter and the hover handlers, which drive the animator. StartGame
 * reads the choice, asks first where a game would be replaced, stores the new save and only then
 * leaves through the fader for the loading scene.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>Starts a game with the chosen hero. Without save slots, it asks, then replaces the old one.</summary>
public sealed class CharacterSelectionView : Component
{
    private const int PressesForZavarava = 7;
    private const float HoverVolume = 0.03f;

    [Authored] private ModalView _view = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private WarningTexts _replaceWarning = null!;
    [Authored] private Button _startGameButton = null!;
    [Authored] private Sound? _launchGameSound;
    [Authored] private Sound? _characterSelectionSound;
    [Authored] private SceneFader _startFader = null!;

    private PlayerCharacter _chosenCharacter;
    private int _pickZavarava;

    public void Open()
    {
        _view.Show();
        Choose(PlayerCharacter.Zuvovo);
    }

    public void Back() => _view.Hide();

    public void SelectCharacter(PlayerCharacter playerCharacter)
    {
        if (playerCharacter == _chosenCharacter) return;
        App.Audio.Play(_characterSelectionSound, SoundTrack.Interface);
        Choose(playerCharacter);
    }

    /// <summary>The secret way to the third hero. Nothing gives it away.</summary>
    public void PickZavarava()
    {
        // The count goes up before the test, so the seventh press is the first to pass, and each
        // later one passes too. The field is set without Choose, so the animator goes on showing
        // the earlier hero.
        if (++_pickZavarava >= PressesForZavarava) _chosenCharacter = PlayerCharacter.Zavarava;
    }

    public void StartGame() => StartGameAsync().FireAndForget();

    protected override void OnCreate()
    {
        foreach (var button in Entity.AllInChildren<CharacterSelectionBtn>())
        {
            button.CharacterSelected += (_, e) => SelectCharacter(e.PlayerCharacter);
            button.CharacterHovered += OnCharacterHovered;
            button.CharacterExited += (_, _) => ShowHovered(null);
        }
    }

    private async Task StartGameAsync()
    {
        // A press while the fader is already leaving would otherwise add another save.
        if (_startFader.IsLeaving) return;
        var save = Save.Shared;
        if (!PlatformProperties.HasSaveSlots && save.CurrentGameData is { } replaced)
        {
            // IsLeaving is not yet set while the question is open, so the button itself is
            // switched off to keep a second press from asking again. A refusal switches it back on
            // and leaves the old save alone.
            _startGameButton.Interactable = false;
            if (!await WarningPopup.Instance.Open(_replaceWarning))
            {
                _startGameButton.Interactable = true;
                return;
            }

            App.Audio.Play(_launchGameSound, SoundTrack.Interface, persistent: true);
            save.DeleteSave(replaced.Id);
        }

        save.AddNewSave(_chosenCharacter);
        SaveService.Instance.SaveGame(save);
        await _startFader.LeaveFor(SceneNames.Loading);
    }

    private void Choose(PlayerCharacter character)
    {
        _chosenCharacter = character;
        _animator.SetBool("devezud", character == PlayerCharacter.Devezud);
        ShowHovered(null);
    }

    private void OnCharacterHovered(object? sender, CharacterSelectedEventArgs e)
    {
        if (e.PlayerCharacter == _chosenCharacter) return;
        App.Audio.Play(GameResources.InterfaceButtonHoverSound, SoundTrack.Interface, HoverVolume);
        ShowHovered(e.PlayerCharacter);
    }

    private void ShowHovered(PlayerCharacter? character)
    {
        // Both flags are written at each call, so at most one hero is highlighted, and null clears
        // the two.
        _animator.SetBool("zuvovoHovered", character == PlayerCharacter.Zuvovo);
        _animator.SetBool("devezudHovered", character == PlayerCharacter.Devezud);
    }
}
