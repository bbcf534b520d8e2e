using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>The sign of a lesson in the world: it bears its number, and shows whether it has been read.</summary>
public sealed class LessonMarker : Component
{
    [Authored] private PedagogicalItem _item = null!;
    [Authored] private Label _number = null!;
    [Authored] private Entity _whileUnread = null!;
    [Authored] private Entity _onceRead = null!;
    private InventoryData _inventory = null!;

    protected override void OnEnable()
    {
        _number.Text = _item.Element.NumberIngame;
        _inventory = InventoryData.Shared;
        _inventory.Changed += Refresh;
        Refresh(this, null);
    }

    protected override void OnDisable() => _inventory.Changed -= Refresh;

    private void Refresh(object? sender, InventoryChangedEventArgs? e)
    {
        var isRead = _inventory.Has(_item.Element);
        _whileUnread.SetActive(!isRead);
        _onceRead.SetActive(isRead);
    }
}
