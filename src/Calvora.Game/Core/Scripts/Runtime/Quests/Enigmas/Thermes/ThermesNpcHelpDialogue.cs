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

    /// <summary>The attendant's kind refusal of another room's object, said before the hint.</summary>
    public const string DialogueWrongItemKey = "wrong";

    /// <summary>Seconds that people take to notice what is on the room's stand.</summary>
    internal const float ReactionTime = 0.75f;

    [Authored] private DropZoneWithCorrectItem _dropZoneWithCorrectItem = null!;
    [Authored] private Dialogues _dialogues = null!;
    [Authored] private Deactivatable _dropZoneDeactivatable = null!;
    [Authored] private CharacterNPCAnimation? _animation;
    [Authored] private string _correctAnimation = CharacterNPCAnimation.IdleAnimation;

    private bool? _pendingState;

    /// <summary>The attendant is taking the object from the hand, and thanks for it in that talk.</summary>
    private bool _isTaking;

    public event EventHandler<CorrectStateChangedEventArgs>? CorrectStateChanged;

    public bool IsCorrect => _dropZoneWithCorrectItem.IsCorrect;

    /// <summary>While the sorting runs, this attendant's own thing is not yet on their stand.</summary>
    public bool IsWaiting => _dropZoneDeactivatable.IsActivated && !IsCorrect;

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
    /// gives it also hears the thanks; another room's object in hand is refused kindly and stays there; an empty
    /// hand hears the hint.
    /// </summary>
    private async Task Converse(Player caller)
    {
        if (!IsCorrect && caller.Stuff.HandSlot.GetItem() is { } held)
        {
            if (held.Id != _dropZoneWithCorrectItem.CorrectItem?.Id)
            {
                await Refuse();
                return;
            }

            TakeFromHand(caller, held);
            ReactNow();
        }

        await Character.PlayDialogue(Character.LookAtTarget.Player);
    }

    /// <summary>"Not this one", then the hint again, so that the child knows both that it is wrong and what to find.</summary>
    private Task Refuse()
    {
        var refusal = _dialogues.GetDialogueByKey(DialogueWrongItemKey)?.Text.Value;
        var hint = _dialogues.GetDialogueByKey(DialogueHelpKey)?.Text.Value;
        var text = refusal is null ? null : hint is null ? refusal : refusal + DialoguePopup.SequenceSplitter + hint;
        return Character.PlayDialogue(text, Character.LookAtTarget.Player);
    }

    /// <summary>
    /// Another room's object put down on this stand is handed back, in hand again if the hand is free, with the
    /// refusal; a stand therefore only ever holds nothing or its own object.
    /// </summary>
    private void GiveBackMisplaced()
    {
        if (_dropZoneDeactivatable.IsDisabled || DropZone.Item is not { } misplaced || IsCorrect) return;

        var player = Player.Instance;
        DropZone.Clear();
        player.Inventory.Data.Put(misplaced);
        if (!player.Stuff.HandSlot.HasItem()) player.Stuff.HandSlot.SetItem(misplaced);
        App.Audio.Play(GameResources.TakeItemSound, SoundTrack.Effects);
        player.HoldDuring(Refuse).FireAndForget();
    }

    private void TakeFromHand(Player caller, Item held)
    {
        if (DropZone.Item is { } misplaced)
        {
            caller.Inventory.Data.Put(misplaced);
            DropZone.Clear();
        }

        _isTaking = true;
        DropZone.SetItem(held);
        _isTaking = false;
        caller.Inventory.Remove(held.Id, 1, held.InventoryGroup);
        caller.Stuff.HandSlot.Clear();
        App.Audio.Play(GameResources.DropItemSound, SoundTrack.Effects);
    }

    private void OnItemChanged(object? sender, ItemChangedEventArgs e)
    {
        if (_dropZoneDeactivatable.IsDisabled) return;

        OnCorrectStateChanged(new CorrectStateChangedEventArgs(IsCorrect));
        ReactLater();
        if (e.Item is null || _isTaking) return;
        CancelCalls(GiveBackMisplaced);
        CancelCalls(ThankForPlaced);
        After(ReactionTime, IsCorrect ? ThankForPlaced : GiveBackMisplaced);
    }

    /// <summary>
    /// The room's own object put down on the stand is thanked for as when it is handed over, so that every hand-over
    /// is answered in words.
    /// </summary>
    private void ThankForPlaced()
    {
        if (!IsCorrect || _dialogues.GetDialogueByKey(DialogueHelpKeyWithCorrectItem)?.Text.Value is not { } thanks)
            return;
        Player.Instance.HoldDuring(() => Character.PlayDialogue(thanks, Character.LookAtTarget.Player)).FireAndForget();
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
