namespace Core.Scripts.Runtime.World.Data;

/// <summary>A thing the player can look at, carry or wear. Its <c>Id</c> is its key in the inventory.</summary>
public class Item : StatefulAsset
{
    [Authored] private LocalizedString? _name;
    [Authored] private LocalizedString? _description;
    [Authored] private string _inventoryGroup = "";
    [Authored] private ItemState _defaultState;
    private ItemState? _state;

    public enum ItemState
    {
        Locked,
        Pickable,
        Picked,
        Hidden,
    }

    /// <summary>Raised whenever the state is set, changed or not; never by <see cref="Reset"/>.</summary>
    public event EventHandler<ItemStateChangedEventArgs>? StateChanged;

    [Authored] public Sprite? Sprite { get; private set; }

    /// <summary>The picture in the player's hand, when it differs from <see cref="Sprite"/>.</summary>
    [Authored] public Sprite? HoldSprite { get; private set; }

    /// <summary>The rig animation that replaces the usual holding pose.</summary>
    [Authored] public string? HoldAnimation { get; private set; }

    [Authored] public bool IsOutfit { get; private set; }

    /// <summary>The rig part that an outfit adds to its wearer.</summary>
    [Authored] public string Skin { get; private set; } = "";

    /// <summary>How much is left in it, shown on its card in the hand; none for a thing that holds nothing.</summary>
    public ItemLevel? Level { get; set; }

    public string Name => _name?.Value ?? "";
    public string Description => _description?.Value ?? "";
    public bool HasDescription => _description is not null;
    public ItemState State => _state ?? DefaultState;

    public virtual string DescriptionLabel => "Description";
    public virtual bool IsPedagogicalElement => false;
    public virtual ItemState DefaultState => _defaultState;
    public virtual string InventoryGroup => _inventoryGroup == "" ? InventoryData.DefaultGroup : _inventoryGroup;

    public void Lock() => SetState(ItemState.Locked);

    public void Unlock() => SetState(ItemState.Pickable);

    public void Pick() => SetState(ItemState.Picked);

    public void Hide() => SetState(ItemState.Hidden);

    public void SetState(ItemState state)
    {
        if (!Enum.IsDefined(state)) throw new ArgumentOutOfRangeException(nameof(state), state, null);
        _state = state;
        InvokeStateChanged();
    }

    public void InvokeStateChanged() => StateChanged?.Invoke(this, new ItemStateChangedEventArgs(State));

    public override void Reset() => (_state, Level) = (null, null);

    public sealed record ItemStateChangedEventArgs(ItemState State);
}
