using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Fades a marker out while a cutscene plays or the letterbox is on, when nothing can be used and it would only cover
/// the actors and their bubbles; while the person it stands over speaks in a bubble, which takes its place; and while
/// it reaches into the band at the top of the screen over one of what that band holds, the purse, the top buttons
/// and the place's plaque, where it would read as one of them. The world is drawn under the interface, so a marker
/// there would only peep between them; one over the open sky between them, as over someone high in the stands, stays.
/// </summary>
public sealed class MarkerFade : Component
{
    /// <summary>Seconds of game time from shown to hidden, and back.</summary>
    private const float FadeTime = 0.25f;

    /// <summary>Interface pixels, of the 1080 of the screen's height, from its top edge.</summary>
    private const float TopBand = 150;

    /// <summary>What the band at the top holds, under the interface's controls.</summary>
    private static readonly string[] TopOfTheScreen = ["purse", "top-buttons", "place-name", "zone-name/ribbon"];

    private Tint _tint = null!;
    private DialogueBubble? _speech;
    private List<SpriteView> _pictures = [];

    private bool IsStaged => CutscenePlayer.IsAnyPlaying || HUDMain.IsLetterBoxed
        || _speech is { IsDestroyed: false, IsVisible: true };

    private bool IsHidden => IsStaged || ReachesTheTopBand;

    private bool ReachesTheTopBand
    {
        get
        {
            var (top, bottom, left, right) = (float.MinValue, float.MaxValue, float.MaxValue, float.MinValue);
            foreach (var picture in _pictures)
            {
                if (picture.Sprite is null) continue;
                var bounds = picture.WorldBounds;
                (top, bottom) = (MathF.Max(top, bounds.Top), MathF.Min(bottom, bounds.Bottom));
                (left, right) = (MathF.Min(left, bounds.Left), MathF.Max(right, bounds.Right));
            }

            if (top == float.MinValue) return false;
            var (low, high) =
                (App.Camera.ToInterface(new Vector2(left, bottom)), App.Camera.ToInterface(new Vector2(right, top)));
            if (high.Y <= Stage.Frame.Top - TopBand) return false;
            var mark = Rect.Between(low, high);
            return HUDMain.InstanceOrNone?.Entity.Find("controls") is not { } controls
                || TopOfTheScreen.Any(name => controls.Find(name) is { IsActive: true } item && IsSeen(item)
                    && Overlap(Box.Of(item).ScreenRect, mark));

            bool IsSeen(Entity item)
            {
                for (var it = item; it is not null && it != controls; it = it.Parent)
                    if (it.Get<CanvasGroup>() is { Alpha: < 0.05f }) return false;
                return true;
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    // A tint of its own, since tints multiply: whatever else fades the marker keeps doing so.
    protected override void OnCreate()
    {
        _tint = Entity.Add<Tint>();
        var person = Entity.Parent?.GetInParents<AbstractInteractable>();
        _speech = person?.Entity.GetInChildren<DialogueBubble>(includeInactive: true);
        _pictures = Entity.AllInChildren<SpriteView>(includeInactive: true);
    }

    // When a scene starts, its camera is not in place yet: where the marker stands on screen is known a frame later.
    protected override void OnEnable() => _tint.Alpha = IsStaged ? 0 : 1;

    protected override void OnUpdate()
    {
        var step = App.Clock.Delta / FadeTime;
        _tint.Alpha = Maths.Clamp01(_tint.Alpha + (IsHidden ? -step : step));
    }
}
