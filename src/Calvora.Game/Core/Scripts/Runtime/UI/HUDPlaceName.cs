using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.UI;

/// <summary>Announces the place just entered, except the first one after the game is launched.</summary>
public sealed class HUDPlaceName : Component
{
    private static readonly PerApplication<bool> FirstLaunch = new();

    [Authored] private Animator _animator = null!;
    [Authored] private float _delay;
    [Authored] private Label _name = null!;

    /// <summary>The room's ribbon in the same spot, which gives way while the place is named, so no two names cross.</summary>
    [Authored] private CanvasGroup? _covers;

    public void Show()
    {
        if (CurrentPlace.Place is { } place && place != CurrentPlace.LastPlace) Show(place.Name);
    }

    public void Show(string message)
    {
        _name.Text = message;
        _animator.SetTrigger("visible");
    }

    protected override void OnCreate()
    {
        if (FirstLaunch.Value) After(_delay, Show);
        FirstLaunch.Value = true;
    }

    protected override void OnLateUpdate()
    {
        if (_covers is not null) _covers.Alpha = 1 - Entity.Require<CanvasGroup>().Alpha;
    }
}
