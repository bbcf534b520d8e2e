using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Catch the forum's chickens. Unlike other tasks it saves each catch, and a load brings them back.</summary>
public sealed class ForumPickUpTask : PickUpTask
{
    [Authored] private Save _save = null!;
    [Authored] private List<ForumSituationState> _situations = [];

    public ForumChickenPickUpState SavedState => _save.CurrentGameData!.EnigmasStates.ForumState;

    // The caught chickens come back before the task listens to the bag, so that it counts them as held already and
    // names none of them as just caught.
    public override void Enter(QuestContext context)
    {
        foreach (var id in SavedState.PickedChickens.ToArray())
        {
            if (Items.FirstOrDefault(item => item.Id == id) is not { } chicken) continue;
            chicken.Pick();
            PlayerInventory.Put(chicken);
            _situations.Find(situation => situation.Item == chicken)?.Character?.Solve(forced: true);
        }

        base.Enter(context);
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        foreach (var situation in _situations) situation.Reset();
    }

    public override void CheckInventory()
    {
        base.CheckInventory();
        foreach (var chicken in Items)
        {
            if (SavedState.PickedChickens.Contains(chicken.Id) || !PlayerInventory.Has(chicken)) continue;
            SavedState.Add(chicken.Id);
            SaveState();
        }
    }

    /// <summary>The total includes the musician's chicken, which a later task asks for.</summary>
    public override string GetCounterText(int amount, int total) => base.GetCounterText(amount, total + 1);

    private void SaveState()
    {
        _save.CurrentGameData!.PlayerPosition = Player.Instance.CurrentPosition;
        SaveService.Instance.SaveGame(_save);
    }
}
