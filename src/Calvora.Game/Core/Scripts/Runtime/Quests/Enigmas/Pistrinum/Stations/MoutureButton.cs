/*
 * Reports a click with its own Index and shows or hides its selection mark when told to. It does
 * not mark itself: MoutureUi handles the click and decides which button is active.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>One fineness of flour.</summary>
public sealed class MoutureButton : Component
{
    [Authored] private Image _selectedImage = null!;

    public event EventHandler<MoutureButtonClickedArgs>? ButtonClicked;

    /// <summary>Counted from 1.</summary>
    [Authored] public int Index { get; private set; }

    public void Activate() => _selectedImage.Enabled = true;

    public void Deactivate() => _selectedImage.Enabled = false;

    public void Click() => ButtonClicked?.Invoke(this, new MoutureButtonClickedArgs(Index));

    public sealed record MoutureButtonClickedArgs(int Index);
}
