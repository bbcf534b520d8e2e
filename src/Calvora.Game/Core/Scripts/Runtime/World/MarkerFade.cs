namespace Core.Scripts.Runtime.Cutscenes;

/// <summary>
/// Fades out what is drawn at and below its object while a cutscene plays. For markers: nothing can be used then,
/// and they would only cover the actors and their bubbles.
/// </summary>
public sealed class HiddenInCutscenes : Component
{
    /// <summary>Seconds of game time from shown to hidden, and back.</summary>
    private const float FadeTime = 0.25f;

    private Tint _tint = null!;

    // A tint of its own, since tints multiply: whatever else fades the marker keeps doing so.
    protected override void OnCreate() => _tint = Entity.Add<Tint>();

    protected override void OnEnable() => _tint.Alpha = CutscenePlayer.IsAnyPlaying ? 0 : 1;

    protected override void OnUpdate()
    {
        var step = App.Clock.Delta / FadeTime;
        _tint.Alpha = Maths.Clamp01(_tint.Alpha + (CutscenePlayer.IsAnyPlaying ? -step : step));
    }
}
