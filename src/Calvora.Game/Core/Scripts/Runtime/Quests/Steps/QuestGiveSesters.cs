using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>A character hands over coins. A replay gives nothing: the saved game holds the purse.</summary>
public sealed class QuestGiveSesters : QuestStep, ISestersGift
{
    [Authored] private Character _character = null!;
    [Authored] private int _amount;

    /// <summary>"{sesters}" stands for the amount.</summary>
    [Authored] private LocalizedString _text = null!;

    [Authored] private LocalizedString _receiveText = new(SestersChoice.ReceiveKey);

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        var question = _text.Value.Replace("{sesters}", $"{_amount}");
        CompleteAfter(_character.PlayQuestion(question, [SestersChoice.Receive(_receiveText.Value, _amount)]), () =>
        {
            InventoryData.Shared.Put(InventoryData.SestersKey, _amount);
            OnCompleted();
        });
    }

    public override string GetStepName() => "Donner des sesterces";
}
