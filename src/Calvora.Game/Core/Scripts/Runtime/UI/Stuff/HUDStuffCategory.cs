/*
 * Keeps an entry for each item added to the row and marks the one worn in the slot. A tap changes
 * only the slot; its OnItemChanged event then moves the mark, so a change made elsewhere shows in
 * the same way. Initialize must come first, because the slot type it sets picks the slot, the
 * inventory group and the title.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI.Equipment;

/// <summary>The row of one equipment slot. A tap on an entry puts it on, or takes it off if it is worn.</summary>
public sealed class HUDStuffCategory : Component
{
    /// <summary>
    /// Seconds, a little more than the 0.333 that a removed entry takes to go, so an emptied row
    /// outlasts its last entry.
    /// </summary>
    private const float HideTime = 0.36f;

    [Authored] private Template _itemTemplate = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Entity _container = null!;
    [Authored] private Label _title = null!;
    [Authored] private Stuff _stuff = null!;

    private readonly List<HUDStuffItem> _items = [];

    public StuffSlotType SlotType { get; private set; }

    /// <summary>The slot's group in the inventory, which is also the key of the row's title.</summary>
    public string GroupKey => SlotType switch
    {
        StuffSlotType.Feet => "feet-items",
        StuffSlotType.Hand => "hand-items",
        StuffSlotType.Hat => "hat-items",
        StuffSlotType.Belt => "belt-items",
        StuffSlotType.Bracelet => "bracelet-items",
        _ => "body-items",
    };

    public bool HasItem => _items.Count > 0;

    private StuffSlot Slot => _stuff.GetSlot(SlotType);

    public void Initialize(StuffSlotType slotType)
    {
        SlotType = slotType;
        _title.Key = GroupKey;
        Slot.OnItemChanged += OnItemChanged;
        ClearItems();
    }

    public void Show()
    {
        // A row hidden at 0 s and shown again at 0.2 s would otherwise be switched off at 0.36 s
        // by the pending call.
        CancelCalls(Deactivate);
        Entity.SetActive(true);
        _animator.SetBool("visible", true);
    }

    public void Hide()
    {
        _animator.SetBool("visible", false);
        After(HideTime, Deactivate);
    }

    public void SetIsLast(bool isLast) => _animator.SetBool("is-last", isLast);

    public HUDStuffItem? GetItemHud(Item? item) => _items.Find(entry => entry.Item == item);

    public void AddItem(Item item)
    {
        var entry = _itemTemplate.Create<HUDStuffItem>(_container);
        entry.Entity.Name = $"{item.Id.Split('/')[^1]} item";
        entry.Initialize(item);
        entry.Clicked += OnItemClicked;
        _items.Add(entry);
        if (Slot.GetItem() == item) entry.Select();
    }

    public void RemoveItem(Item item)
    {
        if (GetItemHud(item) is not { } entry) return;
        entry.Clicked -= OnItemClicked;
        entry.Remove();
        // The entry's object lives on while it fades, but it leaves the list at once, so HasItem
        // and GetItemHud no longer count it.
        _items.Remove(entry);
    }

    public void UnselectAllItems() => _items.ForEach(entry => entry.Unselect());

    public void ClearItems()
    {
        _container.DestroyChildren();
        _items.Clear();
    }

    protected override void OnDestroy() => Slot.OnItemChanged -= OnItemChanged;

    private void OnItemChanged(object? sender, StuffItemChangedEventArgs e)
    {
        UnselectAllItems();
        // An empty slot gives null, which matches no entry, so nothing stays selected; the same
        // goes for a worn item that this row does not list.
        GetItemHud(Slot.GetItem())?.Select();
    }

    private void OnItemClicked(object? sender, StuffItemClickEventArgs e)
    {
        if (Slot.GetItem() == e.Item) Slot.Clear();
        else Slot.SetItem(e.Item);
        App.Audio.Play(GameResources.TakeItemSound, SoundTrack.Effects);
    }

    private void Deactivate() => Entity.SetActive(false);
}
