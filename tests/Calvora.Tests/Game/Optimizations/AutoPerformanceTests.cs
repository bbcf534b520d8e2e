/*
 * Runs a small scene under scripted frame rates and checks which quality preset the settings end
 * on, then sets presets by hand and reads what the scene draws. All settings go through the shared
 * SettingsManager, so each test sets its own preset before it looks at anything.
 */
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Core.Scripts.Runtime.Optimizations;
using Core.Scripts.Runtime.Saves;

namespace Calvora.Tests.Game.Optimizations;

public sealed class AutoPerformanceTests : IDisposable
{
    private readonly TestApp _app = TestApp.WithScene("""
        - { OptimizationConfigurations: , AutoPerformance: }
        - { name: shade, ShadowOptimizer: }
        - { name: clouds, OptimizerEnabler: { mode: enable, qualityPreset: [medium, high] } }
        - { name: smoke, active: false, Particles: { rate: 10 }, ParticlesOptiSettings: 2 }
        """);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Each number is a frame rate held for one second. Four seconds at 25 change nothing and a
    /// fifth lowers high to medium; a 30 in the middle breaks the run, so four more at 25 are
    /// harmless. With automatic mode off, even 9 leaves the preset alone.
    /// </summary>
    [Theory]
    [InlineData(QualityPreset.High, true, "25 25 25 25", QualityPreset.High)]
    [InlineData(QualityPreset.High, true, "25 25 25 25 25", QualityPreset.Medium)]
    [InlineData(QualityPreset.High, true, "9 9 9 9 9 9 9 9 9 9 9 9 9 9 9 9", QualityPreset.Low)]
    [InlineData(QualityPreset.High, true, "25 25 25 25 30 25 25 25 25", QualityPreset.High)]
    [InlineData(QualityPreset.Medium, true, "25 25 25 60 60", QualityPreset.High)]
    [InlineData(QualityPreset.High, false, "9 9 9 9 9 9", QualityPreset.High)]
    public void FiveChecksInARowMoveThePreset(QualityPreset from, bool isAuto, string rates, QualityPreset to)
    {
        SettingsManager.Instance.SetQualityPreset(isAuto, from);
        _app.Run(0.5f);

        foreach (var rate in rates.Split(' '))
        {
            _app.App.Screen.FrameRate = int.Parse(rate);
            _app.Run(1);
        }

        Assert.Equal(to, SettingsManager.Instance.SettingsData.QualityPreset);
    }

    [Fact]
    public void EachPresetUndoesTheOneBefore()
    {
        // Low comes first so that medium must restore what low took away, such as the particle
        // rate going from 2 back to 10.
        Assert.Equal((false, false, false, 2f, 0), Drawn(QualityPreset.Low));
        Assert.Equal((false, true, true, 10f, 1), Drawn(QualityPreset.Medium));
        Assert.Equal((true, true, true, 10f, 1), Drawn(QualityPreset.High));
    }

    private (bool, bool, bool, float, int) Drawn(QualityPreset preset)
    {
        SettingsManager.Instance.SetQualityPreset(isAuto: false, preset);
        return (_app.App.Camera.PostProcessing, _app.Find("shade").IsActive, _app.Find("clouds").IsActive,
            _app.Find<Particles>().Rate, _app.App.Stage.Quality);
    }
}
