using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Someone whose problem is solved by one object. The flags outlive the scene, but are not saved.</summary>
public sealed class ForumCharacterState : Character
{
    [Authored] private LocalizedString _localizedDefaultDialogue = null!;
    [Authored] private LocalizedString _localizedWrongItemDialogue = null!;
    [Authored] private LocalizedString _localizedGoodItemDialogue = null!;

    public event EventHandler<ProblemSolvedEventArgs>? ProblemSolved;

    [Authored] public Item ItemToBring { get; private set; } = null!;

    public bool TalkedTo { get; private set; }

    public bool IsProblemSolved { get; private set; }

    public bool IsActive { get; private set; }

    public void HandleInteraction(Player player) => HandleInteractionAsync(player).FireAndForget();

    /// <summary>
    /// Only the object wanted is taken. Another one stays in the player's hand, since it is someone else's errand,
    /// which losing here would leave with no way to be won.
    /// </summary>
    public async Task HandleInteractionAsync(Player player)
    {
        TalkedTo = true;
        if (player.Inventory.Has(ItemToBring.Id, ForumConstants.InventoryGroup))
        {
            await PlayDialogue(player, _localizedGoodItemDialogue.Value);
            player.DropErrand();
            Solve(forced: false);
        }
        else if (player.Inventory.HasAny(ForumConstants.InventoryGroup))
        {
            await PlayDialogue(player, _localizedWrongItemDialogue.Value);
        }
        else
        {
            await PlayDialogue(player, _localizedDefaultDialogue.Value);
        }
    }

    public Task PlayDialogue(Player player, string contentOverride) =>
        player.HoldDuring(() => PlayDialogue(contentOverride, LookAtTarget.Player));

    public void Solve(bool forced)
    {
        (TalkedTo, IsProblemSolved, IsActive) = (true, true, false);
        OnProblemSolved(new ProblemSolvedEventArgs(forced));
    }

    public void Enable() => IsActive = true;

    public void Disable() => IsActive = false;

    public void Reset() => TalkedTo = IsProblemSolved = IsActive = false;

    public void OnProblemSolved(ProblemSolvedEventArgs args) => ProblemSolved?.Invoke(this, args);
}
