namespace Core.Scripts.Runtime.Speech;

/// <summary>
/// A button of the HUD that speech bubbles keep out from under, for as long as it is on screen and seen: a bubble
/// drawn behind it could be neither read whole nor told apart from it.
/// </summary>
public sealed class BubbleClearance : Component
{
    /// <summary>What is faded further than this counts as away.</summary>
    private const float SeenAlpha = 0.05f;

    private static readonly PerApplication<List<BubbleClearance>> Registered = new();

    /// <summary>
    /// The screen rectangles, in interface pixels, of the buttons now on screen, each with what hangs from it in sight,
    /// such as its key's cap.
    /// </summary>
    public static IEnumerable<Rect> Areas =>
        (Registered.Value ?? []).Where(button => IsSeen(button.Entity)).Select(button => button.Covered)
            .Where(IsSome);

    private Rect Covered => Entity.Children.Where(IsSeen).Select(child => child.Get<Box>()).OfType<Box>()
        .Select(child => child.ScreenRect).Where(IsSome)
        .Aggregate(Box.Of(Entity).ScreenRect, (all, one) => all.Union(one));

    protected override void OnEnable() => (Registered.Value ??= []).Add(this);

    protected override void OnDisable() => Registered.Value?.Remove(this);

    private static bool IsSome(Rect rect) => rect is { Width: > 0, Height: > 0 };

    private static bool IsSeen(Entity entity)
    {
        if (!entity.IsActive) return false;
        for (var it = entity; it is not null; it = it.Parent)
            if (it.Get<CanvasGroup>() is { Enabled: true, Alpha: < SeenAlpha }) return false;
        return true;
    }
}
