/*
 * Checks how the player's settings are loaded, repaired, announced and kept, judging by what an
 * app started on a prepared file shows and stores. Start puts the file and the system's language
 * into the options before the app exists; a test then reads SettingsManager.Instance and looks at
 * the settings, the translations or the file as written back. The restart test gives one options
 * object to two apps in turn, so that the second finds what the first stored.
 */
using System.Globalization;
using Calvora.Engine.Localization;
using Calvora.Engine.Platform;
using Core.Scripts.Runtime.Optimizations;
using Core.Scripts.Runtime.Saves;

namespace Calvora.Tests.Game.Saves;

public sealed class SettingsTests
{
    private const string File = "SettingsData.json";

    /// <summary>
    /// A null text means no file at all, while "" is an empty one. One bad field spoils the whole
    /// file: with "IsMusicMuted":"yes" the valid "en" beside it is dropped too, and the French
    /// system gives "fr". Of fr-CA only the language counts, and de-DE falls back to "en".
    /// </summary>
    [Theory]
    [InlineData("fr-CA", null, "fr")]
    [InlineData("de-DE", null, "en")]
    [InlineData("", null, "en")]
    [InlineData("fr", "", "fr")]
    [InlineData("fr", "null", "fr")]
    [InlineData("fr", "\0\0\0\0", "fr")]
    [InlineData("fr", """{"Language":"en","IsMusicMu""", "fr")]
    [InlineData("fr", """{"Language":"en","IsMusicMuted":"yes"}""", "fr")]
    [InlineData("fr", """{"Language":"en","QualityPreset":9}""", "fr")]
    [InlineData("fr", """{"Version":null,"IsMusicMuted":null,"Language":null}""", "fr")]
    public void WithoutAReadableFileTheDefaultsFollowTheSystemsLanguage(string system, string? text, string language)
    {
        using var app = Start(text, system);

        _ = SettingsManager.Instance;

        Assert.Equal(language, app.App.Translations.Language);
        Assert.Equal(
            """{"Version":0,"IsMusicMuted":false,"IsSoundMuted":false,"AreSchoolsFeaturesEnabled":false,"Language":"""
            + $$"""
                "{{language}}","QualityPreset":2,"IsAutoPerformanceEnabled":true}
                """,
            app.App.Files.Read(File));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("\"zz\"")]
    public void ALanguageThatTheGameLacksStillShowsTexts(string language)
    {
        // The value goes in as raw JSON: "zz" brings its own quotes, and null stays a JSON null.
        using var app = Start($$"""{"Language":{{language}}}""");

        _ = SettingsManager.Instance;

        Assert.Equal("Mother", app.App.Translations.Get("characters.mother.name"));
    }

    [Fact]
    public void TheSchoolSwitchsFormerKeyIsReadAndReplaced()
    {
        using var app = Start("""{"SchoolFeaturesEnabled":true,"Language":"fr"}""");

        Assert.True(SettingsManager.Instance.SettingsData.AreSchoolsFeaturesEnabled);
        Assert.DoesNotContain("\"SchoolFeaturesEnabled\"", app.App.Files.Read(File));
    }

    [Fact]
    public void ChangesAreAnnouncedAndOutliveARestart()
    {
        var options = TestApp.Options;
        var heard = 0;
        using (TestApp.Create(options))
        {
            SettingsManager.Instance.SoundSettingsChanged += (_, _) => heard++;
            SettingsManager.Instance.SetMusicMuted(true);
            SettingsManager.Instance.SetSoundMuted(false);
            SettingsManager.Instance.SetLanguage("fr");
            SettingsManager.Instance.SetQualityPreset(isAuto: false, QualityPreset.Low);
        }

        using var again = TestApp.Create(options);
        Assert.True(SettingsManager.Instance.SettingsData is
        {
            IsMusicMuted: true, IsSoundMuted: false, QualityPreset: QualityPreset.Low, IsAutoPerformanceEnabled: false,
        });
        // Four setters were called and the event is expected twice, once for each mute call,
        // though SetSoundMuted(false) only repeats the default.
        Assert.Equal((2, "fr"), (heard, again.App.Translations.Language));
    }

    private static TestApp Start(string? file, string system = "en")
    {
        var host = Host.Desktop with { SystemLanguage = new CultureInfo(system) };
        var options = TestApp.Options with { Platform = host };
        if (file is not null) options.Files.Write(File, file);
        return TestApp.Create(options);
    }
}
