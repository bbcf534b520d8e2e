using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Moves a notice of the HUD, for as long as it must, to the right of the pieces of the HUD that are on screen where it
/// would stand, so that the notice and what the player is using never hide each other. It keeps its height, in the band
/// at the top of the screen that the HUD already takes, where it can: lower down it would cover the street's signs and
/// door arrows. Only when the screen's edge leaves no room beside them does it stand under them.
/// The notice keeps its own place whenever those pieces are away, above or below it. Asked to, it also steps along that
/// band off the hero and whoever and whatever the player is meant to see, to the nearest place that covers none.
/// </summary>
public sealed class HUDStandsClear : Component
{
    /// <summary>What is faded further than this counts as away.</summary>
    private const float SeenAlpha = 0.05f;

    /// <summary>Interface pixels between the places tried for the notice, off what the player is looking at.</summary>
    private const float SightStep = 40;

    /// <summary>The pieces to keep clear of; a piece counts while it is active and seen.</summary>
    [Authored] private List<Entity> _of = [];

    /// <summary>Layout pixels between the right edge of the pieces in the way and the notice.</summary>
    [Authored] private float _gap = 12;

    /// <summary>Whether it also steps off the hero and what the player is meant to see, along its own height.</summary>
    [Authored] private bool _ofSights;

    private Box _box = null!;
    private Vector2 _resting;

    /// <summary>How far the notice now stands to the right of its own place, in layout pixels.</summary>
    public float Shifted => _box.Offset.X - _resting.X;

    protected override void OnStart()
    {
        _box = Box.Of(Entity);
        _resting = _box.Offset;
    }

    protected override void OnLateUpdate()
    {
        var scale = Entity.Parent?.WorldScale.Y ?? 1;
        if (scale <= 0) return;

        // Where the notice would stand in its own place, without what its animator shifts it by.
        var here = _box.ScreenRect;
        var drop = (_resting.Y - _box.Offset.Y - Entity.Position.Y) * scale;
        var top = here.Top + drop;
        var aside = (_box.Offset.X - _resting.X + Entity.Position.X) * scale;
        var (left, right) = (here.Left - aside, here.Right - aside);

        Rect? outmost = null;
        foreach (var piece in _of)
        {
            if (!piece.IsActive || !IsSeen(piece)) continue;
            var rect = Box.Of(piece).ScreenRect;
            if (rect.Width <= 0 || rect.Height <= 0 || rect.Right <= left || rect.Left >= right) continue;
            if (rect.Bottom < top && rect.Top > top - here.Height && (outmost is null || rect.Right > outmost.Value.Right))
                outmost = rect;
        }

        var shifted = outmost is { } way ? MathF.Max(0, (way.Right - left) / scale + _gap) : 0;
        var lowered = 0f;
        // No room left beside what is in the way before the screen's edge: the notice stands under the outmost piece
        // instead, its left edge level with that piece's, rather than run off the screen unread.
        if (outmost is { } pusher && right + shifted * scale > Stage.Frame.Right)
        {
            shifted = (pusher.Left - left) / scale;
            lowered = MathF.Max(0, (top - pusher.Bottom) / scale + _gap);
        }

        var band = new Rect(left, top - lowered * scale - here.Height, here.Width, here.Height);
        if (_ofSights) shifted = ClearOfSights(band, scale, shifted);
        var wanted = new Vector2(_resting.X + shifted, _resting.Y - lowered);
        if (_box.Offset != wanted) _box.Offset = wanted;
    }

    /// <summary>
    /// The shift nearest the one given at which the notice, at its own height and on screen, covers neither what the
    /// player is looking at nor the pieces; the one given when there is none.
    /// </summary>
    /// <param name="resting">Where the notice stands unshifted, in interface pixels.</param>
    private float ClearOfSights(Rect resting, float scale, float shifted)
    {
        var sights = InSightNow.Areas(App).Select(sight => sight.Area).Where(area => area.Width > 0 && area.Height > 0).ToList();
        var pieces = _of.Where(piece => piece.IsActive && IsSeen(piece)).Select(piece => Box.Of(piece).ScreenRect)
            .Where(rect => rect.Width > 0 && rect.Height > 0).ToList();
        var step = SightStep / scale;
        for (var tried = 0; tried * SightStep <= Stage.Frame.Width; tried++)
        {
            foreach (var way in tried == 0 ? [0f] : new[] { tried * step, -tried * step })
            {
                var at = resting with { X = resting.X + (shifted + way) * scale };
                if (at.Left < Stage.Frame.Left || at.Right > Stage.Frame.Right) continue;
                if (!sights.Any(at.Overlaps) && !pieces.Any(at.Overlaps)) return shifted + way;
            }
        }
        return shifted;
    }

    private bool IsSeen(Entity piece)
    {
        for (var it = piece; it is not null && it != Entity.Parent; it = it.Parent)
            if (it.Get<CanvasGroup>() is { Enabled: true, Alpha: < SeenAlpha }) return false;
        return true;
    }
}
