namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Gives the scroll view beside it the same feel as every other list: brisk, and elastic under a finger.
/// </summary>
public sealed class ExtendedUIScroll : Component
{
    private const int MinScrollSensitivity = 30;

    public ScrollView ScrollRect => field ??= Entity.Require<ScrollView>();

    protected override void OnCreate()
    {
        ScrollRect.Sensitivity = Math.Max(ScrollRect.Sensitivity, MinScrollSensitivity);
        ScrollRect.Movement = PlatformProperties.HasTouchControls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
    }
}
