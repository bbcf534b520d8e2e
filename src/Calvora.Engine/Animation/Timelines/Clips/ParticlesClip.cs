using Calvora.Engine.Drawing;

namespace Calvora.Engine.Animation;

/// <summary>
/// <c>emit: dust</c> starts particles, for the clip's length if it has one, or throws out a <c>count</c>.
/// </summary>
[Verb("emit")]
internal sealed class ParticlesClip : TimelineClip
{
    [Authored(Main = true)] private string _name = "";
    [Authored] private int _count;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var particles = performance.Find<Particles>(_name, this);
        return ClipBehaviour.Of(Enter, Duration > 0 ? () => particles.Stop() : null);

        void Enter()
        {
            if (_count == 0) particles.Play();
            else if (!performance.IsSkipping) particles.Emit(_count);
        }
    }
}
