using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Keeps an animator's bool true exactly while a switch is <em>off</em>, with a sound each time it is set.
/// </summary>
public sealed class DeactivableAnimation : Component
{
    [Authored] private string _stateName = "visible";
    [Authored(Main = true)] private Deactivatable _deactivatable = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Sound? _sound;

    protected override void OnEnable()
    {
        Refresh(this, EventArgs.Empty);
        _deactivatable.Changed += Refresh;
    }

    protected override void OnDisable() => _deactivatable.Changed -= Refresh;

    private void Refresh(object? sender, EventArgs e)
    {
        _animator.SetBool(_stateName, _deactivatable.IsDisabled);
        App.Audio.Play(_sound, SoundTrack.Effects);
    }
}
