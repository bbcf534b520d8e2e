using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Speech;

/// <summary>What a character says when no quest needs them: keyed lines, a current key and a priority line.</summary>
public sealed class Dialogues : StatefulAsset
{
    [Authored] private string? _defaultKey;
    private LocalizedString? _priority;
    private (Item Item, LocalizedString Text)? _priorityOnceHeld;

    /// <summary>Raised whenever the current key or the priority line is set, changed or not.</summary>
    public event EventHandler? OnDialoguesChanged;

    [Authored(Main = true)] public List<Dialogue> DialoguesList { get; private set; } = [];

    public string? CurrentDialogueKey { get; private set; }

    public string? Priority => CurrentPriority?.Value;

    /// <summary>The priority line, or its other wording once the player holds what it speaks of.</summary>
    private LocalizedString? CurrentPriority =>
        _priorityOnceHeld is { } once && InventoryData.Shared.Has(once.Item) ? once.Text : _priority;

    public void ChangeCurrentDialogue(string? key)
    {
        CurrentDialogueKey = key;
        OnDialoguesChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Sets a line that overrides every keyed one until it is cleared. A line that tells where something is can
    /// give another for when the player holds it, so that it never sends the player after what is already in hand.
    /// </summary>
    public void SetPriorityDialogue(LocalizedString? priority, Item? heldItem = null, LocalizedString? onceHeld = null)
    {
        _priority = priority;
        _priorityOnceHeld = heldItem is not null && onceHeld is not null ? (heldItem, onceHeld) : null;
        OnDialoguesChanged?.Invoke(this, EventArgs.Empty);
    }

    public void ResetPriorityDialogue() => SetPriorityDialogue(null);

    public Dialogue? GetDialogueByKey(string? key)
    {
        foreach (var line in DialoguesList)
            if (line.Key == key) return line;
        return null;
    }

    public Dialogue? GetDialogue() => CurrentPriority is { } priority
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
        _priorityOnceHeld = null;
    }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        Reset();
    }
}
