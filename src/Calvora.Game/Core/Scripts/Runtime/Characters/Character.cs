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

    public string Name => _name.Value;
    public string Title => _title?.ValueOrEmpty ?? "";

    protected void RaisePlayed(LookAtTarget target) => OnDialoguePlayed?.Invoke(this, target);

    protected void RaiseClosed(bool keepPosition) => OnDialogueClosed?.Invoke(this, keepPosition);
}
