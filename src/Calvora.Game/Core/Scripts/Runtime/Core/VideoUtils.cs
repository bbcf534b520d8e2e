using Calvora.Engine.Video;

namespace Core.Scripts.Runtime.Core;

public static class VideoUtils
{
    /// <summary>The address that a video player takes for a film's file name: its path in the content folder.</summary>
    public static string GetStreamingAssetsVideoPath(string filename) => $"{Film.Folder}/{filename}";
}
