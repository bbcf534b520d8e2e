using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Someone or something that the player is meant to see: a person to talk to, a way's marker, a heap to dig, the mark
/// where a rock will land. No figure of the crowd is drawn over it (<see cref="GivesWay"/>).
/// </summary>
public sealed class InPlainSight : Component
{
    private static readonly PerApplication<List<InPlainSight>> Present = new();

    private Renderer[] _parts = [];

    /// <summary>Whatever is in the scenes now: a few dozen at most.</summary>
    internal static IReadOnlyList<InPlainSight> All => Present.Value ?? [];

    /// <summary>What it draws, shown or not: a mark appears only when its rock is on the way.</summary>
    internal ReadOnlySpan<Renderer> Parts => _parts;

    protected override void OnStart() =>
        _parts = [.. Entity.AllInChildren<Renderer>(includeInactive: true)];

    protected override void OnEnable() => (Present.Value ??= []).Add(this);

    protected override void OnDisable() => Present.Value?.Remove(this);
}
