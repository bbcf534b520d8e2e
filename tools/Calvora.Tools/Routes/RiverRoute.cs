using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests;

namespace Calvora.Tools.Routes;

/// <summary>The ending: a word with every friend, the Lar's new home, and back to the title screen.</summary>
public sealed class RiverRoute : Route
{
    private static readonly string[] Friends =
        ["dromo", "stultus", "clodius", "zavarava", "stallianus", "ascula", "aristote", "mother"];

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.DuringTheEruption("river", "e9", 0.118));

    public override void Play(Pilot pilot)
    {
        ReachTheEndCard(pilot);
        var game = pilot.Game;
        pilot.Shot("end-card");
        pilot.WaitForScene(SceneNames.Menu, 30);
        pilot.Expect(game.IsCompleted, "the game to be completed");
    }

    /// <summary>Plays from the landing until the closing card has faded in.</summary>
    public static void ReachTheEndCard(Pilot pilot)
    {
        pilot.ListenUntil("the reunion", () => pilot.IsAt("mountain", "reunion"));
        pilot.Settle();
        // Ascula thanks the hero for her torch only in a game that played her rescue.
        var torch = pilot.Quest("mountain").WasPlayed("e1", pilot.Game);
        foreach (var friend in Friends)
        {
            pilot.Talk(friend);
            pilot.ExpectSaid(friend == "ascula" && !torch ? "river.ascula.no-torch" : $"river.{friend}");
        }

        pilot.Expect(!pilot.Game.IsCompleted, "the game to last until the boat has left");
        pilot.Use("mother");
        var card = pilot.Find("end-card").Get<CanvasGroup>()!;
        pilot.ListenUntil("the end card", () => card.Alpha >= 1);
    }
}
