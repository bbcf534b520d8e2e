using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// A button that a line points at ("open the scroll at the top of the screen"). Pressed while a line still has pages
/// to come, it turns the page, since the window it opens would hide words not yet read; on a line's last page, or with
/// no line up, it opens the window.
/// </summary>
public sealed class OpensAfterTheLine : Component
{
    [Authored] private AbstractHUDPopup _window = null!;

    public void Open()
    {
        if (LineWithPagesLeft() is { } line)
        {
            line.NextOrClose();
            return;
        }
        _window.Open();
    }

    private DialoguePopup? LineWithPagesLeft()
    {
        var system = DialogueSystem.InstanceOrNone;
        DialoguePopup?[] lines =
            [App.Scenes.Find<Tutorials.HUDTutorialDialogue>(includeInactive: true), system?.Popup, system?.PopupLooks];
        return lines.FirstOrDefault(line => line is { HasPagesLeft: true });
    }
}
