/*
 * Does nothing for its authored seconds; Script.Read moves its cursor past them, so later clips
 * without an 'at' wait.
 */
namespace Calvora.Engine.Animation;

/// <summary><c>wait: 1.5</c> lets time pass.</summary>
[Verb("wait")]
internal sealed class WaitClip : TimelineClip
{
    [Authored(Main = true)] private float _seconds;

    protected override float UsualDuration => _seconds;

    protected internal override ClipBehaviour Bind(Performance performance) => ClipBehaviour.Of();
}
