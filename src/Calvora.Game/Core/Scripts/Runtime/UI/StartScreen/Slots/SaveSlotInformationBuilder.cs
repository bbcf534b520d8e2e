/*
 * Works out the figures and texts of a save card from GameData and the shared lists of quests,
 * lessons and places. Build gathers them all, and the public static methods give single figures.
 * Those about quests rest on IsDone, and the percentage adds WeightSoFar for quests under way.
 */
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>Summarises a saved game without loading it.</summary>
public sealed class SaveSlotInformationBuilder : SceneBehaviourSingleton<SaveSlotInformationBuilder>
{
    private static QuestList Quests => QuestList.Shared;
    private static int LessonCount => PedagogicalElementList.Shared.PedagogicalElements.Count;

    /// <summary>The time played in whole minutes, rounded down.</summary>
    public static TimeSpan GetPlayTime(float seconds) => TimeSpan.FromMinutes(seconds <= 0 ? 0 : (int)(seconds / 60));

    /// <summary>The weight of the milestones passed, out of the main story's; rounded down.</summary>
    public static int GetPercentProgression(GameData gameData)
    {
        var total = Quests.PrimaryQuests.Sum(quest => quest.Weight);
        var done = Quests.Quests
            .Sum(quest => (IsDone(quest, gameData) ? quest.Weight : 0) + WeightSoFar(quest, gameData));
        // Without any primary weight the answer is 0, not a division by zero. With a total of 40,
        // a finished quest of 10 and 5 so far in another give 15 / 40, which the cast cuts from
        // 37.5 to 37.
        return total > 0 ? (int)(done / total * 100) : 0;
    }

    public static int GetNbrOfSecondaryQuestDone(GameData gameData) =>
        Quests.SecondaryQuests.Count(quest => IsDone(quest, gameData));

    public SaveSlotInformation Build(GameData gameData)
    {
        // When no place is found, the card gets an empty name and no background.
        var place = PlaceList.Shared.Find(gameData.PlayerPosition?.Scene);
        return new SaveSlotInformation
        {
            LastSaveDate = gameData.LastSaveDateTime,
            PlayTime = GetPlayTime(gameData.PlayTime),
            Progression = $"{GetPercentProgression(gameData)} %",
            InterestPoint = $"{gameData.DiscoveredPedagogicalElementKeys.Count}/{LessonCount}",
            SecondaryQuest = $"{GetNbrOfSecondaryQuestDone(gameData)}/{Quests.SecondaryQuests.Count}",
            Sesters = $"{gameData.Sesters}",
            Parts2Deaths = $"{gameData.Parts2Deaths + 1}",
            IsPart2Started = Quests.SavingFriendQuest is { } eruption
                && (gameData.FindQuest(eruption.CalvoraId) is not null || IsDone(eruption, gameData)),
            Place = place?.Name ?? "",
            BackgroundImage = place?.Background,
            IsCompleted = gameData.IsCompleted,
        };
    }

    private static bool IsDone(Quest quest, GameData gameData) => gameData.DoneQuestIds.Contains(quest.CalvoraIdString);

    /// <summary>
    /// Adds up the progression steps before the current one, which does not count itself: with
    /// weights 2, 3 and 4 and the third step current, the result is 5. Other kinds of step weigh
    /// nothing but still hold their place in the order. A quest without an entry gives 0.
    /// </summary>
    private static float WeightSoFar(Quest quest, GameData gameData) => gameData.FindQuest(quest.CalvoraId) is { } entry
        ? quest.Steps.TakeWhile(step => step.CalvoraId != entry.CurrentQuestStepId)
            .OfType<QuestStepProgression>()
            .Sum(step => step.Weight)
        : 0;
}
