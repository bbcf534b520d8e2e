using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>Hold every one of some items. Entered with all of them held, it finishes at once.</summary>
public class PickUpTask : QuestTask, INeedsItems
{
    private static readonly LocalizedString Counter = new("quests.tasks.pickup.counter");

    /// <summary>Decoys: pickable during the task, locked again after it.</summary>
    [Authored] private Item[] _otherItems = [];

    /// <summary>One counter replaces the list of names.</summary>
    [Authored] private bool _countItemsInSubtask;

    /// <summary>
    /// What an earlier task of the same errand gathered: this one's notice counts on from them, so that the last thing
    /// taken shows the finished count as the others showed theirs.
    /// </summary>
    [Authored] private Item[] _countsOnFrom = [];

    [Authored] private bool _autoUnlockItems = true;
    [Authored] private bool _playSoundOnPickup = true;
    private int _nbrOfCompletedSubtasks;
    private HashSet<Item> _held = [];

    /// <summary>
    /// What the checklist says of each item, in the same order, where it should say more than the item's name: where
    /// to find it. The item keeps its own name everywhere else.
    /// </summary>
    [Authored] private LocalizedString[] _lines = [];

    [Authored] public Item[] Items { get; private set; } = null!;

    public override IEnumerable<Item> ItemsHandedOver => Items;

    protected static InventoryData PlayerInventory => InventoryData.Shared;

    private int Held => Items.Count(PlayerInventory.Has);

    /// <summary>Whether the item is one of the task's and the player has yet to take it.</summary>
    public bool StillWants(Item item) => Items.Contains(item) && !PlayerInventory.Has(item);

    public bool Needs(Item item) => StillWants(item);

    /// <summary>Every item is held: what is left is to report, if the task has someone to report to.</summary>
    public bool HasAll => Held == Items.Length;
    private int CompletedCount => _countItemsInSubtask ? Held : Checklist.Count(subtask => subtask.Completed);

    public override QuestSubtask[] GetSubtasks() => _countItemsInSubtask
        ? [new QuestSubtask(GetCounterText(0, Items.Length))]
        : [.. Items.Select((item, i) => new QuestSubtask(i < _lines.Length ? _lines[i].Value : item.Name))];

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        PlayerInventory.Changed += OnInventoryChanged;
        if (_autoUnlockItems)
            foreach (var item in Items.Concat(_otherItems)) item.Unlock();
        _nbrOfCompletedSubtasks = CompletedCount;
        _held = [.. Items.Where(PlayerInventory.Has)];
        CheckInventory();
    }

    public override void Exit()
    {
        base.Exit();
        PlayerInventory.Changed -= OnInventoryChanged;
    }

    public virtual void CheckInventory()
    {
        UpdateSubtasks();
        if (Held < Items.Length) return;
        SetTaskCompleted();
        foreach (var item in _otherItems) item.Lock();
    }

    public virtual string GetCounterText(int amount, int total) =>
        Counter.Value.Replace("{amount}", $"{amount}").Replace("{total}", $"{total}");

    public override string GetStepName() => "Tâche: prendre des objets";

    public override void SetFinalState(QuestContext ctx)
    {
        foreach (var item in Items)
        {
            item.Pick();
            PlayerInventory.Put(item);
        }
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        foreach (var item in Items) item.Reset();
    }

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e)
    {
        // An earlier listener of the same change may have moved the quest on.
        if (IsActive) CheckInventory();
    }

    private void UpdateSubtasks()
    {
        if (_countItemsInSubtask) Checklist[0].SetName(GetCounterText(Held, Items.Length));
        else foreach (var (subtask, item) in Checklist.Zip(Items)) subtask.Completed = PlayerInventory.Has(item);

        if (_playSoundOnPickup && CompletedCount > _nbrOfCompletedSubtasks)
            App.Audio.Play(GameResources.PickQuestItemSound, SoundTrack.Effects);
        _nbrOfCompletedSubtasks = CompletedCount;

        // What was just taken is named with the count, as the journal has it, before the task can end.
        foreach (var item in Items)
        {
            if (!PlayerInventory.Has(item)) _held.Remove(item);
            else if (_held.Add(item) && NoticeCount() is { } count) HUDTakenNotice.ShowCount(item, count);
        }
    }

    private string? NoticeCount()
    {
        if (_countItemsInSubtask) return Checklist[0].Name;
        if (_countsOnFrom.Length == 0) return null;
        return GetCounterText(Held + _countsOnFrom.Count(PlayerInventory.Has), Items.Length + _countsOnFrom.Length);
    }
}
