using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.Tutorials;

namespace Calvora.Tools.Piloting;

/// <summary>A saved game for a route to start from, in the story's own words.</summary>
/// <param name="Near">The player stands on the path nearest to this point.</param>
/// <param name="Along">How far along that path, from 0 to 1.</param>
public sealed record SavedGame(string Scene, Vector2 Near = default, double Along = 0.5)
{
    public string[] Done { get; init; } = [];

    public (string Quest, string Step)[] UnderWay { get; init; } = [];

    public int Sesters { get; init; }

    public TutorialType[] TutorialsLeft { get; init; } = [];

    /// <summary>The omen has been heard, so five chapters and the side quests are open.</summary>
    public static SavedGame AfterTheOmen(string scene, Vector2 near = default, double along = 0.5) =>
        new(scene, near, along) { Done = ["guardian", "friend"], UnderWay = [("omen", "m1")] };

    /// <summary>The games are over and the omen has come as far as that step; its tutorial is to come.</summary>
    public static SavedGame AfterTheGames(string scene, string step, double along) => new(scene, default, along)
    {
        Done = ["guardian", "friend", "bakery", "tavern", "theatre", "baths", "forum", "arena", "dinner"],
        UnderWay = [("omen", step)],
        TutorialsLeft = [TutorialType.Save],
    };

    /// <summary>The first part of the story is over, and the day of the Mountain has come as far as that step.</summary>
    public static SavedGame DuringTheEruption(string scene, string step, double along) => new(scene, default, along)
    {
        Done = ["guardian", "friend", "bakery", "tavern", "theatre", "baths", "forum", "omen", "dinner", "arena"],
        UnderWay = [("mountain", step)],
    };

    public GameData ToData(PlayerCharacter character)
    {
        var game = new GameData
        {
            PlayerCharacter = character,
            PlayerPosition = new PlayerPosition { Scene = Scene, PlayerWorldPosition = Near, PositionOnSpline = Along },
            Sesters = Sesters,
            DoneQuestIds = [.. Done.Select(quest => QuestIds.OfQuest(quest).ToString())],
            CurrentQuests =
            [
                .. UnderWay.Select(at => new QuestCurrentState
                {
                    QuestId = QuestIds.OfQuest(at.Quest),
                    CurrentQuestStepId = QuestIds.OfStep(at.Quest, at.Step),
                }),
            ],
        };
        foreach (var kind in Enum.GetValues<TutorialType>().Except(TutorialsLeft)) game.TutorialState.CompleteTutorial(kind);
        return game;
    }
}
