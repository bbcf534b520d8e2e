namespace Calvora.Engine.Animation;

/// <summary><c>signal: curtain</c> runs what the player lists for that name.</summary>
[Verb("signal")]
internal sealed class SignalClip : TimelineClip
{
    [Authored(Main = true)] public string Name { get; private set; } = "";

    protected internal override ClipBehaviour Bind(Performance performance) =>
        ClipBehaviour.Of(() => performance.Signal(Name));
}
