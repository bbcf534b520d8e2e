namespace Core.Scripts.Runtime.Characters;

/// <summary>What a crowd character does while standing.</summary>
public sealed class CharacterIdleSettings
{
    [Authored(Main = true)] public string IdleAnimation { get; set; } = CharacterNPCAnimation.IdleAnimation;
    [Authored] public string[] OccasionalAnimations { get; set; } = [];

    /// <summary>The time between two choices of animation.</summary>
    [Authored] public MinMaxInt OccasionalAnimationsCycleMs { get; set; } = new(3000, 6000);

    /// <summary>The chance, from 0 to 1, that a choice falls on an occasional animation.</summary>
    [Authored] public float OccasionalAnimationsProc { get; set; } = 0.4f;

    public string GetAnimation() =>
        RandomUtils.Chances(OccasionalAnimationsProc) && OccasionalAnimations.Length > 0
            ? OccasionalAnimations.GetRandomItem()
            : IdleAnimation;
}
