namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Moves a notice of the HUD, for as long as it must, to the right of the pieces of the HUD that are on screen where it
/// would stand, so that the notice and what the player is using never hide each other. It keeps its height, in the band
/// at the top of the screen that the HUD already takes: lower down it would cover the street's signs and door arrows.
/// The notice keeps its own place whenever those pieces are away, above or below it.
/// </summary>
public sealed class HUDStandsClear : Component
{
    /// <summary>What is faded further than this counts as away.</summary>
    private const float SeenAlpha = 0.05f;

    /// <summary>The pieces to keep clear of; a piece counts while it is active and seen.</summary>
    [Authored] private List<Entity> _of = [];

    /// <summary>Layout pixels between the right edge of the pieces in the way and the notice.</summary>
    [Authored] private float _gap = 12;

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

        var reach = float.NegativeInfinity;
        foreach (var piece in _of)
        {
            if (!piece.IsActive || !IsSeen(piece)) continue;
            var rect = Box.Of(piece).ScreenRect;
            if (rect.Width <= 0 || rect.Height <= 0 || rect.Right <= left || rect.Left >= right) continue;
            if (rect.Bottom < top && rect.Top > top - here.Height)
                reach = MathF.Max(reach, rect.Right);
        }

        var shifted = float.IsNegativeInfinity(reach) ? 0 : MathF.Max(0, (reach - left) / scale + _gap);
        var wanted = _resting with { X = _resting.X + shifted };
        if (_box.Offset != wanted) _box.Offset = wanted;
    }

    private bool IsSeen(Entity piece)
    {
        for (var it = piece; it is not null && it != Entity.Parent; it = it.Parent)
            if (it.Get<CanvasGroup>() is { Enabled: true, Alpha: < SeenAlpha }) return false;
        return true;
    }
}
