namespace Core.Scripts.Runtime.World.Data;

/// <summary>An on/off switch through which quests and enigmas enable and disable scene objects.</summary>
public class Deactivatable : StatefulAsset
{
    [Authored] private bool _isDisabledByDefault;
    private bool? _isDisabled;

    /// <summary>Raised by every write, changed or not; never by <see cref="Reset"/>.</summary>
    public event EventHandler? Changed;

    public string Name => Id;
    public bool IsActivated => !IsDisabled;

    public bool IsDisabled
    {
        get => _isDisabled ?? _isDisabledByDefault;
        set
        {
            _isDisabled = value;
            OnChanged();
        }
    }

    public override void Reset() => _isDisabled = null;

    protected virtual void OnChanged() => Changed?.Invoke(this, EventArgs.Empty);
}
