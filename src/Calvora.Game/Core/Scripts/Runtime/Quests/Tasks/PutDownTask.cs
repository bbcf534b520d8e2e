using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>
/// Ends once an item lies on a spot. With <c>until</c>, it also ends when that switch turns off: a chore on the side
/// whose spots are withdrawn can no longer be done, and the journal must not go on asking for it. A load puts the
/// item on the spot and takes it off any other.
/// </summary>
public sealed class PutDownTask : QuestTask
{
    [Authored] private Item _item = null!;
    [Authored] private DropZoneState _zone = null!;
    [Authored] private Deactivatable? _until;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _zone.ItemChanged += OnChanged;
        _until?.Changed += OnChanged;
        Check();
    }

    public override void Exit()
    {
        base.Exit();
        _zone.ItemChanged -= OnChanged;
        _until?.Changed -= OnChanged;
    }

    public override string GetStepName() => "Tâche: poser un objet";

    public override void SetFinalState(QuestContext ctx)
    {
        base.SetFinalState(ctx);
        foreach (var spot in Application.Current.Assets.All<DropZoneState>())
            if (spot != _zone && spot.Item == _item) spot.Clear();
        _zone.SetItem(_item);
    }

    private void OnChanged(object? sender, object e) => Check();

    private void Check()
    {
        if (IsActive && (_zone.Item == _item || _until is { IsDisabled: true })) SetTaskCompleted();
    }
}
