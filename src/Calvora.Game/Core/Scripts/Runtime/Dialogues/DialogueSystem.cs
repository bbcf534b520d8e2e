using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Speech;

/// <summary>The scene's two dialogue windows. The player is held for as long as one is open.</summary>
public sealed class DialogueSystem : SceneBehaviourSingleton<DialogueSystem>
{
    [Authored] public DialoguePopup Popup { get; private set; } = null!;

    /// <summary>The window laid out for choosing an outfit.</summary>
    [Authored] public DialoguePopup PopupLooks { get; private set; } = null!;

    public DialoguePopup GetPopup(bool withLooks) => withLooks ? PopupLooks : Popup;

    /// <summary>Ends when the window has closed.</summary>
    public static Task Show(string characterName, string? characterTitle, string content) =>
        Show(characterName, characterTitle, content, null);

    /// <summary>Gives the id of the confirmed choice, or null.</summary>
    public static async Task<string?> Show(
        string characterName, string? characterTitle, string text, DialoguePopup.ActionOption[]? choices,
        bool withLooks = false)
    {
        string? answer = null;
        await Player.Instance.HoldDuring(async () =>
            answer = await Instance.GetPopup(withLooks).Open(characterName, characterTitle, text, choices));
        return answer;
    }
}
