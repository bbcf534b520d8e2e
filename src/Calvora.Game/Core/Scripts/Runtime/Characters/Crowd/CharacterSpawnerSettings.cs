namespace Core.Scripts.Runtime.Characters;

public enum CharacterSpawnerBehaviour
{
    Passerby,
    Wander,
    Static,
}

public enum CharacterSpawnerStaticDistribution
{
    Even,
    FullRandom,
}

/// <summary>The ways a spawner's passers-by may take; each draws one.</summary>
public sealed class CharacterSpawnerPasserbySettings
{
    [Authored(Main = true)] public CharacterPasserbySettings[] Settings { get; set; } = [];
}

/// <summary>The rounds a spawner's wanderers may make; each draws one.</summary>
public sealed class CharacterSpawnerWanderSettings
{
    [Authored(Main = true)] public CharacterWanderSettings[] Settings { get; set; } = [];
}

/// <summary>The path along which a spawner's characters stand.</summary>
public sealed class CharacterSpawnerStaticSettings
{
    [Authored(Main = true)] public Spline Spline { get; set; } = null!;
    [Authored] public CharacterStaticSettings Settings { get; set; } = new();
    [Authored] public CharacterSpawnerStaticDistribution Distribution { get; set; }

    /// <summary>How far from its even place a character may stand, in world units.</summary>
    [Authored] public float Noise { get; set; }
}
