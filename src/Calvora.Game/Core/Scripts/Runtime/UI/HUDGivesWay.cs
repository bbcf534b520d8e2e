namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Fades a piece of the HUD away, and out of the pointer's reach, while a notice that stands in the same place is on
/// screen, and brings it back once the notice has gone; neither is then drawn over the other.
/// </summary>
public sealed class HUDGivesWay : Component
{
    /// <summary>What is faded further than this counts as away.</summary>
    private const float SeenAlpha = 0.05f;

    /// <summary>Seconds from shown to away, and back.</summary>
    private const float FadeTime = 0.2f;

    /// <summary>The notices that it gives way to.</summary>
    [Authored] private List<Entity> _to = [];

    private CanvasGroup _group = null!;

    /// <summary>Whether one of the notices is on screen, and the piece fades or has faded away.</summary>
    public bool IsAway { get; private set; }

    protected override void OnCreate() => _group = Entity.Get<CanvasGroup>() ?? Entity.Add<CanvasGroup>();

    protected override void OnLateUpdate()
    {
        IsAway = _to.Exists(IsSeen);
        var step = App.Clock.UnscaledDelta / FadeTime;
        _group.Alpha = Maths.Clamp01(_group.Alpha + (IsAway ? -step : step));
        _group.CatchesPointer = !IsAway;
    }

    private static bool IsSeen(Entity notice)
    {
        for (var it = notice; it is not null; it = it.Parent)
        {
            if (!it.IsActive) return false;
            if (it.Get<CanvasGroup>() is { Enabled: true, Alpha: < SeenAlpha }) return false;
        }
        return true;
    }
}
