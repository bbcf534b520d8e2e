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

    /// <summary>Its <c>for</c>, or its usual length; never shorter than its shortest.</summary>
    public float Duration => MathF.Max(_for ?? UsualDuration, ShortestDuration);

    public float End => Start + Duration;

    /// <summary>Where it was written, for content errors.</summary>
    public Node Source { get; internal set; } = null!;

    [Authored] internal string? At { get; private set; }

    /// <summary>Seconds it lasts when the script does not say.</summary>
    protected virtual float UsualDuration => 0;

    /// <summary>Seconds below which a <c>for</c> would cut it short of its purpose, such as a line before it is read.</summary>
    protected virtual float ShortestDuration => 0;

    /// <summary>Finds what the clip acts on; a content error when something is missing.</summary>
    protected internal abstract ClipBehaviour Bind(Performance performance);
}
