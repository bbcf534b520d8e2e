namespace Core.Scripts.Runtime.Optimizations;

/// <summary>Marks light and shade that the lowest preset does without.</summary>
public sealed class ShadowOptimizer : Component
{
    public void Optimize() => Entity.SetActive(false);

    public void RevertOptimization() => Entity.SetActive(true);
}
