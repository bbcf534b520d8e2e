using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Speech;

/// <summary>
/// Puts a dialogue window's panel at the top of the screen for an opening in which, at the foot, it would hide more of
/// the hero and of whoever and whatever is meant to be seen than it would at the top: the hero's feet and the hens on
/// the paving, the beams in the street. It decides once for each opening, so that a panel never jumps under the eyes,
/// and otherwise keeps its own place at the foot. It goes up only while the HUD's controls are hidden, as in a
/// scripted scene.
/// </summary>
public sealed class DialoguePlacement : Component
{
    /// <summary>Layout pixels between the panel and the top of the screen: room for the speaker's plaque over its edge.</summary>
    [Authored] private float _margin = 56;

    /// <summary>Layout pixels of the panel's least height, for an opening before it was ever laid out.</summary>
    [Authored] private float _leastHeight = 204;

    /// <summary>
    /// How much less the top must hide, counted in whole figures hidden, before the panel goes there: the foot is where
    /// a child reads, and a panel a little over the hero's toes is better there than over someone's face.
    /// </summary>
    private const float TopMustWinBy = 0.5f;

    /// <summary>The hero counts this many times what anyone or anything else does, and whoever speaks more still.</summary>
    private const float HeroWeight = 2;

    private const float SpeakerWeight = 3;

    /// <summary>
    /// The part of what is in sight that the panel may hide without counting, as the feet of someone on the street
    /// behind its top edge: it is still seen, and read, whole.
    /// </summary>
    private const float Feet = 0.2f;

    private Box _box = null!;
    private Vector2 _resting;
    private bool _placed;

    /// <summary>Whether the panel stands at the top for this opening.</summary>
    public bool AtTop { get; private set; }

    protected override void OnCreate() => _box = Box.Of(Entity);

    protected override void OnEnable() => _placed = false;

    protected override void OnDisable()
    {
        if (AtTop) _box.Offset = _resting;
        (AtTop, _placed) = (false, false);
    }

    protected override void OnLateUpdate()
    {
        if (!_placed) Decide();
        if (!AtTop || Entity.Parent is not { } parent) return;

        var wanted = _resting with { Y = Box.Of(parent).Rect.Height - _box.Rect.Height - _margin };
        if (_box.Offset != wanted) _box.Offset = wanted;
    }

    private void Decide()
    {
        (_placed, _resting) = (true, _box.Offset);
        // The top of the screen belongs to the HUD's cards, buttons and banners while they show, and they are drawn
        // over the dialogue windows, so that the bag opens in a talk: a panel up there would have its words under them.
        if (HUDMain.InstanceOrNone is { IsShowingControls: true }) return;
        if (Entity.Parent is not { } parent) return;
        var frame = Box.Of(parent).ScreenRect;
        var layout = Box.Of(parent).Rect;
        if (frame.Height <= 0 || layout.Height <= 0) return;

        var scale = frame.Height / layout.Height;
        var here = _box.ScreenRect;
        var (width, height) = (here.Width > 0 ? here.Width : _box.Width * scale, MathF.Max(here.Height, MathF.Max(_box.Rect.Height, _leastHeight) * scale));
        var left = here.Width > 0 ? here.Left : frame.Center.X - width / 2;
        var foot = new Rect(left, frame.Bottom + _resting.Y * scale, width, height);
        var top = foot with { Y = frame.Top - _margin * scale - height };

        var sights = InSightNow.Areas(App).Select(sight => (sight.Area, Weight(sight.Of))).ToList();
        AtTop = Hidden(top, sights) + TopMustWinBy < Hidden(foot, sights);
    }

    /// <summary>How much one figure hidden counts: the one who speaks most, then the hero, then anyone or anything else.</summary>
    private static float Weight(Entity of) =>
        DialogueSystem.Speaker is { } speaker && of.Get<CharacterNPC>()?.Character == speaker ? SpeakerWeight
        : of.Get<Player>() is not null ? HeroWeight
        : 1;

    /// <summary>How much of what is in sight a panel there would hide, in figures, each by its weight.</summary>
    private static float Hidden(Rect panel, List<(Rect Area, float Weight)> sights)
    {
        var hidden = 0f;
        foreach (var (sight, weight) in sights)
        {
            if (sight.Width <= 0 || sight.Height <= 0 || !panel.Overlaps(sight)) continue;
            var across = MathF.Min(panel.Right, sight.Right) - MathF.Max(panel.Left, sight.Left);
            var up = MathF.Min(panel.Top, sight.Top) - MathF.Max(panel.Bottom, sight.Bottom);
            hidden += MathF.Max(0, across * up / (sight.Width * sight.Height) - Feet) * weight;
        }
        return hidden;
    }
}
