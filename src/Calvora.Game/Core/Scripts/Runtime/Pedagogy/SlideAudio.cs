namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>The narration of a slide, in the current language. Its clip is held until released.</summary>
public sealed class SlideAudio
{
    [Authored(Key = "clip", Main = true)] private AssetReference<Sound>? _audioReference;
    private Sound? _clip;

    [Authored] public List<AudioOverride> Overrides { get; private set; } = [];

    public AssetReference<Sound>? Audio => Overrides.Find(entry => entry.Applies)?.AudioReference ?? _audioReference;
    public bool IsLoaded => _clip is not null;
    public bool IsMissingRecordings { get; private set; }

    /// <summary>What <c>narrate</c> has recorded of a text.</summary>
    public static SlideAudio RecordingsOf(string key)
    {
        var audio = new SlideAudio();
        foreach (var language in Language.All)
        {
            var clip = AssetReference<Sound>.Find(Application.Current.Assets, $"narration/{language.Code}/{key}");
            if (clip is null) audio.IsMissingRecordings = true;
            else audio.Overrides.Add(new AudioOverride { Lang = language.Name, AudioReference = clip });
        }

        return audio;
    }

    /// <summary>Null for a silent slide.</summary>
    public Sound? GetClip() => _clip ??= Audio?.Load();

    public void Release() => _clip = null;
}
