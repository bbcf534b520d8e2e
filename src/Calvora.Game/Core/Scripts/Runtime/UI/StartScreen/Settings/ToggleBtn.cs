namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>A switch shown by its animator's "toggle".</summary>
public sealed class ToggleBtn : Component
{
    [Authored] private Animator _animator = null!;

    private bool _isOn;

    /// <summary>Raised at every setting, also of the value that it already has.</summary>
    public event EventHandler<ToggleEventArgs>? OnChange;

    public void SetIsOn(bool isOn)
    {
        _isOn = isOn;
        _animator.SetBool("toggle", isOn);
        OnChange?.Invoke(this, new ToggleEventArgs(isOn));
    }

    public void Toggle() => SetIsOn(!_isOn);
}

public sealed record ToggleEventArgs(bool IsOn);
