using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Events;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Saves;

/// <summary>
/// Writes the current game at its checkpoints: save points, finished quests, coins, helps, lessons and looks. A
/// place opened without a game, as the tools do, saves nothing.
/// </summary>
public sealed class SaveManager : SceneBehaviourSingleton<SaveManager>
{
    /// <summary>The story's final quest. It marks the game completed and stays resumable at its last save.</summary>
    [Authored] private Quest? _lastQuest;

    [Authored] private Stuff _stuff = null!;

    public Save Save => Save.Shared;

    /// <summary>
    /// Records where the player stands now, and writes the current game at the end of this update, once however
    /// often it is asked.
    /// </summary>
    public void SaveGameData()
    {
        Save.CurrentGameData?.PlayerPosition = Player.Instance.CurrentPosition;
        SaveSchedule.Current.Request(Save);
    }

    /// <summary>Reloads the game at another step of a quest and, given a point of this scene, at that point.</summary>
    public void RestoreTo(TargetPoint? targetPoint, Guid questId, Guid stepId)
    {
        if (Save.CurrentGameData is not { } game) return;
        game.PlayerPosition = Player.Instance.CurrentPosition;
        if (targetPoint is not null)
        {
            game.PlayerPosition.PositionOnSpline = targetPoint.Position;
            game.PlayerPosition.PlayerWorldPosition = targetPoint.WorldPosition;
        }
        SetSavedStep(game, questId, stepId);
        SaveService.Instance.SaveGame(Save);
        App.Scenes.Load(SaveLoader.LoadingSceneName);
    }

    // Listening starts here and not with the scene: a component that starts earlier may already move a quest.
    protected override void OnCreate()
    {
        base.OnCreate();
        QuestEvents.Shared.QuestStepChanged += OnQuestStepChanged;
        QuestEvents.Shared.QuestCompleted += OnQuestCompleted;
        QuestEvents.Shared.QuestCancelled += OnQuestCancelled;
        InventoryData.Shared.Changed += OnInventoryChanged;
        _stuff.StuffChanged += OnStuffChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SaveSchedule.Current.Flush();
        QuestEvents.Shared.QuestStepChanged -= OnQuestStepChanged;
        QuestEvents.Shared.QuestCompleted -= OnQuestCompleted;
        QuestEvents.Shared.QuestCancelled -= OnQuestCancelled;
        InventoryData.Shared.Changed -= OnInventoryChanged;
        _stuff.StuffChanged -= OnStuffChanged;
    }

    private static void SetSavedStep(GameData game, Guid questId, Guid stepId)
    {
        if (game.FindQuest(questId) is { } entry) entry.CurrentQuestStepId = stepId;
        else game.CurrentQuests.Add(new QuestCurrentState { QuestId = questId, CurrentQuestStepId = stepId });
    }

    private static void Forget(GameData game, Quest quest) =>
        game.CurrentQuests.RemoveAll(entry => entry.QuestId == quest.CalvoraId);

    private static bool Record(List<string> keys, string key)
    {
        if (keys.Contains(key)) return false;
        keys.Add(key);
        return true;
    }

    private void OnQuestStepChanged(object? sender, QuestStepChangedEventArgs e)
    {
        // The quest's own step, not the event's, which an instant chain has already left.
        var (quest, step) = (e.Quest, e.Quest.Step);
        if (step is { IsSavePoint: false } || Save.CurrentGameData is not { } game) return;
        var isTracked = game.FindQuest(quest.CalvoraId) is null ? !quest.IsCompleted : quest.InProgress;
        if (step is not null && isTracked) SetSavedStep(game, quest.CalvoraId, step.CalvoraId);
        SaveGameData();
    }

    private void OnQuestCompleted(object? sender, QuestEventArgs e)
    {
        if (e.Quest == _lastQuest)
        {
            Save.SetGameCompleted();
        }
        else if (Save.CurrentGameData is { } game)
        {
            game.DoneQuestIds.Add(e.Quest.CalvoraIdString);
            Forget(game, e.Quest);
            SaveGameData();
        }
    }

    private void OnQuestCancelled(object? sender, QuestEventArgs e)
    {
        if (Save.CurrentGameData is not { } game) return;
        Forget(game, e.Quest);
        SaveGameData();
    }

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e)
    {
        if (Save.CurrentGameData is not { } game) return;
        var keys = e.Group switch
        {
            InventoryData.HelpsGroup => game.HelpUsedKeys,
            InventoryData.PedagogicalElementsGroup => game.DiscoveredPedagogicalElementKeys,
            InventoryData.LookItemGroup => game.LookItemKeys,
            _ => null,
        };
        if (e.Key == InventoryData.SestersKey) game.Sesters = e.CurrentAmount;
        else if (keys is null || !Record(keys, e.Key)) return;
        SaveGameData();
    }

    private void OnStuffChanged(object? sender, StuffChangedEventArgs e)
    {
        if (e.IsPreview || (e.Item ?? e.PreviousItem)?.InventoryGroup != InventoryData.LookItemGroup) return;
        if (Save.CurrentGameData is not { } game) return;
        game.StuffStates.RemoveAll(state => state.SlotType == e.SlotType);
        if (e.Item is not null) game.StuffStates.Add(new StuffState { SlotType = e.SlotType, ItemKey = e.Item.Id });
        SaveGameData();
    }
}
