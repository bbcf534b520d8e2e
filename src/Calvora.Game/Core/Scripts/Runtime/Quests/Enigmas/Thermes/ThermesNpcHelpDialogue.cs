using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

public sealed record CorrectStateChangedEventArgs(bool IsCorrect);

/// <summary>A room's attendant, who hints at the room's object and takes it from the player's hand.</summary>
public class ThermesNpcHelpDialogue : Dialogable
{
    public const string DialogueHelpKey = "thermes-enigma-default-help";
    public const string DialogueHelpKeyWithCorrectItem = "thermes-enigma-help-with-correct-item";

    /// <summary>Seconds that people take to notice what is on the room's stand.</summary>
    internal const float ReactionTime = 0.75f;

    [Authored] private DropZoneWithCorrectItem _dropZoneWithCorrectItem = null!;
    [Authored] private Dialogues _dialogues = null!;
    [Authored] private Deactivatable _dropZoneDeactivatable = null!;
    [Authored] private CharacterNPCAnimation? _animation;
    [Authored] private string _correctAnimation = CharacterNPCAnimation.IdleAnimation;

    private bool? _pendingState;

    public event EventHandler<CorrectStateChangedEventArgs>? CorrectStateChanged;

    public bool IsCorrect => _dropZoneWithCorrectItem.IsCorrect;

    private DropZoneState DropZone => _dropZoneWithCorrectItem.DropZone;

    public override void HandleInteraction(Player caller) => Converse(caller).FireAndForget();

    protected virtual void OnCorrectStateChanged(CorrectStateChangedEventArgs e)
    {
        if (e.IsCorrect) App.Audio.Play(GameResources.GoodLightActionSound, SoundTrack.Interface);
        CorrectStateChanged?.Invoke(this, e);
    }

    protected override void OnEnable()
    {
        DropZone.ItemChanged += OnItemChanged;
        ReactLater();
    }

    protected override void OnDisable() => DropZone.ItemChanged -= OnItemChanged;

    /// <summary>
    /// The right object in hand goes onto the stand first, in sight and with its sound, so that the one press that
    /// gives it also hears the thanks; anything else hears the hint.
    /// </summary>
    private async Task Converse(Player caller)
    {
        if (!IsCorrect && caller.Stuff.HandSlot.GetItem() is { } held
            && held.Id == _dropZoneWithCorrectItem.CorrectItem?.Id)
        {
            TakeFromHand(caller, held);
            ReactNow();
        }

        await Character.PlayDialogue(Character.LookAtTarget.Player);
    }

    private void TakeFromHand(Player caller, Item held)
    {
        if (DropZone.Item is { } misplaced)
        {
            caller.Inventory.Data.Put(misplaced);
            DropZone.Clear();
        }

        DropZone.SetItem(held);
        caller.Inventory.Remove(held.Id, 1, held.InventoryGroup);
        caller.Stuff.HandSlot.Clear();
        App.Audio.Play(GameResources.DropItemSound, SoundTrack.Effects);
    }

    private void OnItemChanged(object? sender, ItemChangedEventArgs e)
    {
        if (_dropZoneDeactivatable.IsDisabled) return;

        OnCorrectStateChanged(new CorrectStateChangedEventArgs(IsCorrect));
        ReactLater();
    }

    // The attendant is handed the object, so has nothing to notice.
    private void ReactNow()
    {
        CancelCalls(SetAnimationAndDialogue);
        _pendingState = IsCorrect;
        SetAnimationAndDialogue();
    }

    // A reaction that is overtaken by the next change happens at once.
    private void ReactLater()
    {
        CancelCalls(SetAnimationAndDialogue);
        SetAnimationAndDialogue();
        _pendingState = IsCorrect;
        After(ReactionTime, SetAnimationAndDialogue);
    }

    private void SetAnimationAndDialogue()
    {
        if (_pendingState is not { } isCorrect) return;

        _pendingState = null;
        if (_dropZoneDeactivatable.IsActivated)
            _dialogues.ChangeCurrentDialogue(isCorrect ? DialogueHelpKeyWithCorrectItem : DialogueHelpKey);
        _animation?.SetAnimation(isCorrect ? _correctAnimation : _animation.DefaultAnimation);
    }
}
