using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>A spot where the item in hand is put down, and from which it is taken back.</summary>
public sealed class ItemDropZone : AbstractInteractable
{
    /// <summary>Using a full zone with a full hand swaps the two items.</summary>
    [Authored] private bool _replaceMode;

    /// <summary>What is put down stays.</summary>
    [Authored] private bool _dropOnlyWhenEmpty;

    /// <summary>
    /// What is taken up from it goes back only once the hero has been out of its reach: standing where the hand has
    /// just been filled, nothing glows there and a second press does not put it down again.
    /// </summary>
    [Authored] private bool _awayFirst;

    [Authored] private SpriteView _itemRenderer = null!;

    /// <summary>
    /// The mark on the ground. Empty, it shows only while the hand holds something to put here other than what was
    /// just taken from it: a place that something left is not asked for again.
    /// </summary>
    [Authored] private SpriteView? _spot;

    private Item? _takenFromHere;
    private bool _waitsForTheHeroToLeave;

    [Authored(Main = true)] public DropZoneState State { get; private set; } = null!;

    public bool CanDrop => !_dropOnlyWhenEmpty || (!State.HasItem && Hand.HasItem());
    public bool HasInteraction => State.HasItem || (Hand.HasItem() && !_waitsForTheHeroToLeave);

    public override bool CanInteract => base.CanInteract && CanDrop && HasInteraction;

    /// <summary>
    /// Empty, and marked for what the hand holds: a press here can only mean to put it down, so no press is one too
    /// many, however fast it follows a line.
    /// </summary>
    public bool AsksForTheHand =>
        !State.HasItem && Hand.GetItem() is { } held && held != _takenFromHere && CanInteract;

    private static StuffSlot Hand => Player.Instance.Stuff.HandSlot;

    public override void HandleInteraction(Player caller)
    {
        var held = Hand.GetItem();
        if (State.HasItem)
        {
            TakeItem(caller);
            if (_replaceMode && held is not null) DropItem(held, caller);
        }
        else if (held is not null)
        {
            DropItem(held, caller);

            // The scene may already have put the next holdable item in the hand.
            if (Hand.GetItem() == held) Hand.Clear();
        }
    }

    public void DropItem(Item item, Player caller)
    {
        caller.Inventory.Remove(item.Id, 1, item.InventoryGroup);
        State.SetItem(item);
        _takenFromHere = null;
        App.Audio.Play(GameResources.DropItemSound, SoundTrack.Effects);
    }

    /// <summary>
    /// Moves the zone's item to the inventory, and into the hand if that is free or items are swapped.
    /// </summary>
    public void TakeItem(Player caller)
    {
        if (State.Item is not { } item) return;

        caller.Inventory.Data.Put(item);
        if (!Hand.HasItem() || _replaceMode) Hand.SetItem(item);
        else App.Audio.Play(GameResources.TakeItemSound, SoundTrack.Effects);
        item.Pick();
        State.Clear();
        _takenFromHere = item;
        _waitsForTheHeroToLeave = _awayFirst;
    }

    protected override void OnCreate()
    {
        _itemRenderer.Sprite = State.Item?.Sprite;
        State.ItemChanged += OnItemChanged;
    }

    protected override void OnUpdate()
    {
        if (_waitsForTheHeroToLeave && Player.InScene is { } hero && Entity.Get<Collider>() is { } body
            && !hero.ReachesDoor(body, hero.Entity.WorldPosition))
            _waitsForTheHeroToLeave = false;
        if (_spot is null) return;
        _spot.Enabled = State.HasItem || AsksForTheHand;
    }

    protected override void OnDestroy() => State.ItemChanged -= OnItemChanged;

    private void OnItemChanged(object? sender, ItemChangedEventArgs e) => _itemRenderer.Sprite = e.Item?.Sprite;
}
