using Core.Scripts.Runtime.Quests.Secondary;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tools.Piloting;

public sealed partial class Pilot
{
    /// <summary>Takes someone's side quest, and listens until its panel has opened.</summary>
    public T AcceptGame<T>(string giver) where T : QuestSecondaryUIGame
    {
        Talk(giver);
        Choose("yes");
        ListenUntil($"the panel {typeof(T).Name}", () => Find<QuestSecondaryUI>().CurrentGame is T);
        Wait(0.5f);
        Shot(typeof(T).Name);
        return (T)Find<QuestSecondaryUI>().CurrentGame!;
    }

    /// <summary>Clicks a browser's <c>previous</c>, then its <c>next</c>, until it shows what is wanted.</summary>
    public void BrowseTo<T>(Slider<T> browser, Func<T, bool> isWanted)
    {
        Entity Arrow(string name) => browser.Entity.SelfAndDescendants().First(entity => entity.Name == name);
        while (!isWanted(browser.Current) && browser.HasPrevious) Click(Arrow("previous"));
        while (!isWanted(browser.Current) && browser.HasNext) Click(Arrow("next"));
        Expect(isWanted(browser.Current), $"{browser} to hold what is wanted");
    }

    public void GiveUpGame()
    {
        Click("close-game");
        Settle();
    }

    /// <summary>Waits for the open panel to be won, closes it and takes the reward.</summary>
    public void CollectWin()
    {
        WaitUntil("the game to be won", () => Find<QuestSecondaryUI>().IsCompleted);
        Wait(0.6f);
        Shot("well done");
        Click("congratulations/continue");
        Settle();
        if (IsAsked) Answer("receive");
    }
}
