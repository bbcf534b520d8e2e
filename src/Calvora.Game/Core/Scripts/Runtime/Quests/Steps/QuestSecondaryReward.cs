/*
 * Has a character offer the reward as a question with a single choice, then puts the sesters in
 * the shared inventory and completes. The amount is read from the quest and not authored on the
 * step, so the button and the payment agree.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Pays a side quest's reward.</summary>
public sealed class QuestSecondaryReward : QuestStep, ISestersGift
{
    /// <summary>"{reward}" stands for the amount.</summary>
    [Authored(Main = true)] private LocalizedString _text = null!;

    /// <summary>Who pays, when it is not the quest's giver.</summary>
    [Authored] private Character? _character;

    [Authored] private LocalizedString _receiveText = new(SestersChoice.ReceiveKey);

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        // Only a QuestSecondary supplies the reward and the giver used below. In any other quest
        // nothing is paid and OnCompleted is not called; Faults reports that case.
        if (context.Quest is not QuestSecondary quest)
        {
            Log.Error("Can't give a reward to a none secondary quest");
            return;
        }

        var choice = SestersChoice.Receive(_receiveText.Value, quest.Reward);
        var offer = (_character ?? quest.StarterCharacter).PlayQuestion(quest.ReplaceRewardTag(_text.Value), [choice]);
        // The coins are put in the purse before OnCompleted, so they are there when the quest
        // moves on.
        CompleteAfter(offer, () =>
        {
            InventoryData.Shared.Put(InventoryData.SestersKey, quest.Reward);
            OnCompleted();
        });
    }

    public override string GetStepName() => "Récompense de quête secondaire";

    public override IEnumerable<string> Faults(Quest quest) =>
        quest is QuestSecondary ? [] : ["pays a reward, which only a side quest has"];
}
