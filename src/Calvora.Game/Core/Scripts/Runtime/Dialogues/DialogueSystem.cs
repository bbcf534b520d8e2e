using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Speech;

/// <summary>The scene's two dialogue windows. The player is held for as long as one is open.</summary>
public sealed class DialogueSystem : SceneBehaviourSingleton<DialogueSystem>
{
    private static readonly PerApplication<Conversation> Conversations = new();

    [Authored] public DialoguePopup Popup { get; private set; } = null!;

    /// <summary>The window laid out for choosing an outfit.</summary>
    [Authored] public DialoguePopup PopupLooks { get; private set; } = null!;

    /// <summary>Whether a window is open, and so the player is in a conversation.</summary>
    public static bool IsOpen => Conversations.Value is { Open: > 0 };

    /// <summary>Who speaks in the window that opened last, when it is someone; null for the guide or a notice.</summary>
    public static Character? Speaker => IsOpen ? Conversations.Value!.Speaker : null;

    public DialoguePopup GetPopup(bool withLooks) => withLooks ? PopupLooks : Popup;

    /// <summary>Ends when the window has closed.</summary>
    public static Task Show(string characterName, string? characterTitle, string content, Character? speaker = null) =>
        Show(characterName, characterTitle, content, null, speaker: speaker);

    /// <summary>Gives the id of the confirmed choice, or null.</summary>
    public static async Task<string?> Show(
        string characterName, string? characterTitle, string text, DialoguePopup.ActionOption[]? choices,
        bool withLooks = false, Character? speaker = null)
    {
        var conversation = Conversations.Value ??= new Conversation();
        conversation.Open++;
        conversation.Speaker = speaker;
        string? answer = null;
        try
        {
            await Player.Instance.HoldDuring(async () =>
                answer = await Instance.GetPopup(withLooks).Open(characterName, characterTitle, text, choices));
        }
        finally
        {
            conversation.Open--;
        }

        return answer;
    }

    private sealed class Conversation
    {
        public int Open;
        public Character? Speaker;
    }
}
