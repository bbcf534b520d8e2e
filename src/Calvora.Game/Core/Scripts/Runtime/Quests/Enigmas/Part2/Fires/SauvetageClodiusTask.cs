using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Won when every fire is out; lost when one reaches its full size, or by the clock.</summary>
public sealed class SauvetageClodiusTask : SauvetageTask, IHintsTheHand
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
    /// first pour of an attempt to tell what comes next, "amphora.full", said as the fountain fills it,
    /// "amphora.still-full", at the fountain with nothing poured since, and "fire.grows-back", the first time in an
    /// attempt that a fire poured on grows again.
    /// </summary>
    [Authored] private Dialogues _dialogues = null!;

    /// <summary>Said at a press that reaches nothing with the amphora empty in hand: where to fill it.</summary>
    [Authored] private LocalizedString? _goFill;

    /// <summary>Said at a press that reaches nothing with water in the amphora: where to pour it.</summary>
    [Authored] private LocalizedString? _goPour;

    /// <summary>
    /// What the card of the amphora in hand says of the water left: empty, full, and in between, with "{left}" and
    /// "{all}" for the shots left and those of a full amphora. A child must see at a glance when to go back to the
    /// fountain, and that a refill worked.
    /// </summary>
    [Authored] private TextKey _levelEmpty;

    [Authored] private TextKey _levelFull;
    [Authored] private TextKey _levelSome;

    /// <summary>Who is ringed by the fires: the hero's lines never cover his face, which shows how hot it is.</summary>
    [Authored] private Character? _trapped;

    /// <summary>Why a fire reaching him failed the rescue, on the card that turns the hour back.</summary>
    [Authored] private TextKey _fireCause;

    private SauvetageClodiusAmphora _carried = null!;
    private bool _grewBackSaid;

    /// <summary>The amphora of the running rescue.</summary>
    public static SauvetageClodiusAmphora Amphora => Entered.Value!._carried;

    /// <summary>The amphora of the running rescue, or none before one has begun.</summary>
    public static SauvetageClodiusAmphora? RunningAmphora => Entered.Value?._carried;

    public static Dialogues Dialogues => Entered.Value!._dialogues;

    /// <summary>
    /// Puts the amphora in the hero's hand from the bag, where a child who picked up something else left it: at the
    /// fountain or a fire it is plainly the thing meant, and a line sending her back for it would mislead. False when
    /// she has no amphora at all.
    /// </summary>
    public static bool InHand(Player caller)
    {
        var (hand, amphora) = (caller.Stuff.HandSlot, Amphora.Item);
        if (hand.GetItem() == amphora) return true;
        if (!caller.Inventory.Has(amphora.Id, amphora.InventoryGroup)) return false;
        hand.SetItem(amphora);
        return true;
    }

    /// <summary>
    /// A fire poured on and left burns up again: the first time in an attempt, the hero says so, since a child who
    /// comes back to it sees only that the pours were lost.
    /// </summary>
    public static void FireGrowsBack()
    {
        if (Entered.Value is not { IsActive: true, _grewBackSaid: false } task) return;
        task._grewBackSaid = true;
        CallOut("fire.grows-back");
    }

    /// <summary>The hero calls a line of the running rescue out over its head (<see cref="HeroCallOut"/>); nothing for a line not given.</summary>
    public static void CallOut(string key)
    {
        if (Dialogues.GetDialogueByKey(key)?.Text is not { } line) return;
        HeroCallOut.Say(line, Entered.Value!.TrappedFace());
    }

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _carried = new SauvetageClodiusAmphora(_amphora, _amphoraCapcity);
        _grewBackSaid = false;
        _carried.Changed += OnAmphoraChanged;
        ShowLevel();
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
        if (_carried is not null) _carried.Changed -= OnAmphoraChanged;
        _amphora.Level = null;
        // The hero's later lines, in the scenes after the fire, go where they always go.
        Player.InScene?.Entity.GetInChildren<DialogueBubble>(includeInactive: true)?.KeepClearOf = null;
    }

    public override bool Needs(Item item) => item == _amphora;

    public LocalizedString? HintFor(Item held) =>
        held != _amphora || !IsActive ? null : _carried.IsEmpty ? _goFill : _goPour;

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (_fireCause.IsEmpty) yield return "needs a fire cause, to say why a fire reaching him failed it";
    }

    public override void SetFinalState(QuestContext ctx) => InventoryData.Shared.Remove(_amphora);

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        _fireControl.Reset();
        _fountainControl.Reset();
    }

    // The head of whoever is trapped, in world units: just under the tip of his own bubble's tail.
    private Rect? TrappedFace()
    {
        const float Width = 1.1f;
        const float Height = 1.1f;
        var trapped = App.Scenes.FindAll<CharacterNPC>().Find(npc => npc.Character == _trapped && _trapped is not null);
        if (trapped?.Entity.GetInChildren<DialogueBubble>(includeInactive: true) is not { } own) return null;
        var tip = own.Entity.WorldPosition;
        var x = trapped.Entity.WorldPosition.X;
        return Rect.Between(new Vector2(x - Width / 2, tip.Y - Height), new Vector2(x + Width / 2, tip.Y));
    }

    private void OnAmphoraChanged(object? sender, EventArgs e) => ShowLevel();

    private void ShowLevel()
    {
        var (left, all) = (_carried.Shots, _carried.Capacity);
        var text = left == 0 ? _levelEmpty : left >= all ? _levelFull : _levelSome;
        _amphora.Level = text.IsEmpty ? null : new ItemLevel(all > 0 ? (float)left / all : 0, text, left, all);
    }

    private void OnFireTouchesClodius(object? sender, EventArgs e) => PlayLooseSequence(_fireCause);

    private void OnNoMoreFire(object? sender, EventArgs e)
    {
        InventoryData.Shared.Remove(_amphora);
        Player.Instance.Stuff.HandSlot.Clear();
        GotoNextStep();
    }
}
