/*
 * Lets the player open a lesson page and records the lesson in the inventory after the page
 * closes. HandleInteraction subscribes to the page and opens it, OnPageClosed unsubscribes and
 * starts Discover, and Discover calls Action. Other code can replace the opening with an action of
 * its own, or make the discovery wait for a task. A switch taken from the game resources decides
 * whether the entity is active.
 */
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Opens a lesson, which counts as discovered once its page has been closed.</summary>
public sealed class PedagogicalItem : AbstractInteractable, IItem, ILessonSpot
{
    [Authored(Main = true)] private PedagogicalElement _state = null!;

    private Action? _interactionOverride;
    private Task? _awaitableInteractionOverride;
    private Deactivatable? _lessonsSwitch;

    [Authored] public Feedback? OpenPageFeedback { get; private set; }
    [Authored] public Feedback? ClosePageFeedback { get; private set; }

    public PedagogicalPage PedagogicalPage => field ??= App.Scenes.Find<PedagogicalPage>(includeInactive: true)!;
    ILessonPage ILessonSpot.Page => PedagogicalPage;
    public Item State => _state;
    public PedagogicalElement Element => _state;
    public Sprite? DescriptionSprite => _state.Sprite;

    public void SetInteractionOverride(Action action) => _interactionOverride = action;

    public void ReleaseInteractionOverride() => _interactionOverride = null;

    /// <summary>The discovery waits for this task after the page has closed.</summary>
    public void SetAwaitableInteraction(Task task) => _awaitableInteractionOverride = task;

    public void ReleaseAwaitableInteraction() => _awaitableInteractionOverride = null;

    public bool IsPickable() => true;

    public override void HandleInteraction(Player caller)
    {
        // A replacement returns before the subscription below, so a use handled this way leads to
        // no discovery by itself.
        if (_interactionOverride is { } replacement)
        {
            replacement();
            return;
        }

        PedagogicalPage.Closed += OnPageClosed;
        PedagogicalPage.Open(_state);
        OpenPageFeedback?.Play();
    }

    public void Action(string? actionId)
    {
        var inventory = Player.Instance.Inventory;
        // Reading a lesson again adds no second copy and shows no notification.
        if (inventory.Has(_state.Id, _state.InventoryGroup)) return;

        inventory.Data.Put(_state);
        PedagogicalElementNotification.Instance.Show(_state);
    }

    protected override void OnStart()
    {
        _lessonsSwitch = GameResources.PedagogicalItemDeactivatable;
        _lessonsSwitch.Changed += FollowSwitch;
        // The event only tells of later changes, so the switch's current value is applied by hand.
        FollowSwitch(this, EventArgs.Empty);
    }

    protected override void OnDestroy() => _lessonsSwitch?.Changed -= FollowSwitch;

    private void FollowSwitch(object? sender, EventArgs e) => Entity.SetActive(_lessonsSwitch!.IsActivated);

    private void OnPageClosed(object? sender, PedagogicalPageClosedEventHandler e)
    {
        PedagogicalPage.Closed -= OnPageClosed;
        Discover(e.Element).FireAndForget();
    }

    private async Task Discover(PedagogicalElement read)
    {
        // The field is read as soon as the page closes, so releasing the task afterwards does not
        // cut this wait short.
        if (_awaitableInteractionOverride is { } tutorial) await tutorial;
        // The page reports which element it closed on: another lesson's id leaves this one
        // undiscovered, yet the closing feedback still plays.
        if (read.Id == _state.Id) Action(null);
        ClosePageFeedback?.Play();
    }
}
