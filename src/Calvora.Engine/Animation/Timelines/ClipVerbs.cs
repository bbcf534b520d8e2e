using System.Reflection;

namespace Calvora.Engine.Animation;

/// <summary>
/// The word that calls a kind of clip up in a script. Its value fills the clip's main authored member.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class VerbAttribute(string verb) : Attribute
{
    public string Verb => verb;
}

/// <summary>Reads a line of a script as the clip whose verb it holds. The game adds verbs by declaring clips.</summary>
internal sealed class ClipVerbs(Application app)
{
    private readonly Dictionary<string, Type> _clips = app.Types.Marked(typeof(TimelineClip), typeof(VerbAttribute))
        .ToDictionary(type => type.GetCustomAttribute<VerbAttribute>()!.Verb);

    public static TimelineClip Read(Node node, ContentReader reader)
    {
        var clips = reader.App.Service<ClipVerbs>()._clips;
        var line = node.AsMapping();
        var verb = line.Keys.FirstOrDefault(clips.ContainsKey)
            ?? throw node.Error($"a line of a script needs one of: {string.Join(", ", clips.Keys.Order())}");

        var main = new Scalar(AuthoredMember.Of(clips[verb]).Values.First(member => member.IsMain).Key, node.Location);
        var fields = new Mapping([new(main, line.Require(verb)), .. line.Without(verb)], node.Location);
        var clip = (TimelineClip)reader.Read(fields, clips[verb])!;
        clip.Source = node;
        return clip;
    }
}
