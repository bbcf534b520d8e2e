namespace Calvora.Engine.Animation;

/// <summary>
/// One line of a script. It is shared by every player of the script, so it keeps no state of a performance.
/// </summary>
public abstract class TimelineClip
{
    [Authored] private float? _for;

    /// <summary>The role or object it acts on; the player's own object when left out.</summary>
    [Authored] public string? Who { get; private set; }

    public float Start { get; internal set; }

    public float Duration => _for ?? UsualDuration;

    public float End => Start + Duration;

    /// <summary>Where it was written, for content errors.</summary>
    public Node Source { get; internal set; } = null!;

    [Authored] internal string? At { get; private set; }

    /// <summary>Seconds it lasts when the script does not say.</summary>
    protected virtual float UsualDuration => 0;

    /// <summary>Finds what the clip acts on; a content error when something is missing.</summary>
    protected internal abstract ClipBehaviour Bind(Performance performance);
}
