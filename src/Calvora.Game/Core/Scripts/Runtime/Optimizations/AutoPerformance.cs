using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.Optimizations;

/// <summary>
/// Applies the stored quality preset and, while automatic performance is on, moves it one step when the frame rate
/// has stayed low or high for five seconds. A short hitch changes nothing.
/// </summary>
public sealed class AutoPerformance : SceneBehaviourSingleton<AutoPerformance>
{
    private const float FPSCheckInterval = 1;
    private const float DowngradeFPSThreshold = 30;
    private const float UpgradeFPSThreshold = 50;
    private const int RequiredStableChecks = 5;

    private bool _isChecking;
    private int _stableChecks;

    // Starting from the lowest makes the first application undo whatever an earlier scene left on the camera.
    private QualityPreset _currentPreset = QualityPreset.Low;

    /// <summary>As the window measures it: updates keep to sixty a second however few pictures are shown.</summary>
    public static float CurrentFPS => Application.Current.Screen.FrameRate;

    public static bool IsAuto => Settings.SettingsData.IsAutoPerformanceEnabled;

    private static SettingsManager Settings => SettingsManager.Instance;

    public void ApplyPreset(QualityPreset newPreset)
    {
        var optimizations = OptimizationConfigurations.Instance.GetOptimizations();
        optimizations[_currentPreset].ForEach(optimization => optimization.Revert());
        optimizations[newPreset].ForEach(optimization => optimization.Apply());
        _currentPreset = newPreset;
    }

    public void StartCheck()
    {
        if (_isChecking) return;
        (_isChecking, _stableChecks) = (true, 0);
        Every(0, FPSCheckInterval, CheckFPS);
    }

    public void StopCheck()
    {
        (_isChecking, _stableChecks) = (false, 0);
        CancelCalls(CheckFPS);
    }

    /// <summary>One preset down, if there is one; leaves automatic performance on.</summary>
    public void Downgrade() => StepTo(_currentPreset - 1);

    /// <summary>One preset up, if there is one; leaves automatic performance on.</summary>
    public void Upgrade() => StepTo(_currentPreset + 1);

    protected override void OnStart()
    {
        OnPerformanceChanged(this, EventArgs.Empty);
        Settings.PerformanceChanged += OnPerformanceChanged;
    }

    protected override void OnDestroy() => Settings.PerformanceChanged -= OnPerformanceChanged;

    private void OnPerformanceChanged(object? sender, EventArgs e)
    {
        ApplyPreset(Settings.SettingsData.QualityPreset);
        if (IsAuto) StartCheck();
        else StopCheck();
    }

    // One count serves both directions; the last check decides which.
    private void CheckFPS()
    {
        var step = CurrentFPS < DowngradeFPSThreshold && _currentPreset != QualityPreset.Low ? -1
            : CurrentFPS > UpgradeFPSThreshold && _currentPreset != QualityPreset.High ? 1
            : 0;
        _stableChecks = step == 0 ? 0 : _stableChecks + 1;
        if (_stableChecks < RequiredStableChecks) return;
        _stableChecks = 0;
        if (step < 0) Downgrade();
        else Upgrade();
    }

    private void StepTo(QualityPreset preset)
    {
        if (Enum.IsDefined(preset)) Settings.SetQualityPreset(isAuto: true, preset);
    }
}
