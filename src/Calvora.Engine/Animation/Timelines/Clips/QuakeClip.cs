/*
 * Shakes the lens found from the performance's root, or the application's camera if there is none.
 * The strength is 0 on exit, so the last offset written is zero and the view comes to rest.
 */
using Calvora.Engine.Cameras;
using Calvora.Engine.Video;

namespace Calvora.Engine.Animation;

/// <summary><c>quake: 0.15</c> shakes the view by so many units.</summary>
[Verb("quake")]
internal sealed class QuakeClip : PassingClip
{
    [Authored(Main = true)] private float _reach;

    protected override float UsualDuration => 0.8f;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var lens = performance.Root.GetInParents<Lens>();
        return Passing((time, strength) =>
        {
            var offset = _reach * Tremble(time) * strength;
            if (lens is null) performance.App.Camera.Shake = offset;
            else lens.Shake = offset;
        });
    }
}
