using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Characters;

/// <summary>Someone who speaks. Every line and question of the game goes through one of these.</summary>
public class Character : DataAsset
{
    [Authored] private LocalizedString _name = null!;
    [Authored] private LocalizedString? _title;

    /// <summary>Where a speaker turns while speaking.</summary>
    public enum LookAtTarget
    {
        None,
        Player,
        Left,
        Right,
    }

    public event EventHandler<LookAtTarget>? OnDialoguePlayed;

    /// <summary>Raised after the window has closed; the argument asks the speaker to keep facing as they do.</summary>
    public event EventHandler<bool>? OnDialogueClosed;

    [Authored] public Dialogues? Dialogues { get; private set; }

    /// <summary>Its portrait for each face that a page may ask for: <c>{ worried: cast/portraits#lar-worried }</c>.</summary>
    [Authored] public Dictionary<string, Sprite> Faces { get; private set; } = [];

    public string Name => _name.Value;
    public string Title => _title?.ValueOrEmpty ?? "";

    /// <summary>Says a text, or the current line when there is none. Ends when the window has closed.</summary>
    public async Task PlayDialogue(
        string? content = null, LookAtTarget lookAtTarget = LookAtTarget.None, bool keepPosition = false)
    {
        content ??= Dialogues?.GetDialogueText() ?? throw new InvalidOperationException($"{Id} has nothing to say.");
        OnDialoguePlayed?.Invoke(this, lookAtTarget);
        await DialogueSystem.Show(Name, Title, content, this);
        OnDialogueClosed?.Invoke(this, keepPosition);
    }

    public Task PlayDialogue(LookAtTarget lookAtTarget, bool keepPosition = false) =>
        PlayDialogue(null, lookAtTarget, keepPosition);

    /// <summary>Gives the id of the confirmed choice, or null when the window closed without one.</summary>
    public async Task<string?> PlayQuestion(
        string question, DialoguePopup.ActionOption[] choices, bool withLooks = false)
    {
        OnDialoguePlayed?.Invoke(this, LookAtTarget.Player);
        var answer = await DialogueSystem.Show(Name, Title, question, choices, withLooks, this);
        OnDialogueClosed?.Invoke(this, false);
        return answer;
    }
}
