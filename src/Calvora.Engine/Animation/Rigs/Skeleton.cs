using Calvora.Engine.Drawing;

namespace Calvora.Engine.Animation.Rigs;

/// <summary>
/// One figure of a rig: what it wears and what it plays. Time passes cheaply; the bones are worked out only when the
/// figure is drawn or a bone is asked for.
/// </summary>
public sealed class Skeleton
{
    /// <summary>Seconds that one animation takes to give way to the next.</summary>
    public const float DefaultFade = 0.15f;

    private readonly List<RigTrack> _tracks = [];
    private readonly RigPose _pose;
    private readonly Attachment?[] _attached;
    private readonly RigPlayback? _ambient;
    private Outfit _outfit;
    private bool _hasMoved;

    /// <param name="ambientTime">Where the ambient animation starts, so that a crowd does not blink as one.</param>
    public Skeleton(Rig rig, float ambientTime = 0)
    {
        Rig = rig;
        _pose = new RigPose(rig);
        _attached = new Attachment?[rig.Slots.Count];
        _outfit = new Outfit(rig, Skin);
        if (rig.Ambient is { } ambient) _ambient = new RigPlayback(ambient.Name, true, ambient) { Time = ambientTime };
    }

    public Rig Rig { get; }

    public RigSkin Skin { get; private set; } = new("");

    public float TimeScale { get; set; } = 1;

    /// <summary>Holds the pose. An animation played meanwhile shows at once, at its start.</summary>
    public bool Paused { get; set; }

    /// <summary>The size of the figure against the rig's own, as its build makes it.</summary>
    public float Scale => _outfit.Scale;

    /// <summary>Holds the figure in any pose, in units.</summary>
    public Rect Bounds =>
        new(Rig.Bounds.X * Scale, Rig.Bounds.Y * Scale, Rig.Bounds.Width * Scale, Rig.Bounds.Height * Scale);

    /// <summary>Replaces all that is worn, and forgets the colours given to slots.</summary>
    public void SetSkin(RigSkin skin)
    {
        (Skin, _outfit) = (skin, new Outfit(Rig, skin));
        foreach (var track in _tracks) track.Restyle(name => _outfit.Habit(name) ?? Rig.FindAnimation(name) ?? Still);
    }

    /// <summary>Sets a skin made of the named parts. One that the rig lacks is logged and left out.</summary>
    public void Wear(params IEnumerable<string> parts)
    {
        var skin = new RigSkin("");
        foreach (var name in parts)
        {
            if (Rig.FindPart(name) is { } part) skin.Add(part);
            else Log.Error(Rig.NoPart(name));
        }

        SetSkin(skin);
    }

    /// <summary>False when the rig has no such slot.</summary>
    public bool SetSlotColor(string slot, Color color)
    {
        var index = Rig.FindSlot(slot);
        if (index >= 0) _outfit.Colors[index] = color;
        return index >= 0;
    }

    public Color GetSlotColor(string slot) => _outfit.ColorOf(Rig.RequireSlot(slot));

    /// <summary>The sprite that a slot shows in the present pose.</summary>
    public Sprite? GetSlotSprite(string slot) => Shown(Rig.RequireSlot(slot), Pose())?.Sprite;

    /// <summary>
    /// Shows any sprite in a slot, whatever the skin, centred and with its longer side <paramref name="size"/> units
    /// long. Null gives the slot back.
    /// </summary>
    public void Attach(string slot, Sprite? sprite, float size) =>
        _attached[Rig.RequireSlot(slot)] = sprite is null ? null : Attachment.Fitted(sprite, size);

    /// <summary>
    /// Plays an animation now and drops the track's queue. Higher tracks override what they key. An unknown name is
    /// logged, and moves nothing.
    /// </summary>
    public RigPlayback Play(int track, string name, bool loop = true, float? fade = null)
    {
        var playback = Prepare(name, loop);
        Track(track).Play(playback, Fade(fade));
        return playback;
    }

    /// <summary>
    /// Plays an animation after those already queued: <paramref name="delay"/> seconds later, or with no delay when the
    /// one before it ends or completes a loop.
    /// </summary>
    public RigPlayback Queue(int track, string name, bool loop = true, float delay = 0)
    {
        var playback = Prepare(name, loop);
        Track(track).Queue(playback, delay);
        return playback;
    }

    public RigPlayback? Current(int track) => Track(track).Current;

    public void Stop(int track, float? fade = null) => Track(track).Play(null, Fade(fade));

    public void Advance(float seconds)
    {
        _hasMoved = true;
        foreach (var track in _tracks)
        {
            if (Paused) track.FinishFade();
            else track.Advance(seconds, TimeScale, 1 / Scale);
        }

        if (!Paused) _ambient?.Time += seconds;
    }

    /// <summary>From a bone's space to the figure's, in the present pose.</summary>
    public Matrix3x2 BoneMatrix(string bone) => Pose().Matrices[Rig.RequireBone(bone)];

    /// <summary>Draws the figure in units about its feet, placed by <paramref name="placement"/>.</summary>
    public void Draw(Painter painter, in Matrix3x2 placement, Color tint)
    {
        var pose = Pose();
        painter.BeginBatch();
        try
        {
            for (var i = 0; i < Rig.Slots.Count; i++)
            {
                if (Shown(i, pose) is not { } shown) continue;
                var slot = Rig.Slots[i];
                var brush = new Brush(tint, _outfit.ColorOf(i));
                var toBone = shown.Matrix * Matrix3x2.CreateScale(_outfit.Shapes[slot.Bone].Size);
                if (slot.IsDraped)
                    new Drape(Rig, pose, _outfit.Shapes, slot.Bone, placement).Draw(painter, shown.Sprite, brush);
                else
                    painter.Draw(shown.Sprite, toBone * pose.Matrices[slot.Bone] * placement, brush);
            }
        }
        finally
        {
            painter.EndBatch();
        }
    }

    private static RigAnimation Still { get; } = new() { Name = "", Duration = 1 };

    private Attachment? Shown(int slot, RigPose pose) => _attached[slot] ?? _outfit.Picture(slot, pose.Pictures[slot]);

    private RigPose Pose()
    {
        _pose.Reset();
        // A figure that holds still must not be caught with its eyes shut.
        if (!Paused && TimeScale != 0) _ambient?.Animation.Apply(_pose, _pose.Snapshot(), _ambient.Phase, 1);
        foreach (var track in _tracks) track.Apply(_pose);
        _pose.Solve(_outfit.Shapes);
        return _pose;
    }

    // Until time has passed there is nothing to fade from.
    private float Fade(float? asked) => _hasMoved && !Paused ? asked ?? DefaultFade : 0;

    private RigPlayback Prepare(string name, bool loop)
    {
        var animation = _outfit.Habit(name) ?? Rig.FindAnimation(name);
        if (animation is null) Log.Error(Rig.NoAnimation(name));
        return new RigPlayback(name, loop, animation ?? Still);
    }

    private RigTrack Track(int index)
    {
        var at = 0;
        while (at < _tracks.Count && _tracks[at].Index < index) at++;
        if (at == _tracks.Count || _tracks[at].Index != index) _tracks.Insert(at, new RigTrack(index));
        return _tracks[at];
    }
}
