using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// Makes someone of the crowd pass the hero by stepping further up the street, behind the hero, rather than walk through
/// the hero's figure or stand inside it, and step back down once past.
/// </summary>
public sealed class PassesBehind : Component
{
    /// <summary>World units further up the street that it stands while beside the hero.</summary>
    public const float StepBack = 0.35f;

    /// <summary>World units along the street from the hero within which it has stepped back all the way.</summary>
    private const float Beside = 0.7f;

    /// <summary>World units along the street from the hero from which it begins to step back.</summary>
    private const float Berth = 1.6f;

    /// <summary>How far above or below the hero's feet, in world units, the hero is in its way.</summary>
    private const float SameLevel = 0.6f;

    /// <summary>World units a second at which it steps back or returns.</summary>
    private const float SideStepSpeed = 0.8f;

    private CharacterNPCAnimation _animation = null!;
    private float _stepBack;

    protected override void OnCreate() => _animation = Entity.Require<CharacterNPCAnimation>();

    // By the change alone, since the spawner gives the figure its own offset after this is made.
    protected override void OnUpdate()
    {
        float target = 0;
        if (Player.InScene is { } hero)
        {
            var apart = hero.Entity.WorldPosition - Entity.WorldPosition;
            if (MathF.Abs(apart.Y) < SameLevel)
                target = StepBack * Maths.Clamp01((Berth - MathF.Abs(apart.X)) / (Berth - Beside));
        }

        float most = SideStepSpeed * App.Clock.Delta;
        float step = _stepBack + Math.Clamp(target - _stepBack, -most, most);
        if (step == _stepBack) return;
        _animation.SetSkeletonOffset(_animation.SkeletonOffset + step - _stepBack);
        _stepBack = step;
    }
}
