using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A gap under a beam, where the shovel can be set as a lever.</summary>
public sealed class ShovelSlotInteractable : AbstractInteractable
{
    [Authored] private ShovelSlotsData _data = null!;
    [Authored] private bool _isGoodSlot;
    [Authored] private SpriteView _shovelSpriteRenderer = null!;
    private bool _isVisible;

    public override bool CanInteract => _data.SlotDeactivatable.IsActivated;

    /// <summary>
    /// The shovel in hand is for a beam: the beam in front takes it from a press on the move, or a step past it, as the
    /// friend takes his thing, and the press is never answered that full hands cannot roll.
    /// </summary>
    public override bool Awaits(Item held) => CanInteract && held == _data.GoodItem;

    public override void HandleInteraction(Player caller)
    {
        if (!CanInteract) return;
        var held = caller.Stuff.HandSlot.GetItem();
        if (held != _data.GoodItem)
        {
            var line = held is null ? _data.NoItemDialogue : _data.WrongItemDialogue;
            _data.PlayerCharacter.PlayDialogue(line.Value).FireAndForget();
            return;
        }

        _isVisible = true;
        if (_isGoodSlot) App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
        _data.InsertShovel(_isGoodSlot);
        caller.Inventory.Data.Remove(_data.GoodItem);
        caller.Stuff.HandSlot.Clear();
    }

    protected override void OnCreate() => _shovelSpriteRenderer.Alpha = 0;

    protected override void OnUpdate() =>
        _shovelSpriteRenderer.Alpha = Maths.Lerp(_shovelSpriteRenderer.Alpha, _isVisible ? 1 : 0, App.Clock.Delta);
}
