/*
 * Wraps each kind of saving in the same pair of calls, so that AutoPerformance can revert the
 * whole list of the old preset and then apply that of the new one without knowing what is in it.
 */
namespace Core.Scripts.Runtime.Optimizations;

/// <summary>One saving that a quality preset makes.</summary>
public interface IOptimization
{
    void Apply();

    void Revert();
}

public sealed class PostProcessingOptimization(Camera mainCamera) : IOptimization
{
    /// <summary>
    /// Revert sets a fixed value instead of a remembered one, so it turns post-processing on even
    /// if Apply never ran.
    /// </summary>
    public void Apply() => mainCamera.PostProcessing = false;

    public void Revert() => mainCamera.PostProcessing = true;
}

public sealed class ShadowOptimization(List<ShadowOptimizer> shadows) : IOptimization
{
    public void Apply() => shadows.ForEach(shadow => shadow.Optimize());

    public void Revert() => shadows.ForEach(shadow => shadow.RevertOptimization());
}

public sealed class EnablerOptimization(List<OptimizerEnabler> enablers, QualityPreset preset) : IOptimization
{
    /// <summary>
    /// Needs the preset because enablers act on every level, and each decides from it whether to
    /// show its object.
    /// </summary>
    public void Apply() => enablers.ForEach(enabler => enabler.Apply(preset));

    public void Revert() => enablers.ForEach(enabler => enabler.Revert(preset));
}

public sealed class ParticlesOptimization(List<ParticlesOptiSettings> particles) : IOptimization
{
    public void Apply() => particles.ForEach(settings => settings.Apply());

    public void Revert() => particles.ForEach(settings => settings.Revert());
}

public sealed class RenderPipelineOptimization(Stage stage, int qualityLevel) : IOptimization
{
    public void Apply() => stage.Quality = qualityLevel;

    /// <summary>Nothing to take back: every preset sets a level of its own.</summary>
    public void Revert()
    {
    }
}
