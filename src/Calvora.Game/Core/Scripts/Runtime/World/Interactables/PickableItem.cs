/*
 * Moves an item from the scene into the player's inventory, with the item's state deciding whether
 * it can be used, is shown and glints. A use either opens the description box, whose confirmed
 * action comes back through Action, or picks at once. Both routes end in Pick, which stores the
 * item, marks its state and removes the entity. OnStart applies the state the item already has,
 * and OnStateChanged follows it from then on.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// An item that leaves the world for the inventory. It can be taken only while its state is pickable, and its glint
/// shows only then: something that glints is something to take.
/// </summary>
public sealed class PickableItem : ItemInteractable, IQuestLead
{
    private const float PickLockTime = 0.25f;
    private const float CollectTime = 1;

    [Authored] private Animator? _itemAnimator;
    [Authored] private Entity? _glint;

    public string Id => State.Id;
    public string Name => State.Name;

    public override bool CanInteract => State.State == Item.ItemState.Pickable;

    public override bool IsNeeded => CanInteract && INeedsItems.IsNeeded(State);

    public bool Leads(QuestStep step) => step is PickUpTask pick && pick.StillWants(State) && CanInteract;

    /// <summary>The first active one whose item has that key.</summary>
    public static PickableItem? Find(string id) =>
        Application.Current.Scenes.FindAll<PickableItem>().Find(item => item.Id == id);

    public override void HandleInteraction(Player caller)
    {
        if (State.HasDescription) ShowDescription();
        else Pick(caller, animate: true);
    }

    public override bool IsPickable() => true;

    public override void Action(string? actionId) => PickForPlayer();

    public void ShowDescription() =>
        HUDItemDescription.Instance.Open(this, [new("take", HUDItemDescription.Pick18inKey)]);

    public void PickForPlayer() => Pick(Player.Instance, animate: true);

    public void InstantPickForPlayer() => Pick(Player.Instance, animate: false);

    public void Pick(Player caller, bool animate)
    {
        caller.Inventory.Data.Put(State);
        State.Pick();
        App.Audio.Play(GameResources.TakeItemSound, SoundTrack.Effects);
        if (animate)
        {
            HUDTakenNotice.Show(State);
            caller.DisableInputs();
            // Timed on the caller, since this entity may be destroyed just below. With a collect
            // animation, inputs return after 0.25 seconds while the item stays for 1 second.
            caller.After(PickLockTime, caller.EnableInputs);
        }

        if (animate && _itemAnimator is not null)
        {
            _itemAnimator.SetTrigger("collect");
            After(CollectTime, Remove);
        }
        else
        {
            Remove();
        }
    }

    public void Remove() => Entity.Destroy();

    protected override void OnStart()
    {
        base.OnStart();
        State.StateChanged += OnStateChanged;
        // The state may be settled before this entity starts: a picked item is destroyed, but a
        // hidden one is only deactivated, so that the subscription above can show it again.
        if (State.State == Item.ItemState.Picked) Remove();
        else if (State.State == Item.ItemState.Hidden) Entity.SetActive(false);
        ShowGlint();
    }

    protected override void OnDestroy() => State.StateChanged -= OnStateChanged;

    private void OnStateChanged(object? sender, Item.ItemStateChangedEventArgs e)
    {
        // Picked does not deactivate the entity, which leaves the collect animation visible until
        // Remove.
        Entity.SetActive(e.State != Item.ItemState.Hidden);
        ShowGlint();
    }

    private void ShowGlint() => _glint?.SetActive(CanInteract);
}
