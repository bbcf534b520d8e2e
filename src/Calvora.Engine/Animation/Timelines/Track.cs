namespace Calvora.Engine.Animation;

/// <summary>What the clips of one kind that act on one thing share in a performance.</summary>
public abstract class Track
{
    /// <summary>Called every frame of play, after the clips.</summary>
    protected internal virtual void Evaluate() { }

    /// <summary>Called when playing ends, for whatever reason.</summary>
    protected internal virtual void Stop() { }
}
