namespace Core.Scripts.Lib;

/// <summary>Keeps copies of one looping animation from playing in step.</summary>
public sealed class RandomOffsetOnAnimator : Component
{
    [Authored] private Animator _animator = null!;

    protected override void OnStart() => _animator.SetFloat(Animator.OffsetParameter, App.Random.Value);
}
