namespace Core.Scripts.Runtime.UI;

/// <summary>
/// The banner that names the zone the player is in, and the place that a nearby gate leads to. While the player is
/// in a zone the ribbon keeps its name, and the gate's place is named on the tag under it: at a door the banner must
/// still say where the player stands.
/// </summary>
public sealed class HUDZoneName : Component
{
    private const string Visible = "visible";
    private const string IsIndicatingPlaceToGo = "isIndicatingPlaceToGo";

    [Authored] private Animator _animator = null!;
    [Authored] private Label _textGUI = null!;

    /// <summary>On the tag of a way out: the place it leads to, beside the ribbon's zone.</summary>
    [Authored] private Label? _wayLabel;

    private string? _zoneName;

    /// <summary>The name that the ribbon shows.</summary>
    public string Text => _textGUI.Text;

    /// <summary>Where the player stands, as the ribbon names it; null while it names nothing or only a way.</summary>
    public string? Where => _zoneName;

    /// <summary>Where a gate in range leads, when the ribbon names the zone instead; empty otherwise.</summary>
    public string WayText => _wayLabel?.Text ?? "";

    public void Display() => _animator.SetBool(Visible, true);

    public void Hide()
    {
        _zoneName = null;
        SetWay("");
        _animator.SetBool(Visible, false);
        _animator.SetBool(IsIndicatingPlaceToGo, false);
    }

    /// <param name="placeName">The name to show.</param>
    /// <param name="isIndicating">It is somewhere to go, not where the player has arrived.</param>
    public void UpdatePlace(string placeName, bool isIndicating)
    {
        _animator.SetBool(IsIndicatingPlaceToGo, isIndicating);
        var besideZone = isIndicating && _wayLabel is not null && _zoneName is not null;
        SetWay(besideZone ? placeName : "");
        if (besideZone) return;

        if (!isIndicating)
        {
            _zoneName = placeName;
            _animator.SetTrigger("enter");
        }

        _textGUI.Text = placeName;
    }

    protected override void OnStart() => Hide();

    private void SetWay(string name)
    {
        if (_wayLabel is null) return;
        _wayLabel.Text = name;
        _wayLabel.Entity.SetActive(name != "");
    }
}
