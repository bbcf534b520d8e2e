/*
 * Gathers the parts, poses and animations of one rig from its YAML sheets into three name tables,
 * with all the work done in the constructor. It hands every sheet to the tables first, then builds
 * the tables in turn, and last ties the habits that parts declared to finished animations. The
 * readers call back into the same tables, so an entry may name one that stands in another sheet.
 */
namespace Calvora.Engine.Animation.Rigs;

/// <summary>Reads the parts, poses and animations of a rig from all its sheets.</summary>
internal sealed class RigSheets
{
    private readonly Rig _rig;
    private readonly ContentReader _reader;
    private readonly NamedNodes<RigPart> _parts;
    private readonly NamedNodes<List<PoseText.Setting>> _poses;
    private readonly NamedNodes<RigAnimation> _animations;
    /// <summary>
    /// Habits wait here because ReadPart runs before the animations they name are built; the
    /// constructor resolves them at its end.
    /// </summary>
    private readonly List<(RigPart Part, Entry Habit)> _habits = [];

    public RigSheets(Rig rig, ContentReader reader)
    {
        (_rig, _reader) = (rig, reader);
        _parts = new NamedNodes<RigPart>("part", ReadPart);
        _poses = new NamedNodes<List<PoseText.Setting>>("pose", (_, text) => ReadPose(text));
        _animations = new NamedNodes<RigAnimation>("animation", ReadAnimation);
        foreach (var path in rig.App.Content.List($"rig-sheets/{rig.Id}", ".yaml")) Log.Guard(() => Gather(path));

        // Parts declare the pictures that animations call up, and then name animations themselves.
        _parts.BuildAll();
        _poses.BuildAll();
        _animations.BuildAll();
        foreach (var (part, (asked, played)) in _habits)
            Log.Guard(() => part.Habits.Add((AnimationAt(asked).Name, AnimationAt(played))));
    }

    public IReadOnlyDictionary<string, RigPart> Parts => _parts.Built;

    public IReadOnlyDictionary<string, RigAnimation> Animations => _animations.Built;

    private void Gather(string path)
    {
        var sheet = _rig.App.Content.ReadYaml(path).AsMapping();
        sheet.AllowOnly("parts", "poses", "animations");
        _parts.Add(sheet["parts"]);
        _poses.Add(sheet["poses"]);
        _animations.Add(sheet["animations"]);
    }

    private RigPart ReadPart(string name, Node node)
    {
        var fields = node.AsMapping();
        fields.AllowOnly("include", "slots", "colors", "bones", "plays");
        var part = new RigPart(name);
        part.Included.AddRange(Items(fields["include"]).Select(other => _parts.Get(other.AsText(), other)));
        foreach (var (key, value) in Entries(fields["slots"]))
        {
            // Splits at the first dot only: "hand.open.wide" is the picture "open.wide" of the
            // slot "hand", while plain "hand" files the attachment under the slot's own name.
            var names = key.Text.Split('.', 2);
            var slot = _rig.RequireSlot(names[0], key);
            part.Pictures.Add((
                names is [_, var picture] ? _rig.DeclarePicture(slot, picture) : slot,
                Attachment.Read(value, _reader, _rig.PixelsPerUnit)));
        }

        foreach (var (key, value) in Entries(fields["colors"]))
            part.Colors.Add((_rig.RequireSlot(key.Text, key), _reader.Read<Color>(value)));
        foreach (var (key, value) in Entries(fields["bones"]))
            part.Bones.Add((_rig.RequireBone(key.Text, key), _reader.Read<BoneChange>(value)));
        // Stands last, so a part that fails to read above leaves no habits behind.
        _habits.AddRange(Entries(fields["plays"]).Select(habit => (part, habit)));
        return part;
    }

    private RigAnimation ReadAnimation(string name, Node node)
    {
        var fields = node.AsMapping();
        fields.AllowOnly("with", "length", "once", "paced", "mirror", "keys");
        // Null means that the key is absent, which lets a base decide; an authored false still
        // overrides a base's true.
        bool? Flag(string key) => fields[key] is { } value ? _reader.Read<bool>(value) : null;

        var bases = Items(fields["with"]).Select(AnimationAt).ToList();
        var first = bases.FirstOrDefault();
        // Only the first base lends its length, and likewise its "once" and "paced"; without a
        // base the length is 1 second.
        var length = fields["length"] is { } seconds ? _reader.Read<float>(seconds) : first?.Duration ?? 1;
        if (length <= 0) throw fields.Error("the length must be above 0");

        var builder = new AnimationBuilder(_rig, length, Flag("once") ?? first?.IsOneShot ?? false);
        foreach (var (key, pose) in Entries(fields["keys"]))
        {
            var time = _reader.Read<float>(key);
            if (time < 0 || time > length) throw key.Error($"a key must lie between 0 and the length, {length}");
            builder.Key(time, ReadPose(pose));
        }

        // Comes after the loop, when the builder has all the keys. Unlike the other flags,
        // "mirror" is not taken from a base.
        if (Flag("mirror") == true) builder.Mirror();
        return builder.Build(name, Flag("paced") ?? first?.IsPaced ?? false, bases);
    }

    private List<PoseText.Setting> ReadPose(Node text) => PoseText.Read(text, _rig, name => _poses.Get(name, text));

    private RigAnimation AnimationAt(Node name) => _animations.Get(name.AsText(), name);

    private static IEnumerable<Node> Items(Node? node) => node switch
    {
        null => [],
        Scalar => [node],
        _ => node.AsSequence(),
    };

    /// <summary>
    /// Expands each key into the names that Rig.Sides gives for it, all sharing one value node, so
    /// the caller reads that value once per name. The new keys keep the authored location, so
    /// errors still point into the sheet.
    /// </summary>
    private static IEnumerable<Entry> Entries(Node? node) => node is null
        ? []
        : node.AsMapping().SelectMany(entry =>
            Rig.Sides(entry.Key.Text).Select(side => entry with { Key = new Scalar(side, entry.Key.Location) }));
}
