namespace Core.Scripts.Runtime.Speech;

public enum ForceOnScreenType
{
    /// <summary>As <see cref="DialogueBubble.SetForceOnScreen"/> last said.</summary>
    None,
    Always,
    Never,
}

/// <summary>
/// A line of speech in the world. It is hidden until shown, and reaches from a quarter of its width left of its pivot.
/// </summary>
public sealed class DialogueBubble : Component
{
    private const float AlphaSnapValue = 0.01f;

    /// <summary>The share of the remaining fade covered per second.</summary>
    private const float FadeRate = 14;

    /// <summary>Units between the frame and the edge of the screen.</summary>
    private const float Margin = 0.15f;

    /// <summary>
    /// Units by which the point over a speaker's head may be out of view with the speaker still seen: half a body.
    /// </summary>
    private const float SpeakerSlack = 0.3f;

    private static readonly PerApplication<int> SortingGroup = new();

    [Authored] private Canvas _canvasRoot = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Label _text = null!;

    /// <summary>The speaker; its parent when left out.</summary>
    [Authored] private Entity? _followTarget;
    [Authored] private Box _bubbleRect = null!;
    [Authored] private ForceOnScreenType _forceOnScreenType;

    /// <summary>Goes on pointing at the speaker while the frame slides aside.</summary>
    [Authored] private Entity? _tail;

    private Vector2 _followOffset;
    private float _targetOpacity = 1;
    private int _minSortingOrder;
    private bool _forceOnScreen;
    private Vector2? _positionOverride;

    /// <summary>
    /// Whether the speaker of a bubble kept on screen is out of view: the bubble is then not drawn, since pinned to the
    /// edge it would seem to come from whoever stands there.
    /// </summary>
    private bool _speakerIsOutOfSight;

    public bool IsVisible => Entity.IsActiveSelf;

    /// <summary>
    /// A place in the world, in units, that the frame slides off the shortest way when it would cover it, such as the
    /// face of someone beside the speaker; none for none.
    /// </summary>
    public Rect? KeepClearOf { get; set; }

    public bool ForceOnScreen => _forceOnScreenType switch
    {
        ForceOnScreenType.Always => true,
        ForceOnScreenType.Never => false,
        _ => _forceOnScreen,
    };

    private Vector2 Followed => (_followTarget?.WorldPosition ?? Vector2.Zero) + _followOffset;

    public void Show(bool instant)
    {
        // A bubble hides itself when it is created, which for one authored inactive is now.
        Entity.SetActive(true);
        Entity.SetActive(true);
        _targetOpacity = 1;
        if (instant) _canvasGroup.Alpha = 1;
    }

    public void Hide(bool instant)
    {
        _targetOpacity = 0;
        if (instant) UpdateGroupAlpha(0);
    }

    public void SetText(string text) => _text.Text = text;

    /// <summary>What the bubble says, or last said.</summary>
    public string Text => _text.Text;

    /// <summary>Draws it in front of every bubble sorted before.</summary>
    public void IncrementSorting()
    {
        _canvasRoot.Order = _minSortingOrder + SortingGroup.Value;
        SortingGroup.Value += 2;
    }

    public void SetForceOnScreen(bool force) => _forceOnScreen = force;

    /// <summary>In interface pixels.</summary>
    public float GetBubbleScreenWidth() =>
        _bubbleRect.LocalToScreen(_bubbleRect.Rect.Max).X - _bubbleRect.LocalToScreen(_bubbleRect.Rect.Min).X;

    /// <summary>
    /// Works out where the bubble must stand for all of its frame to be seen, a margin inside the view and clear of the
    /// HUD's buttons. Only a speaker in view is followed so: the bubble of one out of view fades where it was, rather
    /// than be pinned to the edge over someone else, and comes back when the speaker does.
    /// </summary>
    public void MoveBubbleToScreenBorder()
    {
        var (followed, view, (left, right)) = (Followed, App.Camera.View, FrameReach());
        var (lowest, highest) = (view.Left + Margin + left, view.Right - Margin - right);
        _speakerIsOutOfSight = followed.X < view.Left - SpeakerSlack || followed.X > view.Right + SpeakerSlack;
        if (_speakerIsOutOfSight) return;

        var onScreen = followed with { X = MathF.Max(lowest, MathF.Min(followed.X, highest)) };
        var clear = ClearOfTheButtons(onScreen, lowest, highest);
        _positionOverride = clear == followed ? null : clear;
    }

    /// <summary>The text fades with the group, so it has no opacity of its own.</summary>
    public void UpdateGroupAlpha(float value)
    {
        var target = DrawnOpacity;
        var hasArrived = MathF.Abs(value - target) < AlphaSnapValue;
        _canvasGroup.Alpha = hasArrived ? target : value;
        if (hasArrived && _targetOpacity == 0) Entity.SetActive(false);
    }

    /// <summary>What the fade heads for: a shown bubble whose speaker is out of view stays up, but unseen.</summary>
    private float DrawnOpacity => _speakerIsOutOfSight && ForceOnScreen ? 0 : _targetOpacity;

    protected override void OnCreate()
    {
        _followTarget ??= Entity.Parent;
        _minSortingOrder = _canvasRoot.Order;
        _followOffset = Entity.WorldPosition - (_followTarget?.WorldPosition ?? Vector2.Zero);
        IncrementSorting();
        Hide(true);
    }

    protected override void OnLateUpdate()
    {
        if (_followTarget is { IsDestroyed: false })
        {
            if (ForceOnScreen) MoveBubbleToScreenBorder();
            var at = ForceOnScreen ? _positionOverride ?? Followed : Followed;
            Entity.WorldPosition = KeepClearOf is { } kept ? ClearOf(at, kept) : at;
            if (_tail is not null) AimTail(_tail);
        }
        else _speakerIsOutOfSight = false;

        // Words are never mirrored, whichever way their speaker faces.
        if (Entity.WorldScale.X < 0) Entity.Scale *= new Vector2(-1, 1);

        var (alpha, target) = (_canvasGroup.Alpha, DrawnOpacity);
        if (alpha != target || alpha == 0)
            UpdateGroupAlpha(alpha + (target - alpha) * Maths.Clamp01(App.Clock.Delta * FadeRate));
    }

    /// <summary>
    /// Moves the bubble, from <paramref name="at"/>, the least that takes its frame out from under every HUD button:
    /// sideways within [<paramref name="lowest"/>, <paramref name="highest"/>], or down below the button.
    /// </summary>
    private Vector2 ClearOfTheButtons(Vector2 at, float lowest, float highest)
    {
        var ((left, right), (below, above)) = (FrameReach(), FrameHeight());
        // Each button in turn, a few times over, since a move away from one may run under its neighbour.
        for (var round = 0; round < 4; round++)
        {
            var moved = false;
            foreach (var area in BubbleClearance.Areas)
            {
                var (min, max) = (App.Camera.ToWorld(area.Min), App.Camera.ToWorld(area.Max));
                var (west, east, foot) = (min.X - Margin, max.X + Margin, min.Y - Margin);
                var overlaps = at.X + right > west && at.X - left < east && at.Y + above > foot && at.Y + below < max.Y;
                if (!overlaps) continue;

                // Whichever is shortest of the ways out that stay on screen.
                (float Distance, Vector2 To)[] ways =
                [
                    (at.X - (west - right), at with { X = west - right }),
                    (east + left - at.X, at with { X = east + left }),
                    (at.Y + above - foot, at with { Y = foot - above }),
                ];
                at = ways.Where(way => way.To.X >= lowest - 0.001f && way.To.X <= highest + 0.001f)
                    .DefaultIfEmpty(ways[2]).MinBy(way => way.Distance).To;
                moved = true;
            }

            if (!moved) break;
        }

        return at;
    }

    /// <summary>
    /// Moves the bubble from <paramref name="at"/> the least that takes its frame off the area: aside, as long as the
    /// frame stays in view, or up.
    /// </summary>
    private Vector2 ClearOf(Vector2 at, Rect area)
    {
        var ((left, right), (below, above), view) = (FrameReach(), FrameHeight(), App.Camera.View);
        var (west, east, top) = (area.Left - Margin, area.Right + Margin, area.Top + Margin);
        var overlaps = at.X + right > west && at.X - left < east && at.Y + above > area.Bottom && at.Y + below < top;
        if (!overlaps) return at;
        (float Distance, Vector2 To)[] ways =
        [
            (at.X - (west - right), at with { X = west - right }),
            (east + left - at.X, at with { X = east + left }),
            (top - below - at.Y, at with { Y = top - below }),
        ];
        return ways.Where(way => way.To.X - left >= view.Left && way.To.X + right <= view.Right)
            .DefaultIfEmpty(ways[2]).MinBy(way => way.Distance).To;
    }

    /// <summary>How far the frame reaches below and above the bubble's position, in units, at its full size.</summary>
    private (float Below, float Above) FrameHeight()
    {
        var scale = MathF.Abs(Entity.WorldScale.Y);
        var (rect, at) = (_bubbleRect.Rect, _bubbleRect.Entity.Position.Y * scale);
        var unit = scale / _canvasRoot.PixelsPerUnit;
        return (at + rect.Bottom * unit, at + rect.Top * unit);
    }

    /// <summary>
    /// How far the frame reaches left and right of the bubble's position, in units, at its full size: the frame grows
    /// as it opens, and the bubble must not slide meanwhile.
    /// </summary>
    private (float Left, float Right) FrameReach()
    {
        var scale = MathF.Abs(Entity.WorldScale.X);
        var (rect, at) = (_bubbleRect.Rect, _bubbleRect.Entity.Position.X * scale);
        var unit = scale / _canvasRoot.PixelsPerUnit;
        return (-(at + rect.Left * unit), at + rect.Right * unit);
    }

    private void AimTail(Entity tail)
    {
        const float Corner = 44;
        var pixelsPerUnit = 1 / MathF.Abs(_bubbleRect.Entity.WorldScale.X);
        var slide = (Followed.X - Entity.WorldPosition.X) * pixelsPerUnit;
        var width = _bubbleRect.Rect.Width;
        var (left, right) = (MathF.Min(0, Corner - width * 0.25f), MathF.Max(0, width * 0.75f - 1.5f * Corner));
        tail.Position = new(Math.Clamp(slide, left, right), 0);
    }
}
