namespace Core.Scripts.Runtime.UI;

/// <summary>Adds a faint tick to the hover, where there is a mouse to hover with.</summary>
public sealed class CalvoraExtendedUIButton : ExtendedUIButton
{
    public const float HoverVolume = 0.03f;

    protected override void OnEnter()
    {
        base.OnEnter();
        if (PlatformProperties.HasTouchControls || !Button.IsInteractable) return;
        App.Audio.Play(GameResources.InterfaceButtonHoverSound, SoundTrack.Interface, HoverVolume);
    }
}
