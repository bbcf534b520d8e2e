using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

public sealed class CharacterPasserbySettings
{
    [Authored] public TargetPoint From { get; set; } = null!;
    [Authored] public TargetPoint To { get; set; } = null!;
    [Authored] public bool AllowReverse { get; set; } = true;
    [Authored] public MinMax Speeds { get; set; } = new(0.85f, CharacterNPCHelper.WalkingSpeed);
}

/// <summary>
/// Walks from one point to another, and vanishes there. Turned back by a conversation, it vanishes where it came from.
/// It leaves the story the stage: while a scene is staged, or while it stands among those who talk, it fades away.
/// </summary>
public sealed class CharacterPasserbyBehaviour : CharacterBehaviour<CharacterPasserbySettings>
{
    private const float StrideShuffleDelay = 0.1f;

    /// <summary>Seconds of game time from seen to gone.</summary>
    private const float FadeTime = 0.4f;

    private Tint? _fade;

    /// <summary>
    /// Which of how many passers-by begun together this one is. Each then begins in the middle half of its own share of
    /// the way, so that no two start on one spot.
    /// </summary>
    internal (int Index, int Count)? PrewarmShare { get; set; }

    protected override void Start_(bool prewarm)
    {
        bool isReversed = Settings.AllowReverse && RandomUtils.Chances(1, 2);
        var (start, end) = isReversed ? (Settings.To, Settings.From) : (Settings.From, Settings.To);
        double percent = prewarm
            ? start.Spline.Project(Vector2.Lerp(start.WorldPosition, end.WorldPosition, Along(App.Random.Value)))
            : start.Position;
        Motor.Teleport(start.Spline, percent);
        Motor.Speed = Settings.Speeds.Random();
        WalkAway(end, start).FireAndForget();
        After(StrideShuffleDelay, Animation.RandomTrackTime);
    }

    private float Along(float draw) =>
        PrewarmShare is var (index, count) ? (index + 0.25f + draw * 0.5f) / count : draw;

    protected override void OnUpdate()
    {
        if (_fade is null && (TalkSpace.IsStaged || IsAmongThoseTalking())) _fade = Entity.Add<Tint>();
        if (_fade is null) return;

        _fade.Alpha -= App.Clock.Delta / FadeTime;
        if (_fade.Alpha <= 0) Disappear();
    }

    private bool IsAmongThoseTalking()
    {
        if (!TalkSpace.TryGet(out float left, out float right)) return false;
        float x = Entity.WorldPosition.X;
        return x > left - TalkSpace.Elbowroom && x < right + TalkSpace.Elbowroom;
    }

    private async Task WalkAway(TargetPoint end, TargetPoint start)
    {
        await Motor.GoToTarget(end, back: start);
        Disappear();
    }

    private void Disappear()
    {
        if (IsDestroyed) return;
        OnDestroyed();
        Entity.Destroy();
    }
}
