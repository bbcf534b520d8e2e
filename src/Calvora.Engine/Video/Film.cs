using Calvora.Engine.Animation;
using Calvora.Engine.Audio;
using Calvora.Engine.Localization;

namespace Calvora.Engine.Video;

/// <summary>What a video player plays: shots of world objects, with a soundtrack and captions.</summary>
[ContentFolder(Folder)]
public sealed class Film : DataAsset, ICheckable
{
    public const string Folder = "films";

    private const string Extension = ".yaml";

    [Authored] internal List<Shot> Shots { get; set; } = [];

    [Authored] internal Sound? Soundtrack { get; set; }

    /// <summary>What shows behind the sets and between the shots.</summary>
    [Authored] internal Color Color { get; set; } = Color.Black;

    /// <summary>Seconds from the first shot's start to the last one's end.</summary>
    public float Length => Shots.Sum(shot => shot.Duration);

    /// <summary>
    /// Each caption with the seconds it stays: a shot that has none keeps the one before on screen, so that a line
    /// may be read across a cut.
    /// </summary>
    public IEnumerable<(TextKey Caption, float Seconds)> Captions()
    {
        var (caption, seconds) = ((TextKey?)null, 0f);
        foreach (var shot in Shots)
        {
            if (shot.Caption is { } next)
            {
                if (caption is { } said) yield return (said, seconds);
                (caption, seconds) = (next, 0);
            }

            seconds += shot.Duration;
        }

        if (caption is { } last) yield return (last, seconds);
    }

    internal TextKey? CaptionAt(int index) =>
        Shots.Take(index + 1).LastOrDefault(shot => shot.Caption is not null)?.Caption;

    internal bool IsPlayable => Shots is [{ Set: not null }, ..] && Shots.TrueForAll(shot => shot.Duration > 0);

    /// <summary>Whether a path in the content folder is that of a film.</summary>
    public static bool Exists(Application app, string address) =>
        address.StartsWith(Folder + '/', StringComparison.Ordinal)
        && address.EndsWith(Extension, StringComparison.Ordinal)
        && app.Content.Exists(address);

    public static Film? Find(Application app, string address) =>
        Exists(app, address) ? app.Assets.Load<Film>(address[(Folder.Length + 1)..^Extension.Length]) : null;

    public void Check(Findings findings)
    {
        if (!IsPlayable)
        {
            findings.Add("a film needs shots, each with a length ('for'), and a set for the first");
            return;
        }

        var studio = App.Scenes.CreateDormant("film", null, true);
        studio.Add<Lens>();
        var set = studio;
        foreach (var shot in Shots)
        {
            if (shot.Set is not null && set != studio) Entity.DestroyNow([set]);
            set = shot.Set?.Build(studio) ?? set;
            if (shot.Script.Duration > shot.Duration + 0.01f)
                findings.Add($"the script of shot {Shots.IndexOf(shot) + 1} is longer than the shot");
            Log.Guard(() => _ = new Performance(shot.Script, set));
            Log.Guard(() => shot.Camera?.Bind(studio));
        }

        Entity.DestroyNow([studio]);
    }
}
