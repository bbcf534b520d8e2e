namespace Core.Scripts.Runtime.UI;

/// <summary>The cover behind which a menu leaves for another scene. It works while the game is paused.</summary>
public sealed class SceneFader : Component
{
    private const string Faded = "Faded";

    [Authored] private Animator _animator = null!;
    [Authored] private Image _cover = null!;

    /// <summary>Once set, nothing under the cover can be clicked and no other destination is accepted.</summary>
    public bool IsLeaving { get; private set; }

    public async Task LeaveFor(string scene)
    {
        if (IsLeaving) return;
        IsLeaving = _cover.CatchesPointer = true;
        _animator.SetBool(Faded, true);
        await _animator.WaitStateEnd(Faded, useUnscaleTime: true);
        App.Scenes.Load(scene);
    }
}
