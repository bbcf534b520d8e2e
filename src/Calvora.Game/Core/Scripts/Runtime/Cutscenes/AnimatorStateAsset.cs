namespace Core.Scripts.Runtime.Cutscenes;

/// <summary>
/// <c>{ who: door, set: open, to: true }</c> sets an animator's parameter; without <c>to</c>, a trigger.
/// </summary>
[Verb("set")]
public sealed class AnimatorStateAsset : TimelineClip
{
    [Authored(Main = true)] private string _stateName = "";
    [Authored] private ParameterValue _to = new(ParameterType.Trigger, 0);

    protected override ClipBehaviour Bind(Performance performance)
    {
        var animator = performance.Find<Animator>(Who, this);
        return animator.Has(_stateName)
            ? new AnimatorStateBehaviour(animator, _stateName, _to)
            : throw Source.Error($"the animator of '{animator.Entity.Name}' has no parameter '{_stateName}'");
    }
}

/// <summary>Sets the parameter when its clip starts, and leaves it so.</summary>
public sealed class AnimatorStateBehaviour(Animator animator, string stateName, ParameterValue value) : ClipBehaviour
{
    protected override void Enter()
    {
        switch (value.Type)
        {
            case ParameterType.Integer: animator.SetInteger(stateName, (int)value.Value); break;
            case ParameterType.Float: animator.SetFloat(stateName, value.Value); break;
            case ParameterType.Trigger: animator.SetTrigger(stateName); break;
            case ParameterType.Bool: animator.SetBool(stateName, value.Value != 0); break;
            default: throw new ArgumentOutOfRangeException(nameof(value));
        }
    }
}
