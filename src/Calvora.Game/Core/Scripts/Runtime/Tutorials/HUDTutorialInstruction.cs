/*
 * Shows and hides one line of text through an animator flag, switching the entity off after a
 * delay.
 */
namespace Core.Scripts.Runtime.Tutorials;

/// <summary>The banner that says what a tutorial wants done now.</summary>
public sealed class HUDTutorialInstruction : Component
{
    private const string Visible = "visible";
    private const float CloseTime = 0.2f;

    [Authored] private Animator _animator = null!;
    [Authored] private Label _content = null!;

    public void Open(string text)
    {
        // A Close under 0.2 seconds ago still has its call pending, which would switch this new
        // banner off.
        CancelCalls(OnClosed);
        _content.Text = text;
        Entity.SetActive(true);
        _animator.SetBool(Visible, true);
    }

    public void Close()
    {
        _animator.SetBool(Visible, false);
        After(CloseTime, OnClosed);
    }

    private void OnClosed() => Entity.SetActive(false);
}
