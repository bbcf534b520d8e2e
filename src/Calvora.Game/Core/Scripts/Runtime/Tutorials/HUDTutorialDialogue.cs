using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>The guide's own dialogue window.</summary>
public sealed class HUDTutorialDialogue : DialoguePopup
{
    [Authored] private Character _character = null!;

    public static HUDTutorialDialogue Instance =>
        Application.Current.Scenes.Find<HUDTutorialDialogue>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no window for the guide.");

    /// <summary>Holds the player until the window has closed.</summary>
    public Task Open(string text) => Player.Instance.HoldDuring(() => Open(_character.Name, "", text));
}
