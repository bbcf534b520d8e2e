using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Fades a marker out while a cutscene plays or the letterbox is on, when nothing can be used and it would only cover
/// the actors and their bubbles; while the person it stands over speaks in a bubble, which then says what a "…" says,
/// though a marker that sends the player to them rises over the bubble instead, so that it stays, steady through
/// every line of a person's patter; and while
/// it reaches into the band at the top of the screen over one of what that band holds, the purse, the top buttons
/// and the place's plaque, where it would read as one of them. The world is drawn under the interface, so a marker
/// there would only peep between them; one over the open sky between them, as over someone high in the stands, stays.
/// It fades too while the button that says what Space or a tap does covers it, low in the corner, so that the prompt
/// never reads as standing on a medallion or a person's mark.
/// </summary>
public sealed class MarkerFade : Component
{
    /// <summary>Seconds of game time from shown to hidden, and back.</summary>
    private const float FadeTime = 0.25f;

    /// <summary>Interface pixels, of the 1080 of the screen's height, from its top edge.</summary>
    private const float TopBand = 150;

    /// <summary>What the band at the top holds, under the interface's controls.</summary>
    private static readonly string[] TopOfTheScreen = ["purse", "top-buttons", "place-name", "zone-name/ribbon"];

    /// <summary>The prompt in the corner, on a keyboard and on a touch screen, under the interface's controls.</summary>
    private static readonly string[] ReachPrompt = ["interaction-button/on-keys", "interaction-button/on-touch"];

    /// <summary>World units between a risen marker and the top of the bubble under it.</summary>
    private const float Gap = 0.1f;

    /// <summary>World units a second at which a marker rises over a bubble, and settles back.</summary>
    private const float LiftSpeed = 4;

    private static readonly PerApplication<List<MarkerFade>> Present = new();

    private Tint _tint = null!;
    private DialogueBubble? _speech;
    private Box? _speechFrame;
    private QuestActorIcon? _icon;
    private List<SpriteView> _pictures = [];
    private float _lift;

    private bool IsStaged => CutscenePlayer.IsAnyPlaying || HUDMain.IsLetterBoxed || (GivesWayToSpeech && IsSpeaking);

    private bool IsSpeaking => _speech is { IsDestroyed: false, IsVisible: true };

    private bool GivesWayToSpeech => _icon is null || _icon.State == InteractionState.Dialogue;

    private bool IsHidden => IsStaged || ReachesTheTopBand || UnderTheReachPrompt;

    private bool ReachesTheTopBand =>
        ScreenMark() is { } mark && mark.Top > Stage.Frame.Top - TopBand && IsCoveredBy(TopOfTheScreen, mark, true);

    private bool UnderTheReachPrompt => ScreenMark() is { } mark && IsCoveredBy(ReachPrompt, mark, false);

    /// <summary>The markers in the scenes now, shown or faded.</summary>
    internal static IReadOnlyList<MarkerFade> All => Present.Value ?? [];

    /// <summary>
    /// Where the marker stands on screen, in interface pixels, faded or not, so that what keeps off it does not come
    /// back over it as soon as it has faded; none while it has no picture.
    /// </summary>
    internal Rect? OnScreen => Entity.IsActive ? ScreenMark() : null;

    /// <summary>Where the marker's pictures are on screen, in interface pixels; none while it has no picture.</summary>
    private Rect? ScreenMark()
    {
        var (top, bottom, left, right) = (float.MinValue, float.MaxValue, float.MaxValue, float.MinValue);
        foreach (var picture in _pictures)
        {
            if (picture.Sprite is null) continue;
            var bounds = picture.WorldBounds;
            (top, bottom) = (MathF.Max(top, bounds.Top), MathF.Min(bottom, bounds.Bottom));
            (left, right) = (MathF.Min(left, bounds.Left), MathF.Max(right, bounds.Right));
        }

        if (top == float.MinValue) return null;
        return Rect.Between(
            App.Camera.ToInterface(new Vector2(left, bottom)), App.Camera.ToInterface(new Vector2(right, top)));
    }

    /// <param name="withoutHud">The answer in a scene without a HUD to ask.</param>
    private static bool IsCoveredBy(string[] pieces, Rect mark, bool withoutHud)
    {
        if (HUDMain.InstanceOrNone?.Entity.Find("controls") is not { } controls) return withoutHud;
        return pieces.Any(name => controls.Find(name) is { IsActive: true } item && IsSeen(item)
            && Overlap(Box.Of(item).ScreenRect, mark));

        bool IsSeen(Entity item)
        {
            for (var it = item; it is not null && it != controls; it = it.Parent)
                if (it.Get<CanvasGroup>() is { Alpha: < 0.05f }) return false;
            return true;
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
        _speechFrame = _speech?.Entity.GetInChildren<Box>(includeInactive: true);
        _icon = Entity.Get<QuestActorIcon>();
        _pictures = Entity.AllInChildren<SpriteView>(includeInactive: true);
    }

    // When a scene starts, its camera is not in place yet: where the marker stands on screen is known a frame later.
    protected override void OnEnable()
    {
        _tint.Alpha = IsStaged ? 0 : 1;
        (Present.Value ??= []).Add(this);
    }

    protected override void OnDisable() => Present.Value?.Remove(this);

    protected override void OnUpdate()
    {
        var step = App.Clock.Delta / FadeTime;
        _tint.Alpha = Maths.Clamp01(_tint.Alpha + (IsHidden ? -step : step));
        Rise();
    }

    // By the change alone, so that whoever places the marker keeps doing so.
    private void Rise()
    {
        float target = !GivesWayToSpeech && IsSpeaking ? Clearance() : 0;
        float most = LiftSpeed * App.Clock.Delta;
        float lift = _lift + Math.Clamp(target - _lift, -most, most);
        if (lift == _lift) return;
        Entity.Position += new Vector2(0, lift - _lift);
        _lift = lift;
    }

    /// <summary>How far above where it rests the marker must stand to clear the bubble, in world units.</summary>
    private float Clearance()
    {
        if (_speechFrame is not { IsDestroyed: false } frame) return 0;
        var bubble = frame.ScreenRect;
        var (low, high) = (App.Camera.ToWorld(new Vector2(bubble.Left, bubble.Bottom)),
            App.Camera.ToWorld(new Vector2(bubble.Right, bubble.Top)));
        var (bottom, left, right) = (float.MaxValue, float.MaxValue, float.MinValue);
        foreach (var picture in _pictures)
        {
            if (picture.Sprite is null) continue;
            var bounds = picture.WorldBounds;
            (bottom, left, right) = (MathF.Min(bottom, bounds.Bottom), MathF.Min(left, bounds.Left),
                MathF.Max(right, bounds.Right));
        }

        if (bottom == float.MaxValue || right <= low.X || left >= high.X) return 0;
        return MathF.Max(0, high.Y + Gap - (bottom - _lift));
    }
}
