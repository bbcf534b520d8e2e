/*
 * Moves an object from where it stands on entry to a spot. Bind finds the mover and prepares the
 * destination, Enter fixes both ends, Update places the mover between them, and Undo returns it to
 * the start that Enter stored.
 */
namespace Calvora.Engine.Animation;

/// <summary><c>move: [4, 0]</c> carries an object to a spot: at once, or over the clip's length.</summary>
[Verb("move")]
internal class MoveClip : TimelineClip
{
    [Authored(Main = true)] private Spot _spot = null!;

    [Authored] private Ease? _ease;

    /// <summary>The height of a throw or a jump, halfway along.</summary>
    [Authored] private float _arc;

    protected internal override ClipBehaviour Bind(Performance performance) => new Journey(this, performance);

    protected class Journey : ClipBehaviour
    {
        private readonly MoveClip _clip;
        /// <summary>
        /// Called on entry, so a landmark that has moved since binding is met where it stands then.
        /// </summary>
        private readonly Func<Vector2> _destination;

        public Journey(MoveClip clip, Performance performance)
        {
            _clip = clip;
            Mover = performance.Find(clip.Who, clip);
            _destination = clip._spot.Bind(Mover, performance, clip);
        }

        protected Entity Mover { get; }

        protected Vector2 From { get; private set; }

        protected Vector2 To { get; private set; }

        protected virtual Ease UsualEasing => _clip._arc == 0 ? Ease.Sine : Ease.Linear;

        protected internal override void Enter() => (From, To) = (Mover.Position, _destination());

        protected internal override void Update(float time)
        {
            // Testing for the end first also keeps a clip of length 0 from dividing by zero.
            var way = time >= _clip.Duration ? 1 : (_clip._ease ?? UsualEasing).Apply(time / _clip.Duration);
            // The added height is 0 at both ends and peaks halfway: an arc of 2 adds 1.5 at a
            // quarter and 2 at half.
            Mover.Position = Vector2.Lerp(From, To, way) + new Vector2(0, 4 * _clip._arc * way * (1 - way));
        }

        protected internal override void Undo() => Mover.Position = From;
    }
}
