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
    private SlotSprite? _handItemRenderer;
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

    public void UpdateVisibility()
    {
        Entity.SetActive(IsHeld);
        if (IsHeld) _handItemRenderer?.Sprite = Level();
    }

    private Sprite Level() => SauvetageClodiusTask.RunningAmphora is { } amphora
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

    protected override void OnDestroy() => _stuff?.StuffChanged -= OnStuffChanged;

    private void OnStuffChanged(object? sender, StuffChangedEventArgs e) => UpdateVisibility();
}
