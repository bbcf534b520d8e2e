namespace Core.Scripts.Runtime.Speech;

/// <summary>What a character says when no quest needs them: keyed lines, a current key and a priority line.</summary>
public sealed class Dialogues : StatefulAsset
{
    [Authored] private string? _defaultKey;
    private LocalizedString? _priority;

    /// <summary>Raised whenever the current key or the priority line is set, changed or not.</summary>
    public event EventHandler? OnDialoguesChanged;

    [Authored(Main = true)] public List<Dialogue> DialoguesList { get; private set; } = [];

    public string? CurrentDialogueKey { get; private set; }

    public string? Priority => _priority?.Value;

    public void ChangeCurrentDialogue(string? key)
    {
        CurrentDialogueKey = key;
        OnDialoguesChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Sets a line that overrides every keyed one until it is cleared.</summary>
    public void SetPriorityDialogue(LocalizedString? priority)
    {
        _priority = priority;
        OnDialoguesChanged?.Invoke(this, EventArgs.Empty);
    }

    public void ResetPriorityDialogue() => SetPriorityDialogue(null);

    public Dialogue? GetDialogueByKey(string? key)
    {
        foreach (var line in DialoguesList)
            if (line.Key == key) return line;
        return null;
    }

    public Dialogue? GetDialogue() => _priority is { } priority
        ? new Dialogue { Text = priority, Type = DialogueType.Priority }
        : GetDialogueByKey(CurrentDialogueKey);

    public Dialogue? GetDialogueOrDefault() =>
        GetDialogue() ?? DialoguesList.Find(static line => line.Type == DialogueType.Default);

    /// <summary>Whether there is something to say. Allocates nothing: the player's scan asks all the time.</summary>
    public bool HasDialogue => _priority is not null || GetDialogueOrDefault() is not null;

    public string GetDialogueText() =>
        (GetDialogueOrDefault() ?? DialoguesList.FirstOrDefault())?.Text.Value
        ?? $"<color=red>Texte avec key {CurrentDialogueKey} introuvable et aucun texte par défaut!</color>";

    public override void Reset()
    {
        CurrentDialogueKey = _defaultKey;
        _priority = null;
    }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        Reset();
    }
}
