namespace HiddenScene;

/// <summary>Springs the surprise on one day of the calendar. Despite its name it measures and sends nothing.</summary>
public sealed class AppMetrics : Component
{
    /// <summary>Starts the surprise whatever the date.</summary>
    [Authored] private bool _useSystemData;

    [Authored] private bool _useFlyout;
    [Authored] private Template _analyser = null!;
    [Authored] private Template? _memoryUsageMetric;

    [Authored] public DateOnly SurpriseDate { get; private set; }

    protected override void OnCreate()
    {
        if (_useSystemData || DateOnly.FromDateTime(App.Now) == SurpriseDate) _analyser.Create();
    }

    protected override void OnEnable()
    {
        if (_useFlyout) _memoryUsageMetric?.Create();
    }
}
