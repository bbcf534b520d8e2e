using System.Globalization;

namespace Calvora.Engine.Animation;

/// <summary>
/// Clips laid out in time. It is written as a list in which each clip starts when those before it have ended,
/// unless its <c>at</c> says otherwise, or as the id of a <see cref="Timeline"/>.
/// </summary>
public sealed class Script : IAuthoredValue<Script>
{
    private Script(TimelineClip[] clips)
    {
        Clips = [.. clips.OrderBy(clip => clip.Start)];
        Duration = clips.Select(clip => clip.End).DefaultIfEmpty().Max();
    }

    public static Script Empty { get; } = new([]);

    /// <summary>In order of start; clips that start together keep their written order.</summary>
    public IReadOnlyList<TimelineClip> Clips { get; }

    public float Duration { get; }

    public static Script Read(Node node, ContentReader reader)
    {
        if (node is Scalar) return reader.Read<Timeline>(node).Script;
        var lines = node as Sequence ?? new Sequence([node], node.Location);
        var clips = new TimelineClip[lines.Count];
        float lastStart = 0, cursor = 0;
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i] = ClipVerbs.Read(lines[i], reader);
            var isAlongside = clip.At?.StartsWith("with", StringComparison.Ordinal) ?? false;
            clip.Start = lastStart = clip.At switch
            {
                null => cursor,
                "with" => lastStart,
                var at when isAlongside => lastStart + Seconds(at["with".Length..], clip),
                ['+', ..] => cursor + Seconds(clip.At, clip),
                var at => Seconds(at, clip),
            };
            cursor = isAlongside ? MathF.Max(cursor, clip.End) : clip.End;
        }

        return new Script(clips);
    }

    private static float Seconds(string text, TimelineClip clip) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0
            ? seconds
            : throw clip.Source.Error("'at' is a time such as 2.5, a pause such as +0.5, 'with' or 'with +0.5'");
}
