namespace Calvora.Engine.Timing;

/// <summary>Game time and unscaled time, in seconds. Both advance by whole updates, never by the wall clock.</summary>
public sealed class Clock
{
    public const float Step = 1f / 60;

    /// <summary>0 pauses game time. A change counts from the next update.</summary>
    public float TimeScale { get; set; } = 1;

    public float Delta { get; private set; }
    public float UnscaledDelta => Step;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long Frame { get; private set; }

    internal void Advance()
    {
        Frame++;
        Delta = Step * TimeScale;
        Time += TimeScale / 60.0;
        UnscaledTime = Frame / 60.0;
    }
}
