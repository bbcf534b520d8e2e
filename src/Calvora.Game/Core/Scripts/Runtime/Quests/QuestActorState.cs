/*
 * Holds one character's dealings with the quests: a callback to run on interaction, the state to
 * display, a target to stand at and a help for sale. Callers write through the Set methods, which
 * raise StateChanged or TargetChanged so that listeners read the properties again. The getters
 * work out their answer from the stored fields, the movement block and, for a help, the player's
 * inventory. Reset puts the runtime fields back to their defaults.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// What the quests want of one character: what talking to them does, where they stand and which help they sell.
/// </summary>
public sealed class QuestActorState : StatefulAsset
{
    /// <summary>
    /// Takes the character's turn and does nothing. A character kept waiting by it offers no prompt, since using them
    /// would do nothing either.
    /// </summary>
    public static readonly Action Silent = static () => { };

    [Authored] private Target? _defaultTarget;
    private Action? _interactionCallback;
    private InteractionState _interactionState;
    private Target? _target;

    public event EventHandler? StateChanged;
    public event EventHandler? TargetChanged;
    public event EventHandler<MovementStateChanged>? MovementStateChanged;

    /// <summary>
    /// Assigning this directly raises no event; SetType does, so use that when listeners must
    /// notice.
    /// </summary>
    public QuestActorType Type { get; set; }
    public bool HasHelp { get; set; }
    public QuestActorHelpState? HelpState { get; private set; }

    /// <summary>Set while the character walks to its target.</summary>
    public bool BlockInteraction { get; private set; }

    public Action? InteractionCallback => BlockInteraction ? null : _interactionCallback;
    /// <summary>
    /// Compares with the shared Silent delegate, so another empty lambda does not count. It reads
    /// the stored callback and so holds even while interaction is blocked.
    /// </summary>
    public bool IsSilent => _interactionCallback == Silent;
    public Target? Target => _target ?? _defaultTarget;

    /// <summary>The stored state, except that the two help states follow the player's inventory.</summary>
    public InteractionState InteractionState
    {
        get
        {
            // For a help, the stored value only says that one is on offer: with HelpUsed stored
            // but the help's id absent from the inventory, this reads HelpAvailable.
            if (_interactionState is not (InteractionState.HelpAvailable or InteractionState.HelpUsed))
                return _interactionState;
            if (!HasHelp || HelpState is null) return InteractionState.None;
            return InventoryData.Shared.Has(HelpState.Id, InventoryData.HelpsGroup)
                ? InteractionState.HelpUsed
                : InteractionState.HelpAvailable;
        }
    }

    public void SetInteraction(Action? callback, InteractionState state)
    {
        // StateChanged is raised twice, the first time with the new callback still beside the old
        // state.
        SetInteractionCallback(callback);
        SetInteractionState(state);
    }

    public void SetInteractionCallback(Action? callback)
    {
        _interactionCallback = callback;
        OnStateChanged();
    }

    public void SetInteractionState(InteractionState state)
    {
        _interactionState = state;
        OnStateChanged();
    }

    public void ReleaseInteractionCallback() => SetInteractionCallback(null);

    public void ReleaseInteraction() => SetInteraction(null, InteractionState.None);

    public void SetType(QuestActorType type)
    {
        Type = type;
        OnStateChanged();
    }

    public void SetTarget(Target? target)
    {
        // Null drops the override, and Target falls back to the authored default.
        _target = target;
        TargetChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Relayed without being stored, so a listener that subscribes later does not learn of it.
    /// </summary>
    public void SetMovementState(MovementState state) => MovementStateChanged?.Invoke(this, new(state));

    public void BlockInteractions() => BlockInteraction = true;

    public void UnblockInteractions() => BlockInteraction = false;

    public void SetHelp(QuestActorHelpState helpState)
    {
        // Both fields are set before the event, or listeners reading InteractionState would still
        // get None.
        HelpState = helpState;
        HasHelp = true;
        SetInteractionState(InteractionState.HelpAvailable);
    }

    public void ResetHelp()
    {
        // The stored state may stay HelpAvailable; the getter reads None once HasHelp is false.
        HelpState = null;
        HasHelp = false;
        OnStateChanged();
    }

    public override void Reset()
    {
        // Writes the fields directly, so no event is raised. The authored default target is kept.
        _interactionCallback = null;
        _interactionState = InteractionState.None;
        _target = null;
        Type = QuestActorType.Normal;
        HelpState = null;
        HasHelp = false;
        BlockInteraction = false;
    }

    private void OnStateChanged() => StateChanged?.Invoke(this, EventArgs.Empty);
}

public sealed record MovementStateChanged(MovementState State);
