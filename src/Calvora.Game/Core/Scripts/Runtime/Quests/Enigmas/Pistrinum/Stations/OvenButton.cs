/*
 * Reports a click with its own Index and swaps its sprite between lit and unlit when told to. A
 * click alone lights nothing: OvenUi handles it, since one click changes the whole row.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>One log of the oven's row.</summary>
public sealed class OvenButton : Component
{
    [Authored] private Image _image = null!;
    [Authored] private Sprite _activatedSprite = null!;
    [Authored] private Sprite _deactivatedSprite = null!;

    public event EventHandler<OvenButtonClickedArgs>? ButtonClicked;

    /// <summary>Counted from 1.</summary>
    [Authored] public int Index { get; private set; }

    public void Activate() => _image.Sprite = _activatedSprite;

    public void DeActivate() => _image.Sprite = _deactivatedSprite;

    public void Click() => ButtonClicked?.Invoke(this, new OvenButtonClickedArgs(Index));

    public sealed record OvenButtonClickedArgs(int Index);
}
