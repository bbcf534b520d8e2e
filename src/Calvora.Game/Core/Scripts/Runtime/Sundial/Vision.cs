using Calvora.Engine.Video;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Sundials;

public enum VisionType { Forum = 1, Domus, Caupona, Amphitheatre, Theatre, Thermes, Pistrinum }

public enum SlotState { Locked, Unlocked }

/// <summary>
/// A glimpse of tomorrow at one place. Whether it is unlocked is not saved: a load rebuilds it from the quests.
/// </summary>
public sealed class Vision : StatefulAsset, ICheckable
{
    /// <summary>Seconds of a film: enough to show a danger and the way out of it, short enough to watch again.</summary>
    private const float ShortestFilm = 15, LongestFilm = 25;

    /// <summary>Plain text, shown with <see cref="Description"/> only when there is no film to play.</summary>
    [Authored] public string Title { get; private set; } = "";

    [Authored] public string Description { get; private set; } = "";

    [Authored] public VisionType VisionType { get; private set; }

    [Authored(Key = "videoClipFile")] public string VideoClipFileName { get; private set; } = "";

    /// <summary>Counts the unlockings of a run, so that the one made last is known.</summary>
    private static readonly PerApplication<int> Unlockings = new();

    public SlotState SlotState { get; private set; }

    /// <summary>When, among the unlockings of this run, it was unlocked; 0 while locked.</summary>
    public int UnlockedAt { get; private set; }

    public bool HasVideo => VideoClipFileName.Length > 0;

    public string VideoPath => VideoUtils.GetStreamingAssetsVideoPath(VideoClipFileName);

    public void Unlock()
    {
        if (SlotState == SlotState.Unlocked) return;
        SlotState = SlotState.Unlocked;
        UnlockedAt = ++Unlockings.Value;
    }

    public void ResetToDefault() => (SlotState, UnlockedAt) = (SlotState.Locked, 0);

    public override void Reset() => ResetToDefault();

    public void Check(Findings findings)
    {
        if (!Enum.IsDefined(VisionType)) findings.Add("a vision needs a 'visionType'");
        if (!HasVideo) return;
        if (Film.Find(App, VideoPath) is not { } film)
        {
            findings.Add($"there is no film '{VideoPath}'");
            return;
        }

        if (film.Length is < ShortestFilm - 0.01f or > LongestFilm + 0.01f)
            findings.Add($"its film lasts {film.Length:0.#} s, where a vision lasts {ShortestFilm} to {LongestFilm} s");
        // The caption holds the vision's clue, and a child who misses it cannot save anyone.
        foreach (var (caption, seconds) in film.Captions())
        {
            var reading = ReadingTime.Of(caption.Name);
            if (seconds < reading - 0.01f)
                findings.Add($"the caption '{caption}' stays {seconds:0.##} s, where a slow reader needs {reading:0.##} s");
        }
    }
}
