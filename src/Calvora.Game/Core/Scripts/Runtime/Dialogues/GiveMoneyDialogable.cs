/*
 * Offers coins through a question with a single answer, then pays them into the caller's inventory
 * and disables the deactivatable, so that the gift is made once. The icon above the entity is set
 * from IsActivated on enabling and again at each change of the deactivatable. The offer is looked
 * up by key at each use, and the content check reports a missing line or switch before play meets
 * it.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Speech;

/// <summary>Someone who offers coins once; their switch remembers that they have.</summary>
public sealed class GiveMoneyDialogable : AbstractInteractable, ICheckable
{
    [Authored] private int _sestersAmount;
    [Authored] private Character _character = null!;

    /// <summary>The set that holds the offer, when it is not the character's own.</summary>
    [Authored] private Dialogues? _dialogues;

    [Authored] private string? _key;
    [Authored] private LocalizedString _giveMoneyText = new(SestersChoice.ReceiveKey);
    [Authored] private float _iconOffset = QuestActorIcon.DefaultHeight;
    private QuestActorIcon? _questActorIcon;

    /// <summary>
    /// An authored set replaces the character's own entirely: a key missing from it is not sought
    /// in the other.
    /// </summary>
    private Dialogues? Lines => _dialogues ?? _character.Dialogues;

    private Dialogue? Offer => Lines?.GetDialogueByKey(_key);

    public override void HandleInteraction(Player caller) => PlayGiveMoneyDialog(caller).FireAndForget();

    public async Task PlayGiveMoneyDialog(Player caller)
    {
        // Thrown before the question is played, so a missing line gives no coins and leaves the
        // switch alone.
        var offer = Offer ?? throw new InvalidOperationException($"{Entity.Name} has no line '{_key}'.");
        await _character.PlayQuestion(offer.Text.Value, [SestersChoice.Receive(_giveMoneyText.Value, _sestersAmount)]);
        // Paid only after the question's task has ended; if that task throws, neither the coins
        // nor the switch change.
        caller.Inventory.Put(InventoryData.SestersKey, _sestersAmount);
        Deactivatable?.IsDisabled = true;
    }

    public IEnumerable<string?> GetAllDialogueKey() => Lines?.DialoguesList.Select(line => line.Key) ?? [];

    public void Check(Findings findings)
    {
        if (Deactivatable is null) findings.Add("A gift of coins needs a deactivatable, or it never runs out.");
        if (Offer is null)
            findings.Add($"No line '{_key}' offers the coins, only: {string.Join(", ", GetAllDialogueKey())}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _questActorIcon = QuestActorIcon.CreateAbove(Entity, _iconOffset);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Deactivatable?.Changed += OnDeactivatableChanged;
        // Called by hand because changes made while this was disabled were not heard, and the icon
        // may be out of date.
        OnDeactivatableChanged(this, EventArgs.Empty);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Deactivatable?.Changed -= OnDeactivatableChanged;
    }

    private void OnDeactivatableChanged(object? sender, EventArgs e) =>
        _questActorIcon?.SetState(IsActivated ? InteractionState.Dialogue : InteractionState.None);
}
