using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI.Equipment;

/// <summary>Lists, slot by slot, the equipment that the player owns and can use in the current place.</summary>
public sealed class HUDStuff : Component
{
    private const float CloseTime = 1;

    /// <summary>A notice faded further than this is gone.</summary>
    private const float SeenAlpha = 0.05f;

    [Authored] private Template _categoryTemplate = null!;
    [Authored] private InventoryData _playerInventoryData = null!;
    [Authored] private List<ItemsPerPlace> _itemPerPlace = [];
    [Authored] private Animator _animator = null!;
    [Authored] private Entity _container = null!;

    /// <summary>What brings the panel back: shown only while the panel is closed and something can be used here.</summary>
    [Authored] private Entity? _openButton;

    /// <summary>
    /// Notices that stand where the panel does: the panel and its bag button step aside while one of them is seen,
    /// and come back when it has gone.
    /// </summary>
    [Authored] private List<Entity> _givesWayTo = [];

    private readonly List<HUDStuffCategory> _categories = [];
    private bool _isVisible = true;
    private PlayerInput _controls = null!;
    private long _foldedAtFrame = -1;
    private bool _isAway;

    /// <summary>Whether the player owns any equipment, for whatever place.</summary>
    public bool HasStuffItem => _categories.Exists(row => _playerInventoryData.HasAny(row.GroupKey));

    public bool IsDisplayed => HasStuffItem && _isVisible;

    /// <summary>Whether the panel has stepped aside for a notice that stands in its place.</summary>
    public bool IsAway => _isAway;

    /// <summary>Whether some row lists a thing for this place, which is what the hero's picture waits for.</summary>
    public bool HasUsableItem => _categories.Exists(row => row.HasItem);

    public void Show()
    {
        CancelCalls(Deactivate);
        Entity.SetActive(true);
        _isVisible = true;

        // The rows' animators forgot that they were shown when the panel was switched off.
        foreach (var row in _categories.Where(row => row.HasItem)) row.Show();
        UpdateLook();
    }

    public void Close()
    {
        _isVisible = false;
        UpdateLook();
        After(CloseTime, Deactivate);
    }

    /// <summary>
    /// Folds the panel for the cancel press of this update, while it is on screen and no window is in front. One press
    /// folds it once, and every caller in that update gets true, whichever of them heard the press first.
    /// </summary>
    public bool FoldForCancel()
    {
        if (_foldedAtFrame == App.Clock.Frame) return true;
        if (!Entity.IsActive || !_isVisible || _isAway || !HasUsableItem || Player.InScene is not { InputEnabled: true }
            || App.Scenes.Find<HUDMenu>() is { ClosedInThisUpdate: true })
            return false;
        _foldedAtFrame = App.Clock.Frame;
        Close();
        return true;
    }

    public HUDStuffCategory GetCategory(StuffSlotType slotType) => _categories.First(row => row.SlotType == slotType);

    protected override void OnCreate()
    {
        _controls = new PlayerInput(this);
        _controls.Player.Cancel.Performed += _ => FoldForCancel();
    }

    protected override void OnEnable() => _controls.Enable();

    protected override void OnDisable() => _controls.Disable();

    protected override void OnStart()
    {
        _playerInventoryData.Changed += OnInventoryChanged;
        _container.DestroyChildren();
        foreach (var slotType in Enum.GetValues<StuffSlotType>()) _categories.Add(CreateRow(slotType));
        UpdateLook();
    }

    protected override void OnUpdate()
    {
        var away = _givesWayTo.Exists(IsSeen);
        if (away == _isAway) return;
        _isAway = away;
        UpdateLook();
    }

    protected override void OnDestroy() => _playerInventoryData.Changed -= OnInventoryChanged;

    private static bool IsSeen(Entity notice) =>
        notice.IsActive && notice.Get<CanvasGroup>() is not { Enabled: true, Alpha: < SeenAlpha };

    private HUDStuffCategory CreateRow(StuffSlotType slotType)
    {
        var row = _categoryTemplate.Create<HUDStuffCategory>(_container);
        row.Entity.Name = $"{slotType} category";
        row.Initialize(slotType);
        foreach (var (key, count) in _playerInventoryData.GetAll(row.GroupKey))
            if (count > 0 && UsableHere(key) is { } item) row.AddItem(item);
        if (row.HasItem) row.Show();
        else row.Entity.SetActive(false);
        return row;
    }

    /// <summary>Whether the panel shows anything of an inventory group in that place.</summary>
    public bool ListsAny(Place place, string group) =>
        _itemPerPlace.Exists(list => list.Place == place && list.Items.Exists(item => item.InventoryGroup == group));

    /// <summary>Whether the panel shows the item in that place.</summary>
    public bool Lists(Place place, Item item) => _itemPerPlace.Exists(list => list.Place == place && list.Items.Contains(item));

    private Item? UsableHere(string key) =>
        _itemPerPlace.Find(list => list.Place == CurrentPlace.Place)?.Items.Find(item => item.Id == key);

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e)
    {
        if (_categories.Find(one => one.GroupKey == e.Group) is not { } row || UsableHere(e.Key) is not { } item)
            return;
        if (e.CurrentAmount <= 0) row.RemoveItem(item);
        else if (row.GetItemHud(item) is null) row.AddItem(item);

        // Going by the entries keeps things owned for other places from leaving an empty row on screen.
        if (row.HasItem) row.Show();
        else row.Hide();
        UpdateLook();
    }

    private void UpdateLook()
    {
        var last = _categories.FindLast(row => row.HasItem);
        foreach (var row in _categories) row.SetIsLast(row == last);
        _animator.SetBool("visible", IsDisplayed);
        _animator.SetBool("usable", HasUsableItem);
        _animator.SetBool("away", _isAway);
        _openButton?.SetActive(HasUsableItem && !_isVisible && !_isAway);
    }

    private void Deactivate() => Entity.SetActive(false);
}

/// <summary>The equipment that can be used in one place.</summary>
public sealed class ItemsPerPlace
{
    [Authored] public Place Place { get; private set; } = null!;
    [Authored] public List<Item> Items { get; private set; } = [];
}
