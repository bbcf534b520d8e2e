/*
 * Adds a gait, a facing and path-keeping to the move it inherits. Bind makes a Walk for each
 * performance, which finds the rig and any path up front. Enter turns the mover and loops the
 * gait, Update moves it, and Exit loops the animation that follows.
 */
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Paths;

namespace Calvora.Engine.Animation;

/// <summary>
/// <c>walk: fountain -1</c> turns a rig towards a spot and takes it there at an even pace.
/// Someone who stands on a path keeps to it.
/// </summary>
[Verb("walk")]
internal sealed class WalkClip : MoveClip
{
    [Authored] private string _gait = "walk";
    [Authored] private string _then = "idle";

    protected override float UsualDuration => 2;

    protected internal override ClipBehaviour Bind(Performance performance) => new Walk(this, performance);

    private sealed class Walk : Journey
    {
        private readonly WalkClip _clip;
        private readonly IRigged _rigged;
        private readonly OnPath? _onPath;

        public Walk(WalkClip clip, Performance performance) : base(clip, performance)
        {
            _clip = clip;
            _onPath = Mover.Get<OnPath>();
            _rigged = RigLookup.Playing(Mover, clip._gait, clip.Source);
            RigLookup.Playing(Mover, clip._then, clip.Source);
        }

        protected override Ease UsualEasing => Ease.Linear;

        protected internal override void Enter()
        {
            base.Enter();
            // A mirrored parent flips the direction: from 5 to 2 is -3, and a parent scale of -1
            // makes it 3.
            FaceClip.Turn(Mover, (To.X - From.X) * (Mover.Parent?.WorldScale.X ?? 1));
            _rigged.Skeleton.Play(0, _clip._gait, true);
        }

        protected internal override void Update(float time)
        {
            base.Update(time);
            // Comes after the base update, so that this update's position is projected, not the
            // last one's.
            if (_onPath?.Spline is { } path) _onPath.Place(path, path.Project(Mover.WorldPosition));
        }

        protected internal override void Exit() => _rigged.Skeleton.Play(0, _clip._then, true);
    }
}
