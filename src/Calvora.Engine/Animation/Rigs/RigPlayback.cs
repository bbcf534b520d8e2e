namespace Calvora.Engine.Animation.Rigs;

/// <summary>One playing, or queued, animation of a track.</summary>
public sealed class RigPlayback
{
    internal RigPlayback(string name, bool loop, RigAnimation animation) =>
        (Name, Loop, Animation) = (name, loop, animation);

    /// <summary>The name that was asked for, even when the skin plays another animation in its place.</summary>
    public string Name { get; }

    /// <summary>Without it, the last pose is held.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds since the start; it keeps counting past <see cref="Duration"/>.</summary>
    public float Time { get; set; }

    /// <summary>Multiplies the skeleton's own time scale.</summary>
    public float TimeScale { get; set; } = 1;

    public float Duration => Animation.Duration;

    internal RigAnimation Animation { get; set; }

    internal float Weight { get; set; }

    internal float Phase => Loop ? Time / Duration - MathF.Floor(Time / Duration) : Math.Clamp(Time / Duration, 0, 1);
}
