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

    protected override void Start_(bool prewarm)
    {
        bool isReversed = Settings.AllowReverse && RandomUtils.Chances(1, 2);
        var (start, end) = isReversed ? (Settings.To, Settings.From) : (Settings.From, Settings.To);
        double percent = prewarm
            ? start.Spline.Project(Vector2.Lerp(start.WorldPosition, end.WorldPosition, App.Random.Value))
            : start.Position;
        Motor.Teleport(start.Spline, percent);
        Motor.Speed = Settings.Speeds.Random();
        WalkAway(end).FireAndForget();
        After(StrideShuffleDelay, Animation.RandomTrackTime);
    }

    private async Task WalkAway(TargetPoint end)
    {
        await Motor.GoToTarget(end);
        OnDestroyed();
        Entity.Destroy();
    }
}
