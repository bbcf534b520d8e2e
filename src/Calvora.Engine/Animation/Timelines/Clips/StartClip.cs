/*
 * Looks up a player by name when bound and plays it on entry.
 */
namespace Calvora.Engine.Animation;

/// <summary><c>start: collapse</c> sets off another object's feedback or timeline.</summary>
[Verb("start")]
internal sealed class StartClip : TimelineClip
{
    [Authored(Main = true)] private string _name = "";

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var player = performance.Find<ScriptPlayer>(_name, this);
        return ClipBehaviour.Of(() =>
        {
            // A timeline starts even while the performance is skipping, but feedback is left out
            // then.
            if (player is TimelinePlayer timeline) timeline.Play();
            else if (!performance.IsSkipping) ((Feedback)player).Play();
        });
    }
}
