/*
 * Runs a shop conversation that changes what the player wears. HandleInteraction starts
 * OpenDialogue, which notes the worn item, brings in the close-up camera and waits for an answer
 * from DisplayItemsSelection. While the question is open, each change of choice goes through
 * OnChoiceChanged to Preview and alters the slot as a preview only. The answer is then bought if
 * need be, and after the closing line the slot is set for good; leaving puts the first item back.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Sells the looks of one equipment slot. Every selection is only a preview until it is confirmed, and a question left
/// unanswered counts as leaving.
/// </summary>
public sealed class LookVendor : AbstractInteractable, IOverridableInteraction
{
    public const string Base = "base";
    public const string Quit = "quit";

    private const int CloseUpPriority = 100;

    [Authored] private Character _character = null!;
    [Authored] private StuffSlotType _slotType;
    [Authored] private LocalizedString _introText = null!;
    [Authored] private LocalizedString _baseSkinText = null!;
    [Authored] private Sprite? _baseSkinSprite;
    [Authored] private LookItem[] _items = [];
    [Authored] private LocalizedString _quitText = null!;
    [Authored] private LocalizedString _outroDefaultDialogue = null!;
    [Authored] private VirtualCamera _camera = null!;

    /// <summary>
    /// Taken before the question opens, since previews change the slot. It is null when the slot
    /// was empty, and leaving then empties it again.
    /// </summary>
    private Data.Item? _wornAtFirst;

    public Action? InteractionOverride { get; private set; }

    private StuffSlot Slot => Player.Instance.Stuff.GetSlot(_slotType);

    public void SetInteractionOverride(Action action) => InteractionOverride = action;

    public void ReleaseInteractionOverride() => InteractionOverride = null;

    public LookItem? GetLookItem(string? id) => Array.Find(_items, look => look.Id == id);

    public override void HandleInteraction(Player caller)
    {
        // An override replaces the whole conversation, so neither the camera nor the joystick is
        // touched here.
        if (InteractionOverride is { } replacement) replacement();
        else OpenDialogue(caller).FireAndForget();
    }

    public async Task OpenDialogue(Player caller)
    {
        _wornAtFirst = Slot.GetItem();
        _camera.CameraPriority = CloseUpPriority;
        _camera.Follow = caller.Entity;
        HUDJoystick.Hide();
        try
        {
            string answer = await DisplayItemsSelection(caller) ?? Quit;
            // Leaving finds no look, so nothing is bought and the usual closing line follows. The
            // base choice finds none either, but it is a real choice and empties the slot at the
            // end.
            var look = GetLookItem(answer);
            if (answer == Quit) Preview(Quit);
            if (look is not null && !Owns(caller, look)) BuyItem(caller, look.Item, look);

            await _character.PlayDialogue((look?.OutroText ?? _outroDefaultDialogue).Value);

            // The preview already shows it: only a forced change tells the save.
            if (answer != Quit) SetSlot(answer, isPreview: false, forceChanged: true);
        }
        finally
        {
            // Whatever went wrong, the player must not be left in close-up with no stick to walk away.
            _camera.CameraPriority = 0;
            HUDJoystick.Show();
        }
    }

    public async Task<string?> DisplayItemsSelection(Player caller)
    {
        DialoguePopup.ActionOption[] choices =
        [
            new() { Id = Quit, Text = _quitText.Value },
            .. _items.Where(look => look.IsAvailableForCharacter(Player.PlayerCharacter)).Select(l => Offer(caller, l)),
            new() { Id = Base, Text = _baseSkinText.Value, Image = _baseSkinSprite },
        ];
        var window = DialogueSystem.Instance.PopupLooks;
        // Listens only while this question is open. The finally block detaches even if the
        // question fails; otherwise later choices in this window would still drive this vendor's
        // preview.
        window.ChoiceChanged += OnChoiceChanged;
        try
        {
            return await _character.PlayQuestion(_introText.Value, choices, withLooks: true);
        }
        finally
        {
            window.ChoiceChanged -= OnChoiceChanged;
        }
    }

    /// <summary>
    /// Tests neither funds nor ownership: OpenDialogue asks about ownership first, and Offer
    /// disables what the player cannot pay.
    /// </summary>
    public void BuyItem(Player caller, Data.Item item, LookItem lookItem)
    {
        caller.Inventory.Data.Put(item);
        caller.Inventory.Remove(InventoryData.SestersKey, lookItem.Cost);
        SetSlot(item.Id, isPreview: false, forceChanged: true);
    }

    /// <summary><see cref="Base"/> or no id empties the slot; an id that is not for sale here changes nothing.</summary>
    public void SetSlot(string? itemId, bool isPreview, bool forceChanged)
    {
        if (itemId is null or "" or Base) Slot.SetItem(null, isPreview, forceChanged);
        else if (GetLookItem(itemId) is { } look) Slot.SetItem(look.Item, isPreview, forceChanged);
    }

    private static bool Owns(Player caller, LookItem look) => caller.Inventory.Has(look.Id, look.Item.InventoryGroup);

    private static DialoguePopup.ActionOption Offer(Player caller, LookItem look)
    {
        // An owned look costs nothing again. With 30 sesters, a look of 50 shows "-50" and is
        // disabled; once owned its price is 0, so it shows its own picture and can be chosen.
        int price = Owns(caller, look) ? 0 : look.Cost;
        return new()
        {
            Id = look.Id,
            Text = look.Name,
            Image = price > 0 ? GameResources.SestersIcon : look.Sprite,
            ImagePreText = price > 0 ? $"-{price}" : "",
            IsDisabled = caller.Inventory.Get(InventoryData.SestersKey) < price,
        };
    }

    private void OnChoiceChanged(object? sender, ChoiceChangeEventArgs e) => Preview(e.ChoiceId);

    // What was worn at first need not be one of this vendor's looks.
    private void Preview(string choiceId)
    {
        // Leaving is handled here because SetSlot ignores an id that is not for sale and would
        // leave the last preview standing.
        if (choiceId == Quit) Slot.SetItem(_wornAtFirst, isPreview: true);
        else SetSlot(choiceId, isPreview: true, forceChanged: false);
    }
}
