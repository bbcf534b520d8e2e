/*
 * Gives the lesson page a text, the current picture and a narration, and keeps the cursor over its
 * own pictures. An authored narration is used as it is; without one, the recordings are looked up
 * by the key of the text.
 */
namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>One page of a lesson: a text, its pictures and its narration.</summary>
public sealed class Slide
{
    [Authored(Key = "text")] private LocalizedString _localizedText = null!;
    [Authored(Key = "audioText")] private LocalizedString? _localizedAudioText;

    /// <summary>Left out, the recordings of the slide's text.</summary>
    [Authored] private SlideAudio? _audio;

    private int _currentImageIndex;

    [Authored(Key = "images")] public List<SlideImage> SlideImages { get; private set; } = [];

    /// <summary>
    /// The result is kept, since the SlideAudio holds the loaded clip: a new one at each read would
    /// load again, and Release would reach the wrong object.
    /// </summary>
    public SlideAudio SlideAudio => _audio ??= SlideAudio.RecordingsOf(_localizedText.Key);
    public string Text => _localizedText.Value;

    /// <summary>The narration button's label; empty for the usual one.</summary>
    public string AudioText => _localizedAudioText?.ValueOrEmpty ?? "";

    public Illustration CurrentImage => SlideImages[_currentImageIndex].Image;
    public bool HasNextImage => _currentImageIndex < SlideImages.Count - 1;
    public bool HasPreviousImage => _currentImageIndex > 0;
    public bool HasMultipleImages => SlideImages.Count > 1;

    /// <summary>After the last picture comes the first.</summary>
    public void NextImage() => _currentImageIndex = (_currentImageIndex + 1) % SlideImages.Count;

    /// <summary>
    /// Adding Count - 1 steps back without going below zero: of 3 pictures, 0 becomes 2 % 3 = 2,
    /// and 2 becomes 4 % 3 = 1.
    /// </summary>
    public void PreviousImage() =>
        _currentImageIndex = (_currentImageIndex + SlideImages.Count - 1) % SlideImages.Count;

    public void ResetIndex() => _currentImageIndex = 0;

    public void Check(Findings findings)
    {
        var languages = SlideImages.SelectMany(image => image.Overrides).Concat<LanguageOverride>(SlideAudio.Overrides);
        // Except works on sets, so a wrong name shared by several overrides is reported once.
        foreach (var unknown in languages.Select(entry => entry.Lang).Except(LanguageOverride.GetLangs()))
            findings.Add($"'{unknown}' is not one of {string.Join(", ", LanguageOverride.GetLangs())}");
        if (SlideAudio.IsMissingRecordings)
            findings.Add($"'{_localizedText.Key}' is not narrated in every language: run 'narrate'");
    }
}
