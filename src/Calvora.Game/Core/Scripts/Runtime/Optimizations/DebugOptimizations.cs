/*
 * Switches shadows, post-processing and character savings by hand, or stores a preset through the
 * settings, and repaints its marks and buttons after each change. A hand switch of shadows or
 * post-processing acts on the scene directly and puts the panel in a custom state, which is not
 * saved. Choosing a preset or automatic mode goes through Store, which ends that state.
 * PerformanceChanged also leads to Refresh, so the panel follows changes made elsewhere.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.Optimizations;

/// <summary>The developer's panel for forcing a quality preset or switching single savings.</summary>
public sealed class DebugOptimizations : Component
{
    [Authored] private Label _shadowsEnabledText = null!;
    [Authored] private Label _postProcessEnableText = null!;
    [Authored] private Label _animationOptimizationEnableText = null!;
    [Authored] private Image _autoButton = null!;

    /// <summary>From the lowest preset to the highest.</summary>
    [Authored] private List<Image> _presetButtons = [];

    [Authored] private Image _customButton = null!;
    [Authored] private Label _presetText = null!;
    [Authored] private Color _selectedColor;

    /// <summary>
    /// These flags say that the effect is on, so a true value means that shadows or post-processing
    /// are not being saved on. The third is the other way round: true means that the saving itself
    /// runs.
    /// </summary>
    private bool _shadowsEnabled = true;
    private bool _postProcessingEnabled = true;
    private bool _animationOptimizationsEnabled = true;
    private bool _isCustomPreset;
    private Color _btnDefaultColor;

    private static QualityPreset Preset => SettingsManager.Instance.SettingsData.QualityPreset;

    public void ToggleShadows()
    {
        (_shadowsEnabled, _isCustomPreset) = (!_shadowsEnabled, true);
        // Optimizing deactivates the objects, so inactive ones must be included or a second press
        // could not find them to bring them back.
        var shadows = new ShadowOptimization(App.Scenes.FindAll<ShadowOptimizer>(includeInactive: true));
        if (_shadowsEnabled) shadows.Revert();
        else shadows.Apply();
        Refresh();
    }

    public void TogglePostProcessing()
    {
        (_postProcessingEnabled, _isCustomPreset) = (!_postProcessingEnabled, true);
        App.Camera.PostProcessing = _postProcessingEnabled;
        Refresh();
    }

    public void ToggleAnimationOptimizations()
    {
        // Leaves the custom state alone: no preset touches the characters, so this switch can
        // stand beside any of them and Refresh never resets it.
        _animationOptimizationsEnabled = !_animationOptimizationsEnabled;
        foreach (var character in App.Scenes.FindAll<CharacterOnScreenRenderer>(includeInactive: true))
            character.SetDisable(!_animationOptimizationsEnabled);
        Refresh();
    }

    public void ApplyPreset(int presetInt)
    {
        // Takes the preset's number, 0 to 2; a 3, for example, is logged and nothing is stored.
        if (Enum.IsDefined((QualityPreset)presetInt)) Store(isAuto: false, (QualityPreset)presetInt);
        else Log.Error($"Invalid QualityPreset value: {presetInt}");
    }

    /// <summary>
    /// Keeps the stored preset as the level from which automatic performance steps up or down.
    /// </summary>
    public void SetAuto() => Store(isAuto: true, Preset);

    protected override void OnCreate()
    {
        // Must be read before the first Refresh, which may paint this button in the selected
        // colour.
        _btnDefaultColor = _autoButton.Color;
        SettingsManager.Instance.PerformanceChanged += OnPerformanceChanged;
        Refresh();
    }

    protected override void OnDestroy() => SettingsManager.Instance.PerformanceChanged -= OnPerformanceChanged;

    private static string Mark(bool isEnabled) => isEnabled ? "O" : "X";

    private void Store(bool isAuto, QualityPreset preset)
    {
        // A preset only undoes its own savings, not those switched by hand.
        if (_isCustomPreset) AutoPerformance.Instance.ApplyPreset(QualityPreset.Low);
        // Cleared before the settings change, so that a Refresh raised by it shows the stored
        // preset and not "Custom".
        _isCustomPreset = false;
        SettingsManager.Instance.SetQualityPreset(isAuto, preset);
    }

    private void OnPerformanceChanged(object? sender, EventArgs e) => Refresh();

    private void Refresh()
    {
        // Mirrors what the presets save on: Low turns off both, Medium only post-processing, High
        // neither. On Medium this gives true and false. In the custom state the flags set by hand
        // stand.
        if (!_isCustomPreset)
            (_shadowsEnabled, _postProcessingEnabled) = (Preset > QualityPreset.Low, Preset == QualityPreset.High);
        var selected = _isCustomPreset ? _customButton
            : AutoPerformance.IsAuto ? _autoButton
            : _presetButtons[(int)Preset];
        foreach (var button in _presetButtons.Append(_autoButton).Append(_customButton))
            button.Color = button == selected ? _selectedColor : _btnDefaultColor;
        _shadowsEnabledText.Text = Mark(_shadowsEnabled);
        _postProcessEnableText.Text = Mark(_postProcessingEnabled);
        _animationOptimizationEnableText.Text = Mark(_animationOptimizationsEnabled);
        _presetText.Text = _isCustomPreset ? "Custom" : Preset.ToString();
    }
}
