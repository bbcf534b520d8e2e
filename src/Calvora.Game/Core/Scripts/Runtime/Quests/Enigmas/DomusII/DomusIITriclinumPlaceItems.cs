/*
 * Follows the laying of the dining room through its drop zones. Enter opens the zones and
 * subscribes to each one; every change then rechecks the whole list, and the first change that
 * makes all of them right closes the zones and completes the task. Exit removes the handlers,
 * while the final and default states put the items in place or back without the player.
 */
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>Lay the dining room: it ends at the change that leaves every listed zone with its own item.</summary>
public sealed class DomusIITriclinumPlaceItems : QuestTask
{
    [Authored] private List<DropZoneWithCorrectItem> _dropZonesWithCorrectItem = [];
    [Authored] private Deactivatable _deactivatableZones = null!;

    /// <summary>What the player moves about: the right things and whatever lay on the places at first.</summary>
    public override IEnumerable<Item> ItemsHandedOver => _dropZonesWithCorrectItem.SelectMany(
        zone => new[] { zone.CorrectItem, zone.DropZone.DefaultItem }.OfType<Item>());

    private bool IsLaid => _dropZonesWithCorrectItem.TrueForAll(pair => pair.IsCorrect);

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _deactivatableZones.IsDisabled = false;
        // The same pairs are unsubscribed in Exit, so the list must not change while the task is
        // entered.
        foreach (var pair in _dropZonesWithCorrectItem) pair.DropZone.ItemChanged += OnItemChanged;
    }

    public override void Exit()
    {
        base.Exit();
        foreach (var pair in _dropZonesWithCorrectItem) pair.DropZone.ItemChanged -= OnItemChanged;
    }

    public override string GetStepName() => "Placer les objets dans le triclinium";

    public override void SetFinalState(QuestContext ctx)
    {
        foreach (var pair in _dropZonesWithCorrectItem) pair.DropZone.SetItem(pair.CorrectItem);
        _deactivatableZones.IsDisabled = true;
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        _deactivatableZones.Reset();
        foreach (var pair in _dropZonesWithCorrectItem) pair.DropZone.Reset();
    }

    private void OnItemChanged(object? sender, ItemChangedEventArgs e)
    {
        // One right item is not enough: with two zones of three correct, the task goes on.
        if (!IsLaid) return;
        // Closed before completion, so the finished table is no longer open to changes.
        _deactivatableZones.IsDisabled = true;
        OnCompleted();
    }

    public sealed class DropZoneWithCorrectItem
    {
        [Authored] public Item CorrectItem { get; private set; } = null!;
        [Authored] public DropZoneState DropZone { get; private set; } = null!;

        public bool IsCorrect => DropZone.Item == CorrectItem;
    }
}
