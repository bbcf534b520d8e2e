/*
 * Gathers the scene's optimizable objects once, at creation, and builds from them the list of
 * savings for each preset. Objects created later are not reached.
 */
namespace Core.Scripts.Runtime.Optimizations;

/// <summary>What each quality preset saves on, among the objects that the scene starts with.</summary>
public sealed class OptimizationConfigurations : SceneBehaviourSingleton<OptimizationConfigurations>
{
    private List<ShadowOptimizer> _shadowOptimizers = [];
    private List<OptimizerEnabler> _optimizerEnablers = [];
    private List<ParticlesOptiSettings> _particlesOptimizers = [];

    /// <summary>
    /// Builds new wrappers on each call, but they hold the same lists and keep no state, so one
    /// call's Revert undoes another's Apply. Every preset needs an entry, since AutoPerformance
    /// looks it up by key, and each sets a stage quality because reverting that does nothing.
    /// </summary>
    public Dictionary<QualityPreset, List<IOptimization>> GetOptimizations() => new()
    {
        [QualityPreset.Low] =
        [
            new PostProcessingOptimization(App.Camera),
            new ShadowOptimization(_shadowOptimizers),
            new EnablerOptimization(_optimizerEnablers, QualityPreset.Low),
            new ParticlesOptimization(_particlesOptimizers),
            new RenderPipelineOptimization(App.Stage, 0),
        ],
        [QualityPreset.Medium] =
        [
            new PostProcessingOptimization(App.Camera),
            new EnablerOptimization(_optimizerEnablers, QualityPreset.Medium),
            new RenderPipelineOptimization(App.Stage, 1),
        ],
        [QualityPreset.High] =
        [
            new EnablerOptimization(_optimizerEnablers, QualityPreset.High),
            new RenderPipelineOptimization(App.Stage, 1),
        ],
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive objects count too, as a saving may be what has to show them.
        _shadowOptimizers = App.Scenes.FindAll<ShadowOptimizer>(includeInactive: true);
        _optimizerEnablers = App.Scenes.FindAll<OptimizerEnabler>(includeInactive: true);
        _particlesOptimizers = App.Scenes.FindAll<ParticlesOptiSettings>(includeInactive: true);
    }
}
