using Calvora.Engine.Input;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tools.Piloting;

// The title screen and the pause menu.
public sealed partial class Pilot
{
    private const int PatsForZavarava = 7;

    /// <summary>Waits for the title screen, starting on it if the game has not started yet.</summary>
    public void OpenTitle()
    {
        if (App.Scenes.Name == "") App.Scenes.Load(SceneNames.Menu);
        WaitForScene(SceneNames.Menu);
        Tick();
    }

    /// <summary>From the title screen into a new game, with the run's hero unless another is named.</summary>
    public void NewGame(PlayerCharacter? hero = null)
    {
        OpenTitle();
        var hasGame = Save.Shared.HasCurrentGameData;
        Click(hasGame ? "entries/new-game" : "entries/first-game");
        hero ??= (PlayerCharacter)Options.Character;
        if (hero == PlayerCharacter.Devezud) Click("heroes/devezud");
        for (var i = 0; hero == PlayerCharacter.Zavarava && i < PatsForZavarava; i++) Click("heroes/sacred-hen");
        Click("heroes/start");
        if (hasGame && !App.Platform.HasSaveSlots) Click("warning/confirm");
        WaitForPlace();
        Expect(Player.PlayerCharacter == hero, $"to play as {hero}");
    }

    /// <summary>From the title screen into the current game.</summary>
    public void Continue()
    {
        OpenTitle();
        Click("entries/continue");
        WaitForPlace();
    }

    public void OpenMenu()
    {
        var button = Reach(Shown("menu-button"));
        if (HasTouchControls) ClickAt(button);
        else Press(Key.Escape);

        WaitFor<HUDMenu>(1);
    }

    /// <summary>Leaves the game by its menu. What was done since the last save is lost.</summary>
    public void QuitToTitle()
    {
        OpenMenu();
        Click("pause-menu/to-title");
        OpenTitle();
    }

    private void WaitForPlace()
    {
        WaitUntil("the saved place", () => Player.InScene is not null);
        _progressAtLoad = SavedProgress();
    }
}
