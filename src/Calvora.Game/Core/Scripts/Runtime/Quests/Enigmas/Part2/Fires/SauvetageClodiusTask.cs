using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Won when every fire is out; lost when one reaches its full size, or by the clock.</summary>
public sealed class SauvetageClodiusTask : SauvetageTask
{
    private static readonly PerApplication<SauvetageClodiusTask> Entered = new();

    [Authored] private Deactivatable _fireControl = null!;
    [Authored] private Deactivatable _fountainControl = null!;
    [Authored] private SauvetageClodiusFireEvents _fireEvents = null!;
    [Authored] private Item _amphora = null!;

    /// <summary>The shots of water in a full amphora.</summary>
    [Authored] private int _amphoraCapcity;

    /// <summary>
    /// The hero's lines: "amphora.empty", "fire.noitem" and "fountain.noitem", and, if given, "fire.first", said at the
    /// first pour of an attempt to tell what comes next.
    /// </summary>
    [Authored] private Dialogues _dialogues = null!;

    private SauvetageClodiusAmphora _carried = null!;

    /// <summary>The amphora of the running rescue.</summary>
    public static SauvetageClodiusAmphora Amphora => Entered.Value!._carried;

    /// <summary>The amphora of the running rescue, or none before one has begun.</summary>
    public static SauvetageClodiusAmphora? RunningAmphora => Entered.Value?._carried;

    public static Dialogues Dialogues => Entered.Value!._dialogues;

    /// <summary>Has someone say a line of the running rescue.</summary>
    public static void Say(Character speaker, string key) =>
        speaker.PlayDialogue(Dialogues.GetDialogueByKey(key)?.Text.Value).FireAndForget();

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _carried = new SauvetageClodiusAmphora(_amphora, _amphoraCapcity);
        Entered.Value = this;
        _fireEvents.FireTouchesClodius += OnFireTouchesClodius;
        _fireEvents.NoMoreFire += OnNoMoreFire;
        _fireControl.IsDisabled = _fountainControl.IsDisabled = false;
    }

    public override void Exit()
    {
        base.Exit();
        _fireEvents.FireTouchesClodius -= OnFireTouchesClodius;
        _fireEvents.NoMoreFire -= OnNoMoreFire;
        _fireControl.IsDisabled = _fountainControl.IsDisabled = true;
    }

    public override bool Needs(Item item) => item == _amphora;

    public override void SetFinalState(QuestContext ctx) => InventoryData.Shared.Remove(_amphora);

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        _fireControl.Reset();
        _fountainControl.Reset();
    }

    private void OnFireTouchesClodius(object? sender, EventArgs e) => PlayLooseSequence();

    private void OnNoMoreFire(object? sender, EventArgs e)
    {
        InventoryData.Shared.Remove(_amphora);
        Player.Instance.Stuff.HandSlot.Clear();
        GotoNextStep();
    }
}
