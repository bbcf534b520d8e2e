namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Lowers a notice of the HUD, for as long as it must, below the pieces of the HUD that are on screen where it would
/// stand, so that the notice and what the player is using never hide each other. The notice keeps its own place
/// whenever those pieces are away or beside it.
/// </summary>
public sealed class HUDStandsClear : Component
{
    /// <summary>What is faded further than this counts as away.</summary>
    private const float SeenAlpha = 0.05f;

    /// <summary>The pieces to keep clear of; a piece counts while it is active and seen.</summary>
    [Authored] private List<Entity> _of = [];

    /// <summary>Layout pixels between the foot of the lowest piece in the way and the top of the notice.</summary>
    [Authored] private float _gap = 12;

    private Box _box = null!;
    private Vector2 _resting;

    /// <summary>How far the notice now stands below its own place, in layout pixels.</summary>
    public float Lowered => _resting.Y - _box.Offset.Y;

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
        var (left, right) = (here.Left - Entity.Position.X * scale, here.Right - Entity.Position.X * scale);

        var foot = float.PositiveInfinity;
        foreach (var piece in _of)
        {
            if (!piece.IsActive || !IsSeen(piece)) continue;
            var rect = Box.Of(piece).ScreenRect;
            if (rect.Width <= 0 || rect.Height <= 0 || rect.Right <= left || rect.Left >= right) continue;
            if (rect.Bottom < top && rect.Top > top - here.Height)
                foot = MathF.Min(foot, rect.Bottom);
        }

        var lowered = float.IsPositiveInfinity(foot) ? 0 : MathF.Max(0, (top - foot) / scale + _gap);
        var wanted = _resting with { Y = _resting.Y - lowered };
        if (_box.Offset != wanted) _box.Offset = wanted;
    }

    private bool IsSeen(Entity piece)
    {
        for (var it = piece; it is not null && it != Entity.Parent; it = it.Parent)
            if (it.Get<CanvasGroup>() is { Enabled: true, Alpha: < SeenAlpha }) return false;
        return true;
    }
}
