using Core.Scripts.Runtime.Quests.Secondary;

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
