/*
 * Holds one settings record in memory and keeps the file, the translations and the listeners in
 * step with it. Construction reads or makes up the record, then passes it through the same setters
 * that later changes use. Each setter updates the record first and ends in Commit.
 */
using Core.Scripts.Runtime.Optimizations;
using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Saves;

/// <summary>
/// The player's settings, read once per run. Every setter writes the whole file and raises its event, whether or
/// not the value changed.
/// </summary>
public sealed class SettingsManager
{
    private const string FileName = "SettingsData.json";

    private readonly Application _app;

    public SettingsManager(Application app)
    {
        // The order matters: GetSettings needs the application for its defaults, and the setters
        // called by ApplySettings write into SettingsData, which must exist by then.
        _app = app;
        SettingsData = GetSettings();
        ApplySettings(SettingsData);
    }

    public event EventHandler? SoundSettingsChanged;
    public event EventHandler? SchoolsFeaturesChanged;
    public event EventHandler? LanguageChanged;
    public event EventHandler? PerformanceChanged;

    /// <summary>The first use reads the file and applies it.</summary>
    public static SettingsManager Instance => Application.Current.Service<SettingsManager>();

    public SettingsData SettingsData { get; }

    public string Language => string.IsNullOrEmpty(SettingsData.Language)
        ? _app.Translations.Language
        : SettingsData.Language;

    /// <summary>The file's record; the first run's defaults when it is missing or cannot be read.</summary>
    public SettingsData GetSettings()
    {
        if (SaveFiles.Read(FileName) is { } text)
        {
            // Text that is no valid record, or whose quality preset is undefined, gives null, so
            // the whole file is passed over for the defaults.
            if (SaveJson.ReadSettings(text) is { } settings) return settings;
            Log.Warning($"{FileName} cannot be read; using the default settings.");
        }

        var system = _app.Platform.SystemLanguage;
        // Translations are looked up by the language's English name without its region: fr-CA is
        // not neutral, so its parent fr gives "French". A language that is not enabled falls back
        // to "en".
        var name = (system.IsNeutralCulture ? system : system.Parent).EnglishName;
        return new SettingsData { Language = _app.Translations.IsEnabled(name) ? system.ToIsoCode() : "en" };
    }

    public void ApplySettings(SettingsData settingsData)
    {
        SetSoundMuted(settingsData.IsSoundMuted);
        SetMusicMuted(settingsData.IsMusicMuted);
        SetLanguage(settingsData.Language);
    }

    public void SetSoundMuted(bool value)
    {
        SettingsData.IsSoundMuted = value;
        Commit(SoundSettingsChanged);
    }

    public void SetMusicMuted(bool value)
    {
        SettingsData.IsMusicMuted = value;
        // Both mute switches raise the same event, so a listener has to look at both flags.
        Commit(SoundSettingsChanged);
    }

    public void SetLanguage(string? isoCode)
    {
        // A null or empty code is stored but leaves the translations alone; Language then reports
        // the one they use.
        if (!string.IsNullOrEmpty(isoCode)) _app.Translations.Language = isoCode;
        SettingsData.Language = isoCode;
        Commit(LanguageChanged);
    }

    public void SetSchoolsFeatures(bool value)
    {
        SettingsData.AreSchoolsFeaturesEnabled = value;
        Commit(SchoolsFeaturesChanged);
    }

    public void SetQualityPreset(bool isAuto, QualityPreset preset)
    {
        SettingsData.QualityPreset = preset;
        SettingsData.IsAutoPerformanceEnabled = isAuto;
        Commit(PerformanceChanged);
    }

    public void SaveSettings(SettingsData settingsData) => SaveFiles.Write(FileName, SaveJson.Write(settingsData));

    private void Commit(EventHandler? changed)
    {
        // The write comes before the event and its result is ignored: after a disk failure, which
        // SaveFiles logs, the new value still holds in memory and listeners still hear of it.
        SaveSettings(SettingsData);
        changed?.Invoke(this, EventArgs.Empty);
    }
}
