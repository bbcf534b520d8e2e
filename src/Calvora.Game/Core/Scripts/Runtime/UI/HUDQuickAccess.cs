using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI;

/// <summary>Shows an icon for each key item of the current place that the player holds.</summary>
public sealed class HUDQuickAccess : Component
{
    /// <summary>Seconds left to the hiding animations.</summary>
    private const float HideTime = 1;

    [Authored] private InventoryData _inventory = null!;
    [Authored] private List<QuickAccessItem> _quickAccessItems = [];
    [Authored] private Animator _animator = null!;

    private bool _isVisible = true;

    public bool IsDisplayed => _isVisible && _quickAccessItems.Exists(Applies);

    public void SetVisible(bool isVisible)
    {
        _isVisible = isVisible;
        UpdateVisibility();
        UpdateQuickAccessItems();
    }

    protected override void OnStart()
    {
        _inventory.Changed += OnInventoryChanged;
        foreach (var item in _quickAccessItems) item.AccessIcon.SetActive(false);
        UpdateQuickAccessItems();
    }

    protected override void OnDestroy() => _inventory.Changed -= OnInventoryChanged;

    private bool Applies(QuickAccessItem item) =>
        item.Place == CurrentPlace.Place && _inventory.Has(item.KeyItem.Id, InventoryData.QuickAccessGroup);

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e)
    {
        if (e.Group != InventoryData.QuickAccessGroup) return;
        UpdateVisibility();
        UpdateQuickAccessItems();
    }

    private void UpdateVisibility() => Display(Entity, _animator, () => IsDisplayed);

    private void UpdateQuickAccessItems()
    {
        foreach (var item in _quickAccessItems)
            Display(item.AccessIcon, item.AccessIcon.Get<Animator>(), () => _isVisible && Applies(item));
    }

    // The question is asked again after the wait, so that what has come back meanwhile stays.
    private void Display(Entity shown, Animator? animator, Func<bool> isWanted)
    {
        if (isWanted()) shown.SetActive(true);
        else if (shown.IsActiveSelf) After(HideTime, () => shown.SetActive(isWanted()));
        animator?.SetBool("visible", isWanted());
    }
}

/// <summary>The icon that stands for a key item, and the place where it does.</summary>
public sealed class QuickAccessItem
{
    [Authored] public Item KeyItem { get; private set; } = null!;
    [Authored] public Entity AccessIcon { get; private set; } = null!;
    [Authored] public Place Place { get; private set; } = null!;
}
