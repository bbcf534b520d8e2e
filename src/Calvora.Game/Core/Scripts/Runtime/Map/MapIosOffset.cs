namespace Core.Scripts.Runtime.Maps;

/// <summary>Keeps a row at the foot of the screen clear of a phone's home bar.</summary>
public sealed class MapIosOffset : Component
{
    private const float IosBottomBarOffset = 30;

    [Authored] private LayoutGroup _layout = null!;

    protected override void OnCreate() => _layout.Padding = _layout.Padding with
    {
        Bottom = PlatformProperties.IsPlatform(PlatformProperties.Platforms.iOS) ? IosBottomBarOffset : 0,
    };
}
