namespace Core.Scripts.Runtime.World;

/// <summary>A box in which no gold amphora is put.</summary>
public sealed class GoldAmphoraNoSpawn : Component
{
    [Authored] public Collider Collider { get; private set; } = null!;

    public bool InBounds(float x, float y) => Collider.Contains(new Vector2(x, y));
}
