using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

public sealed class CharacterPasserbySettings
{
    [Authored] public TargetPoint From { get; set; } = null!;
    [Authored] public TargetPoint To { get; set; } = null!;
    [Authored] public bool AllowReverse { get; set; } = true;
    [Authored] public MinMax Speeds { get; set; } = new(0.85f, CharacterNPCHelper.WalkingSpeed);
}

/// <summary>Walks from one point to another, and vanishes there.</summary>
public sealed class CharacterPasserbyBehaviour : CharacterBehaviour<CharacterPasserbySettings>
{
    private const float StrideShuffleDelay = 0.1f;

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
        WalkAway(end).FireAndForget();
        After(StrideShuffleDelay, Animation.RandomTrackTime);
    }

    private float Along(float draw) =>
        PrewarmShare is var (index, count) ? (index + 0.25f + draw * 0.5f) / count : draw;

    private async Task WalkAway(TargetPoint end)
    {
        await Motor.GoToTarget(end);
        OnDestroyed();
        Entity.Destroy();
    }
}
