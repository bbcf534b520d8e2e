/*
 * Puts a conversation with the giver between a request and its effect on a side quest. Initiate
 * and Cancel only start the dialogue and return at once; the base methods run later, from Offer
 * and GiveUp, when the giver has been answered or has spoken. Callers must therefore not expect
 * the state to have changed on return.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests;

/// <summary>A side quest: its giver asks first, and has a word to say when it is given up.</summary>
public sealed class QuestSecondary : Quest
{
    [Authored] private LocalizedString _starterText = null!;
    [Authored] private LocalizedString _acceptText = new("secondary-quest.accept");
    [Authored] private LocalizedString _refuseText = new("secondary-quest.refuse");
    [Authored] private LocalizedString _cancelText = new("secondary-quest.cancel");

    /// <summary>The quest's letter on the map.</summary>
    [Authored] public string LetterInGame { get; private set; } = "";

    [Authored] public Character StarterCharacter { get; private set; } = null!;

    /// <summary>In sesters.</summary>
    [Authored] public int Reward { get; private set; }

    [Authored] public bool MuteNotification { get; private set; } = true;

    /// <summary>
    /// With a Reward of 50, "{reward}" becomes "50"; a text without the tag comes back unchanged.
    /// </summary>
    public string ReplaceRewardTag(string text) => text.Replace("{reward}", $"{Reward}");

    public override void Pop()
    {
        base.Pop();
        // QuestActorIcon picks its secondary sprites for this type.
        Starter.SetType(QuestActorType.Secondary);
    }

    public override void Initiate() => Offer().FireAndForget();

    public override void Cancel() => GiveUp().FireAndForget();

    private async Task Offer()
    {
        DialoguePopup.ActionOption[] choices =
        [
            new() { Id = "yes", Text = _acceptText.Value },
            new() { Id = "no", Text = _refuseText.Value },
        ];
        // Any answer but "yes" skips the base call, so refusing does not initiate the quest.
        if (await StarterCharacter.PlayQuestion(ReplaceRewardTag(_starterText.Value), choices) == "yes")
            base.Initiate();
    }

    private async Task GiveUp()
    {
        await StarterCharacter.PlayDialogue(ReplaceRewardTag(_cancelText.Value));
        base.Cancel();
    }
}
