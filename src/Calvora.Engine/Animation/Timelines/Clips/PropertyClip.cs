namespace Calvora.Engine.Animation;

/// <summary>
/// <c>animate: { x: 4, alpha: { 0: 0, 1: 1 } }</c>. A plain value is reached at the clip's end from wherever the
/// property was; keys are followed as written, and give the clip its length unless it has one.
/// </summary>
[Verb("animate")]
internal sealed class PropertyClip : TimelineClip
{
    [Authored(Main = true)] private CurveList _curves = null!;
    [Authored] private Ease _ease = Ease.Sine;

    /// <summary>Repeats the keys for as long as the clip lasts.</summary>
    [Authored] private bool _loop;

    protected override float UsualDuration => _curves.Length;

    protected internal override ClipBehaviour Bind(Performance performance) =>
        new Behaviour(this, _curves.Bind(performance.Find(Who, this)));

    private sealed class Behaviour(PropertyClip clip, BoundCurve[] curves) : ClipBehaviour
    {
        protected internal override void Enter()
        {
            foreach (var curve in curves) curve.Channel.Begin();
        }

        protected internal override void Update(float time)
        {
            var isOver = time >= clip.Duration;
            var length = clip._curves.Length;
            var keyTime = clip._loop && length > 0 ? (isOver ? length : time % length) : time;
            var amount = isOver ? 1 : clip._ease.Apply(time / clip.Duration);
            foreach (var curve in curves)
                curve.Channel.Blend(curve.Sample(keyTime, clip._ease), amount, isOver || !curve.IsConstant);
        }

        protected internal override void Undo()
        {
            foreach (var curve in curves) curve.Channel.Property.Value = curve.Channel.Start;
        }
    }
}
