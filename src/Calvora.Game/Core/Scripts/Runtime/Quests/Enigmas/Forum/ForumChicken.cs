using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>A chicken that runs about while its item is pickable, and is gone once it is caught.</summary>
public sealed class ForumChicken : AbstractInteractable, IQuestLead
{
    private const float PickDelay = 0.1f;

    [Authored] private ForumSituationState _state = null!;
    [Authored] private Feedback _pickFeedback = null!;
    [Authored] private ForumChickenRun _motor = null!;
    [Authored] private Collider _collider = null!;

    /// <summary>Runs off as soon as its item is pickable, without waiting for <see cref="Enable"/>.</summary>
    [Authored] private bool _enableOnStateChange;

    public override bool CanInteract => _state.Item.State == Item.ItemState.Pickable;

    /// <summary>While the hunt asks for her: a press at her, under the hero or a step off, catches her.</summary>
    public override bool IsNeeded => CanInteract && INeedsItems.IsNeeded(_state.Item);

    public bool Leads(QuestStep step) => step is PickUpTask pick && pick.StillWants(_state.Item) && CanInteract;

    public override void HandleInteraction(Player caller)
    {
        _state.Item.Pick();
        caller.Inventory.Data.Put(_state.Item);
        HUDTakenNotice.Show(_state.Item);
    }

    public void Enable()
    {
        _collider.Enabled = true;
        _motor.Enable();
    }

    public void Disable()
    {
        _motor.Disable();
        _collider.Enabled = false;
    }

    public void Pick() => Entity.Destroy();

    protected override void OnCreate() => _state.Item.StateChanged += OnStateChanged;

    protected override void OnStart()
    {
        base.OnStart();
        if (_state.Item.State == Item.ItemState.Picked) Pick();
        else if (CanInteract) Enable();
        else Disable();
    }

    protected override void OnDestroy() => _state.Item.StateChanged -= OnStateChanged;

    private void OnStateChanged(object? sender, Item.ItemStateChangedEventArgs e)
    {
        if (e.State == Item.ItemState.Picked)
        {
            _pickFeedback.Play();
            After(PickDelay, Pick);
        }
        else if (e.State == Item.ItemState.Pickable && _enableOnStateChange)
        {
            Enable();
        }
    }
}
