namespace Core.Scripts.Runtime.World.Data;

/// <summary>What lies on one drop zone.</summary>
public sealed class DropZoneState : StatefulAsset
{
    [Authored] private Item? _defaultItem;
    private Item? _currentItem;
    private bool _isDefaultState = true;

    /// <summary>Raised when the content is set or cleared and, unlike the other assets' events, by a reset.</summary>
    public event EventHandler<ItemChangedEventArgs>? ItemChanged;

    public Item? Item => _isDefaultState ? _defaultItem : _currentItem;
    public Item? DefaultItem => _defaultItem;
    public bool HasItem => Item is not null;

    public void SetItem(Item? item) => Store(item, isDefault: false);

    public void Clear() => Store(null, isDefault: false);

    public override void Reset() => Store(_defaultItem, isDefault: true);

    private void Store(Item? item, bool isDefault)
    {
        _currentItem = item;
        _isDefaultState = isDefault;
        ItemChanged?.Invoke(this, new ItemChangedEventArgs(item));
    }
}

public sealed record ItemChangedEventArgs(Item? Item);
