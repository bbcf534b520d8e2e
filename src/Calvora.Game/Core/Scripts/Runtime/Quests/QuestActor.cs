using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// A character who takes part in quests. Talking to them runs the first that applies of: an override, a quest's
/// callback, the sale of a help or a skip, and their own small talk.
/// </summary>
public class QuestActor : Dialogable, IOverridableInteraction, IQuestLead
{
    /// <summary>
    /// Quests that this character gives through the quests' own starters, which leaves <see cref="State"/> free
    /// for the tasks of any quest.
    /// </summary>
    [Authored] private Quest[] _offers = [];

    [Authored] private float _iconOffset = QuestActorIcon.DefaultHeight;
    private QuestActorIcon? _icon;

    /// <summary>Where its marker stands, in units above its origin.</summary>
    public float IconOffset => _iconOffset;

    [Authored] public QuestActorState State { get; private set; } = null!;

    /// <summary>While set, takes over every interaction with this character.</summary>
    public Action? InteractionOverride { get; private set; }

    public override bool AutoInteract => false;

    public override bool CanInteract =>
        !State.BlockInteraction && (InteractionOverride is not null || !Business.IsSilent)
        && (Business.InteractionCallback is not null || State.HasHelp || base.CanInteract);

    /// <summary>The state that would answer the player now: the character's own before any offer.</summary>
    public QuestActorState Business
    {
        get
        {
            if (State.InteractionCallback is not null || State.BlockInteraction) return State;
            foreach (var quest in _offers)
                if (quest.Starter.InteractionCallback is not null) return quest.Starter;
            return State;
        }
    }

    // Someone to report to is not where to go while the things to bring are still to be found.
    public bool Leads(QuestStep step) => step.Actors.Contains(State) && step is not PickUpTask { HasAll: false };

    public void SetInteractionOverride(Action action) => InteractionOverride = action;

    public void ReleaseInteractionOverride() => InteractionOverride = null;

    public override void HandleInteraction(Player caller)
    {
        if ((InteractionOverride ?? Business.InteractionCallback) is { } action) action();
        else if (State.InteractionState == InteractionState.HelpAvailable) HelpInteraction(caller).FireAndForget();
        else if (State.InteractionState == InteractionState.HelpUsed) CheatInteraction(caller).FireAndForget();
        else base.HandleInteraction(caller);
    }

    public async Task HelpInteraction(Player caller)
    {
        if (State.HelpState is not { } help) return;
        var question = help.DialogueBeforeHelp.Value.Replace("{helpCost}", $"{help.HelpCost}");
        var pay = SestersChoice.Pay(help.PayText.Value, help.HelpCost, caller.Inventory.Get(InventoryData.SestersKey));
        var refuse = new DialoguePopup.ActionOption { Id = "refuse", Text = help.RefuseText.Value };
        if (await Character.PlayQuestion(question, [pay, refuse]) != SestersChoice.PayId) return;

        caller.Inventory.Put(help.Id, 1, InventoryData.HelpsGroup);
        caller.Inventory.Remove(InventoryData.SestersKey, help.HelpCost);
        App.Audio.Play(GameResources.UnlockHelpSound, SoundTrack.Effects, position: Entity.WorldPosition);
        await Say(help.DialogueHelp.Value);
    }

    public async Task CheatInteraction(Player caller)
    {
        if (State.HelpState is not { } help) return;
        var question = help.CheatText.Value.Replace("{{cheatCost}}", $"{help.CheatCost}");
        var purse = caller.Inventory.Get(InventoryData.SestersKey);
        var pay = SestersChoice.Pay(help.UseCheatText.Value, help.CheatCost, purse);
        switch (await Character.PlayQuestion(question, [pay, new() { Id = "clue", Text = help.ReviewClueText.Value }]))
        {
            case "clue":
                await Say(help.DialogueHelp.Value);
                break;
            case SestersChoice.PayId:
                caller.Inventory.Remove(InventoryData.SestersKey, help.CheatCost);
                await Say(help.CheatUsedDialogue.Value);
                App.Audio.Play(GameResources.UnlockCheatSound, SoundTrack.Effects, persistent: true,
                    position: Entity.WorldPosition);
                // Held, so that the player cannot pay a second time while the screen darkens.
                await caller.HoldDuring(() => SkipForCheat(help));
                break;
        }
    }

    public void RefreshIcon()
    {
        _icon?.SetState(Business.InteractionState);
        _icon?.SetType(Business.Type);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _icon = QuestActorIcon.CreateAbove(Entity, _iconOffset);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        State.StateChanged += OnChanged;
        foreach (var quest in _offers) quest.Starter.StateChanged += OnChanged;
        Character.Dialogues?.OnDialoguesChanged += OnChanged;
        InventoryData.Shared.Changed += OnChanged;
        RefreshIcon();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        State.StateChanged -= OnChanged;
        foreach (var quest in _offers) quest.Starter.StateChanged -= OnChanged;
        Character.Dialogues?.OnDialoguesChanged -= OnChanged;
        InventoryData.Shared.Changed -= OnChanged;
    }

    private static async Task SkipForCheat(QuestActorHelpState help)
    {
        await HUDFader.FadeOutAsync();
        var point = TargetPoint.Find(help.RespawnTarget);
        if (point is null) Log.Warning($"No target point found for {help.RespawnTarget.Id}");
        SaveManager.Instance.RestoreTo(point, help.Step.QuestCalvoraId, help.Step.StepCalvoraId);
    }

    private Task Say(string text) => Character.PlayDialogue(text, Character.LookAtTarget.Player);

    private void OnChanged(object? sender, object e) => RefreshIcon();
}
