using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

/// <summary>Shows the equipment on a figure of the hero, in the world or in the interface.</summary>
public sealed class PlayerStuff : Component
{
    [Authored] private Stuff _stuff = null!;
    [Authored] private Animator? _playerAnimator;

    /// <summary>The rig animation that an item's own hold animation replaces.</summary>
    [Authored] private string _holdItemAnimation = "hold";

    [Authored] private RigView? _skeleton;
    [Authored] private RigImage? _skeletonUi;
    [Authored] private string _defaultFootSkin = "feet/sandals";

    /// <summary>Worn over everything else, whatever the equipment.</summary>
    [Authored] private string[] _extraParts = [];

    private Player? _player;

    /// <summary>The object that shows the item in hand, active only while there is one.</summary>
    [Authored] public Entity? ObjectHold { get; private set; }

    public Skeleton Skeleton => _skeletonUi?.Skeleton ?? _skeleton!.Skeleton;

    public void UpdateHandItem(Item? item, bool playSound = true)
    {
        if (ObjectHold is null || _playerAnimator is null) return;

        ObjectHold.SetActive(item is not null);
        _playerAnimator.SetBool("Hold object", item is not null);
        if (playSound) App.Audio.Play(GameResources.TakeItemSound, SoundTrack.Effects);
        if (item is null) return;

        _playerAnimator.Override(_holdItemAnimation, item.HoldAnimation);
        ObjectHold.Require<SlotSprite>().Sprite = item.HoldSprite ?? item.Sprite;
    }

    /// <summary>Dresses the figure from scratch. Where two pieces cover the same part, the later slot wins.</summary>
    public void UpdateSkin()
    {
        List<string> parts = [Player.PlayerCharacter.GetSkinName()];
        foreach (var slot in _stuff.GetSlots())
        {
            if (slot.GetItem() is { IsOutfit: true } outfit) parts.Add(outfit.Skin);
        }

        if (!_stuff.FeetSlot.HasItem()) parts.Add(_defaultFootSkin);
        Skeleton.Wear([.. parts, .. _extraParts]);
    }

    protected override void OnStart()
    {
        _stuff.StuffChanged += OnStuffChanged;
        _player = Player.InScene;
        _player?.SkinChanged += OnSkinChanged;
        UpdateHandItem(_stuff.HandSlot.GetItem(), playSound: false);
        UpdateSkin();
    }

    protected override void OnDestroy()
    {
        _stuff.StuffChanged -= OnStuffChanged;
        _player?.SkinChanged -= OnSkinChanged;
    }

    private void OnSkinChanged(object? sender, EventArgs e) => UpdateSkin();

    private void OnStuffChanged(object? sender, StuffChangedEventArgs e)
    {
        if (e.SlotType == StuffSlotType.Hand) UpdateHandItem(e.Item);
        UpdateSkin();
    }
}
