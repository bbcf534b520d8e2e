using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Saves;

/// <summary>
/// The loading scene's work: rebuilds the shared state from the current game, loads its place and puts each quest
/// in progress back on its saved step. Quests, steps and looks that the game no longer has are skipped.
/// </summary>
public sealed class SaveLoader : Component
{
    public const string LoadingSceneName = SceneNames.Loading;

    [Authored] private Place _startPlace = null!;
    [Authored] private Stuff _stuff = null!;

    /// <summary>Seconds for the scene's picture to come up, since nothing is drawn while the place loads.</summary>
    [Authored] private float _delay;

    protected override void OnStart()
    {
        var save = Save.Shared;
        if (save.CurrentGameData is not { } game)
        {
            Log.Warning("There is no game to load.");
            App.Scenes.Load(SceneNames.Menu);
            return;
        }

        // First of all, so that no step of an earlier game hears what follows and moves on.
        foreach (var quest in QuestList.Shared.Quests) quest.SetCurrentStep(null);
        StatefulAsset.ResetAll();

        TutorialState.Shared.TutorialsDone = game.TutorialState;
        PistrinumEnigmaState.Shared.RestoreState(game.EnigmasStates.PistrinumSavedState);
        RestoreInventory(game);
        RestoreStuff(game);
        var resumed = RestoreQuests(game);
        if (save.IsPedagogicalGame) GameResources.PedagogicalItemDeactivatable.IsDisabled = false;
        After(_delay, () => LoadPlace(game, resumed), unscaled: true);
    }

    private static void RestoreInventory(GameData game)
    {
        var inventory = InventoryData.Shared;
        inventory.ClearAll();
        foreach (var key in game.HelpUsedKeys) inventory.Put(key, 1, InventoryData.HelpsGroup);
        foreach (var key in game.DiscoveredPedagogicalElementKeys)
            inventory.Put(key, 1, InventoryData.PedagogicalElementsGroup);
        foreach (var key in game.LookItemKeys) inventory.Put(key, 1, InventoryData.LookItemGroup);
        inventory.Put(InventoryData.SestersKey, game.Sesters);
    }

    private void RestoreStuff(GameData game)
    {
        _stuff.ClearALl();
        foreach (var worn in game.StuffStates.Where(worn => Enum.IsDefined(worn.SlotType)))
        {
            if (InventoryData.Shared.AllItems.FirstOrDefault(item => item.Id == worn.ItemKey) is { } look)
                _stuff.GetSlot(worn.SlotType).SetItem(look);
        }
    }

    /// <summary>Gives the steps to enter once the place is running.</summary>
    private static List<(Quest Quest, QuestStep Step)> RestoreQuests(GameData game)
    {
        var list = QuestList.Shared;
        foreach (var quest in list.Quests) quest.SetDefaultState();
        foreach (var quest in game.DoneQuestIds.Select(list.FindQuest).Distinct()) quest?.SetFinalState();
        QuestJournalData.Shared.Clear();

        var resumed = new List<(Quest, QuestStep)>();
        foreach (var entry in game.CurrentQuests.DistinctBy(entry => entry.QuestId))
        {
            if (list.FindQuest(entry.QuestId) is { } quest && quest.FindStep(entry.CurrentQuestStepId) is { } step)
            {
                quest.ResetToStep(step.CalvoraId);
                resumed.Add((quest, step));
            }
            else
            {
                Log.Warning($"Skipped the unknown step {entry.CurrentQuestStepId} of the quest {entry.QuestId}.");
            }
        }
        return resumed;
    }

    private void LoadPlace(GameData game, List<(Quest Quest, QuestStep Step)> resumed)
    {
        Save.Shared.ResetStartSession();
        var place = PlaceList.Shared.Find(game.PlayerPosition?.Scene) ?? _startPlace;
        var scenes = App.Scenes;
        scenes.Loaded += OnLoaded;
        scenes.LoadAsync(place.Scene);

        // Runs after this component is gone, when the new scene has been created and has not started yet.
        void OnLoaded(string scene)
        {
            scenes.Loaded -= OnLoaded;
            if (scene != place.Scene) return;
            if (game.PlayerPosition is { } position) Player.Instance.RestorePosition(position);
            Player.Instance.SetPlayerCharacter(game.PlayerCharacter);
            QuestSystem.Instance.QuestSetupCompleted += (_, _) =>
            {
                foreach (var (quest, step) in resumed) quest.SetCurrentStep(step);
            };
        }
    }
}
