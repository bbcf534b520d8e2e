using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Moves the keyboard's Space prompt from its corner at the foot of the screen to the other one while, in its own, it
/// would cover the hero, someone or something the player is meant to see, or a jar to roll into, and the other covers
/// less, for a moment together. It comes back once its own corner has been clear for a while, or at once should it now
/// hide something where it stands. A touch screen's button stays under the thumb.
/// </summary>
public sealed class HUDPromptStandsClear : Component
{
    /// <summary>What is faded further than this counts as away.</summary>
    private const float SeenAlpha = 0.05f;

    /// <summary>The prompt's pictures, whose outline is what it covers.</summary>
    [Authored] private Entity _prompt = null!;

    /// <summary>Pieces of the HUD that may stand in the other corner, which the prompt does not move over.</summary>
    [Authored] private List<Entity> _of = [];

    /// <summary>Updates between two looks for the jars of the place, which only break.</summary>
    private const int JarsLookedForEvery = 30;

    /// <summary>
    /// Seconds, unscaled, that the other corner must stay the better one before the prompt crosses, either way: a heap
    /// shrinking under the spade, or the hero's body swaying at it, must not send it to and fro under the child's eyes.
    /// </summary>
    private const float Settle = 0.6f;

    /// <summary>
    /// Seconds, unscaled, that its own corner must stay clear before the prompt, with nothing to dodge where it stands,
    /// comes back: rocks that keep falling ahead of a hero mark the same corner every three to seven seconds, and the
    /// prompt must wait across for the run rather than cross back between two of them.
    /// </summary>
    private const float ComeBackAfter = 12;

    private double _changeWantedSince = double.NaN;

    private Box _box = null!;
    private Vector2 _resting;
    private List<GoldAmphora> _jars = [];

    /// <summary>Whether the prompt stands in the other corner.</summary>
    public bool IsAcross { get; private set; }

    protected override void OnStart()
    {
        _box = Box.Of(Entity);
        _resting = _box.Offset;
    }

    protected override void OnLateUpdate()
    {
        if (PlatformProperties.HasTouchControls || Entity.Parent is not { } parent) return;
        var scale = parent.WorldScale.X;
        if (scale <= 0 || Outline() is not { } outline) return;

        // Where it would stand in each corner, without the shift it has now.
        var room = Box.Of(parent).ScreenRect;
        var shift = (_box.Offset.X - _resting.X) * scale;
        var home = outline with { X = outline.X - shift };
        var across = home with { X = room.Left + (room.Right - home.Right) };

        var sights = InSightNow.Areas(App).Select(sight => sight.Area).Concat(Jars()).ToList();
        var (homeCovers, acrossCovers) = (Covered(home, sights), Covered(across, sights));
        var blocked = _of.Any(piece => piece.IsActive && IsSeen(piece) && Box.Of(piece).ScreenRect.Overlaps(across));
        var wantsAcross = homeCovers > 0 && !blocked && acrossCovers < homeCovers;
        var wait = IsAcross && !blocked && acrossCovers == 0 ? ComeBackAfter : Settle;
        if (wantsAcross == IsAcross) _changeWantedSince = double.NaN;
        else if (double.IsNaN(_changeWantedSince)) _changeWantedSince = App.Clock.UnscaledTime;
        else if (App.Clock.UnscaledTime - _changeWantedSince >= wait) (IsAcross, _changeWantedSince) = (wantsAcross, double.NaN);

        var wanted = IsAcross ? _resting with { X = _resting.X + ((across.X - home.X) / scale) } : _resting;
        if (_box.Offset != wanted) _box.Offset = wanted;
    }

    /// <summary>Where the prompt's pictures are now, in interface pixels; none while it has none.</summary>
    private Rect? Outline()
    {
        Rect? outline = null;
        foreach (var part in _prompt.Children)
        {
            if (!part.IsActive) continue;
            var rect = Box.Of(part).ScreenRect;
            outline = outline is { } so ? Rect.Between(Vector2.Min(so.Min, rect.Min), Vector2.Max(so.Max, rect.Max)) : rect;
        }
        return outline;
    }

    /// <summary>The jars on screen, which a child rolls into and would miss under the prompt.</summary>
    private IEnumerable<Rect> Jars()
    {
        if (App.Clock.Frame % JarsLookedForEvery == 0) _jars = App.Scenes.FindAll<GoldAmphora>();
        return _jars.Where(jar => !jar.IsDestroyed).SelectMany(jar => jar.Entity.AllInChildren<SpriteView>())
            .Where(picture => picture.IsLive)
            .Select(picture => Rect.Between(App.Camera.ToInterface(picture.WorldBounds.Min),
                App.Camera.ToInterface(picture.WorldBounds.Max)));
    }

    private static float Covered(Rect prompt, List<Rect> sights) =>
        sights.Sum(sight =>
        {
            var width = MathF.Min(prompt.Right, sight.Right) - MathF.Max(prompt.Left, sight.Left);
            var height = MathF.Min(prompt.Top, sight.Top) - MathF.Max(prompt.Bottom, sight.Bottom);
            return width > 0 && height > 0 ? width * height : 0;
        });

    private bool IsSeen(Entity piece)
    {
        for (var it = piece; it is not null && it != Entity.Parent; it = it.Parent)
            if (it.Get<CanvasGroup>() is { Enabled: true, Alpha: < SeenAlpha }) return false;
        return true;
    }
}
