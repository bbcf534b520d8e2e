using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// The water that slops from the amphora in the hero's hand. It exists while there is some, and the amphora in the
/// hand shows how much: a pour that leaves the jar looking as full as before reads as a press that was lost.
/// </summary>
public sealed class SauvetageClodiusAmphoraParticles : SceneBehaviourSingleton<SauvetageClodiusAmphoraParticles>
{
    [Authored] private Vector2 _offset;
    [Authored] private Item _showWithItem = null!;
    [Authored] private Sprite _amphoraFull = null!;
    [Authored] private Sprite _amphoraEmpty = null!;

    /// <summary>The amphora with one shot left, with two, and so on, below full; a level beyond these shows full.</summary>
    [Authored] private List<Sprite> _amphoraLevels = [];
    /// <summary>Seconds over which the amphora in the hand is drawn filling up, level by level, to full.</summary>
    private const float FillingTime = 0.6f;

    private SlotSprite? _handItemRenderer;
    private double _fillingSince = double.NegativeInfinity;
    private Stuff? _stuff;

    private bool IsHeld => _stuff?.HandSlot.GetItem() == _showWithItem;

    public static void InstantiateIfNone(Template template)
    {
        if (InstanceOrNone is null) template.Create();
    }

    public static void Destroy()
    {
        if (InstanceOrNone is not { } water) return;
        if (water.IsHeld) water._handItemRenderer?.Sprite = water._amphoraEmpty;
        water.Entity.Destroy();
    }

    /// <summary>Draws the amphora in the hand at the level of the water left.</summary>
    public static void ShowLevel() => InstanceOrNone?.UpdateVisibility();

    /// <summary>Draws the amphora in the hand rising through its levels to full, as water runs into it.</summary>
    public static void ShowFilling()
    {
        if (InstanceOrNone is not { } water) return;
        water._fillingSince = water.App.Clock.Time;
        water.UpdateVisibility();
    }

    public void UpdateVisibility()
    {
        // Not yet attached to the hand: it shows itself as it starts.
        if (_stuff is null) return;
        Entity.SetActive(IsHeld);
        if (IsHeld) _handItemRenderer?.Sprite = Level();
    }

    private bool IsFilling => App.Clock.Time - _fillingSince < FillingTime;

    private Sprite Level() => IsFilling && _amphoraLevels.Count > 0
        ? _amphoraLevels[Math.Min((int)((App.Clock.Time - _fillingSince) / FillingTime * (_amphoraLevels.Count + 1)), _amphoraLevels.Count - 1)]
        : SauvetageClodiusTask.RunningAmphora is { } amphora
        && amphora.Shots < amphora.Capacity && amphora.Shots >= 1 && amphora.Shots <= _amphoraLevels.Count
            ? _amphoraLevels[amphora.Shots - 1]
            : _amphoraFull;

    protected override void OnStart()
    {
        var held = Player.Instance.Entity.Require<PlayerStuff>().ObjectHold!;
        Entity.SetParent(held, keepWorld: false);
        Entity.Position = _offset;
        _handItemRenderer = held.Require<SlotSprite>();
        _stuff = Player.Instance.Stuff;
        _stuff.StuffChanged += OnStuffChanged;
        UpdateVisibility();
    }

    protected override void OnUpdate()
    {
        if (App.Clock.Time - _fillingSince < FillingTime + 0.1f) UpdateVisibility();
    }

    protected override void OnDestroy() => _stuff?.StuffChanged -= OnStuffChanged;

    private void OnStuffChanged(object? sender, StuffChangedEventArgs e) => UpdateVisibility();
}
