using Calvora.Engine.Video;

namespace Core.Scripts.Runtime.Sundials;

public enum VisionType { Forum = 1, Domus, Caupona, Amphitheatre, Theatre, Thermes, Pistrinum }

public enum SlotState { Locked, Unlocked }

/// <summary>
/// A glimpse of tomorrow at one place. Whether it is unlocked is not saved: a load rebuilds it from the quests.
/// </summary>
public sealed class Vision : StatefulAsset, ICheckable
{
    /// <summary>Plain text, shown with <see cref="Description"/> only when there is no film to play.</summary>
    [Authored] public string Title { get; private set; } = "";

    [Authored] public string Description { get; private set; } = "";

    [Authored] public VisionType VisionType { get; private set; }

    [Authored(Key = "videoClipFile")] public string VideoClipFileName { get; private set; } = "";

    public SlotState SlotState { get; private set; }

    public bool HasVideo => VideoClipFileName.Length > 0;

    public string VideoPath => VideoUtils.GetStreamingAssetsVideoPath(VideoClipFileName);

    public void Unlock() => SlotState = SlotState.Unlocked;

    public void ResetToDefault() => SlotState = SlotState.Locked;

    public override void Reset() => ResetToDefault();

    public void Check(Findings findings)
    {
        if (!Enum.IsDefined(VisionType)) findings.Add("a vision needs a 'visionType'");
        if (HasVideo && !Film.Exists(App, VideoPath)) findings.Add($"there is no film '{VideoPath}'");
    }
}
