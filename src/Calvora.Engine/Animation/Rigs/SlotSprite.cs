using Calvora.Engine.Drawing;

namespace Calvora.Engine.Animation.Rigs;

/// <summary>While live, shows any sprite in a slot of the nearest rig: by default, in the hand.</summary>
public sealed class SlotSprite : Component, ICheckable
{
    [Authored] private string _slot = "item";
    [Authored] private Sprite? _sprite;

    /// <summary>The sprite's longer side, in units of the rig's own size.</summary>
    [Authored] private float _size = 0.4f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (IsLive) Show(value);
        }
    }

    public void Check(Findings findings) => NearestRig.Of(this).Rig.CheckSlot(_slot, findings);

    protected override void OnEnable() => Show(_sprite);

    protected override void OnDisable() => Show(null);

    private void Show(Sprite? sprite) => NearestRig.Of(this).Attach(_slot, sprite, _size);
}
