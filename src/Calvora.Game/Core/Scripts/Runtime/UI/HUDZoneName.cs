namespace Core.Scripts.Runtime.UI;

/// <summary>The banner that names the zone the player is in, or the place that a nearby gate leads to.</summary>
public sealed class HUDZoneName : Component
{
    private const string Visible = "visible";
    private const string IsIndicatingPlaceToGo = "isIndicatingPlaceToGo";

    [Authored] private Animator _animator = null!;
    [Authored] private Label _textGUI = null!;

    public void Display() => _animator.SetBool(Visible, true);

    public void Hide()
    {
        _animator.SetBool(Visible, false);
        _animator.SetBool(IsIndicatingPlaceToGo, false);
    }

    /// <param name="placeName">The name to show.</param>
    /// <param name="isIndicating">It is somewhere to go, not where the player has arrived.</param>
    public void UpdatePlace(string placeName, bool isIndicating)
    {
        _animator.SetBool(IsIndicatingPlaceToGo, isIndicating);
        if (!isIndicating) _animator.SetTrigger("enter");
        _textGUI.Text = placeName;
    }

    protected override void OnStart() => Hide();
}
