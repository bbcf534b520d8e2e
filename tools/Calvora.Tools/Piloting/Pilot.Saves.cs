using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tools.Piloting;

// Starting from saved games, and coming back to them.
public sealed partial class Pilot
{
    private string? _progressAtLoad;

    /// <summary>How often the game has been closed and continued.</summary>
    public int Reloads { get; private set; }

    /// <summary>Whether the run asks for reloads, and the game is one that the title screen can continue.</summary>
    public bool MayReload => Options.Reload && Save.Shared is { IsPedagogicalGame: false, HasCurrentGameData: true };

    public GameData Game => Save.Shared.CurrentGameData ?? throw Failure("No game is being played.");

    public int Sesters => InventoryData.Shared.Get(InventoryData.SestersKey);

    public Quest Quest(string id) => Asset<Quest>(id);

    /// <summary>Whether the quest rests on the step with that id.</summary>
    public bool IsAt(string quest, string step) => Quest(quest).Step?.StepId == step;

    public void ExpectCompleted(string quest) =>
        Expect(Quest(quest).IsCompleted, $"'{quest}' to be completed, not at {Quest(quest).Step?.GetLabelName()}");

    /// <summary>Leaves a saved game on the disk before the game has started, and continues it.</summary>
    public void StartFrom(SavedGame saved)
    {
        Expect(App.Scenes.Name == "", "the game not to have started yet");
        SaveService.Instance.SaveGame(saved.ToData((PlayerCharacter)Options.Character), isPedagogicalGame: false);
        Continue();
    }

    /// <summary>Closes the game without warning, starts it again and continues the last save.</summary>
    /// <param name="today">The date at the new start, if it has moved on.</param>
    public void Reload(DateTime? today = null)
    {
        Note("quit and continue");
        Reloads++;
        Restart(today);
        Continue();
    }

    // Coins and looks are saved too, but only a quest's save point promises that nothing done so far is lost.
    private bool ReloadIfDue()
    {
        if (!MayReload) return false;
        if (SavedProgress() == (_progressAtLoad ??= SavedProgress())) return false;
        Reload();
        return true;
    }

    private string SavedProgress() =>
        $"{Game.DoneQuestIds.Count} {string.Join(' ', Game.CurrentQuests.Select(quest => quest.CurrentQuestStepId))}";
}
