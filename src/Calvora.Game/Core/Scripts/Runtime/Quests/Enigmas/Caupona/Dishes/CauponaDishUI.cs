using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>
/// The bubble beside the player that shows every dish carried, while one of them is in hand. It stands behind the
/// player, on the side away from where the player looks, so that it never covers the client being served.
/// </summary>
public sealed class CauponaDishUI : Component
{
    private const float VerticalOffset = 1.15f;
    private const float HorizontalOffset = 1;

    /// <summary>Sides per second at which the bubble swings round when the player turns: a fifth of a second.</summary>
    private const float SwingRate = 10;

    [Authored] private Entity _itemsContainer = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Deactivatable _deactivatable = null!;
    [Authored] private Feedback _changeFeedback = null!;
    [Authored] private Template _slot = null!;

    private Player _target = null!;

    /// <summary>-1 on the player's left, 1 on the right, and between while it swings round.</summary>
    private float _side = -1;

    public void RefreshUI()
    {
        var holdsDish = _target.Stuff.HandSlot.GetItem()?.InventoryGroup == CauponaConstants.InventoryGroup;
        if (holdsDish) Show(CauponaDishItem.Carried());
        else Hide();
    }

    public void Show(List<CauponaDishItem> items)
    {
        Clear();
        foreach (var dish in items) CreateSlot(dish);
        _canvasGroup.Alpha = 1;
        _changeFeedback.Play();
    }

    public void Hide()
    {
        _canvasGroup.Alpha = 0;
        Clear();
    }

    public void Clear() => _itemsContainer.DestroyChildren();

    public void CreateSlot(CauponaDishItem item)
    {
        var image = _slot.Create<Image>(_itemsContainer);
        image.Entity.Name = item.State.Name;
        image.Sprite = item.IconSprite;
    }

    protected override void OnCreate()
    {
        _deactivatable.Changed += FollowSwitch;
        FollowSwitch(this, EventArgs.Empty);
    }

    protected override void OnDestroy() => _deactivatable.Changed -= FollowSwitch;

    protected override void OnEnable()
    {
        _target = Player.Instance;
        _side = Behind;
        _target.Stuff.StuffChanged += OnStuffChanged;
        RefreshUI();
    }

    protected override void OnDisable() => _target.Stuff.StuffChanged -= OnStuffChanged;

    protected override void OnLateUpdate()
    {
        var step = App.Clock.Delta * SwingRate;
        _side = Behind > _side ? MathF.Min(Behind, _side + step) : MathF.Max(Behind, _side - step);
        Entity.WorldPosition = _target.Entity.WorldPosition + new Vector2(_side * HorizontalOffset, VerticalOffset);
    }

    private float Behind => _target.LookDirection == CharacterController.Direction.Right ? -1 : 1;

    private void FollowSwitch(object? sender, EventArgs e) => Entity.SetActive(_deactivatable.IsActivated);

    private void OnStuffChanged(object? sender, StuffChangedEventArgs e) => RefreshUI();
}
