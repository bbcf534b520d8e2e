using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Secondary;

namespace Calvora.Tools.Routes;

/// <summary>
/// The side quest that has this route's name and is played on one panel: begun, given up, taken again and won.
/// With <c>--reload</c> the game is also closed and continued after giving up and after the reward.
/// </summary>
public abstract class PanelRoute<TGame>(string scene, string giver) : Route where TGame : QuestSecondaryUIGame
{
    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen(scene));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo(scene);
        var game = pilot.AcceptGame<TGame>(giver);
        var purse = pilot.Sesters;
        Dabble(pilot, game);
        pilot.GiveUpGame();
        if (pilot.MayReload) pilot.Reload();
        pilot.Expect(pilot.Quest(Name).IsAvailable && pilot.Sesters == purse);

        Win(pilot, pilot.AcceptGame<TGame>(giver));
        Collect(pilot);
        if (pilot.MayReload) pilot.Reload();
        pilot.ExpectCompleted(Name);
        pilot.Talk(giver);
        pilot.Shot(giver);
        pilot.Expect(!pilot.IsAsked && pilot.Sesters == purse + pilot.Asset<QuestSecondary>(Name).Reward);
    }

    /// <summary>Plays a little, and leaves the panel in a state that the next opening must clear.</summary>
    protected abstract void Dabble(Pilot pilot, TGame game);

    protected abstract void Win(Pilot pilot, TGame game);

    /// <summary>Goes from the won panel to the reward.</summary>
    protected virtual void Collect(Pilot pilot) => pilot.CollectWin();
}
