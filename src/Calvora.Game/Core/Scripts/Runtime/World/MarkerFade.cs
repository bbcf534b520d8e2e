using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Fades a marker out while a cutscene plays or the letterbox is on, when nothing can be used and it would only cover
/// the actors and their bubbles, and while the person it stands over speaks in a bubble, which takes its place.
/// </summary>
public sealed class MarkerFade : Component
{
    /// <summary>Seconds of game time from shown to hidden, and back.</summary>
    private const float FadeTime = 0.25f;

    private Tint _tint = null!;
    private DialogueBubble? _speech;

    private bool IsHidden => CutscenePlayer.IsAnyPlaying || HUDMain.IsLetterBoxed
        || _speech is { IsDestroyed: false, IsVisible: true };

    // A tint of its own, since tints multiply: whatever else fades the marker keeps doing so.
    protected override void OnCreate()
    {
        _tint = Entity.Add<Tint>();
        var person = Entity.Parent?.GetInParents<AbstractInteractable>();
        _speech = person?.Entity.GetInChildren<DialogueBubble>(includeInactive: true);
    }

    protected override void OnEnable() => _tint.Alpha = IsHidden ? 0 : 1;

    protected override void OnUpdate()
    {
        var step = App.Clock.Delta / FadeTime;
        _tint.Alpha = Maths.Clamp01(_tint.Alpha + (IsHidden ? -step : step));
    }
}
