using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// The box that shows an item and what can be done with it. The interact input answers the item with the chosen
/// action; walking away or cancelling closes the box without an answer.
/// </summary>
public sealed class HUDItemDescription : SceneBehaviourSingleton<HUDItemDescription>, IAwakeAlways
{
    public const string Pick18inKey = "item.actions.pick";

    /// <summary>Seconds after opening during which the step that reached the item must not close the box.</summary>
    private const float MoveDelay = 0.1f;

    [Authored] private Animator _descriptionBoxAnimator = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _description = null!;
    [Authored] private Label _actionName = null!;
    [Authored] private Template _actionPrefab = null!;
    [Authored] private Entity _actionsContainer = null!;
    [Authored] private Image _image = null!;
    [Authored] private HUDInteractionButton _interactionButton = null!;
    [Authored] private HUDJoystickButton _joystickButton = null!;

    /// <summary>Covers the box unless the item came with a list of actions.</summary>
    [Authored] private Button _clickableZone = null!;

    private readonly List<HUDItemDescriptionAction> _actionButtons = [];
    private PlayerInput _controls = null!;
    private bool _joyStickReleased;
    private double _openTime;
    private ActionOption _action;

    /// <summary>The item being described; null while the box is closed.</summary>
    public IItem? Item { get; private set; }

    public bool IsOpen => Item is not null;

    public IReadOnlyList<HUDItemDescriptionAction> ActionButtons => _actionButtons;

    public void AwakeAlways() => Entity.SetActive(IsOpen);

    /// <param name="showSingleOption">Gives a lone option a button too.</param>
    public void Open(IItem pickableItem, List<ActionOption>? options = null, bool showSingleOption = false)
    {
        Entity.SetActive(true);
        App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);
        ClearOptions();
        _openTime = App.Clock.Time;
        if (!IsOpen) Player.Instance.DisableInputs();
        _controls.Enable();
        Item = pickableItem;
        _joyStickReleased = !_joystickButton.IsPressed;
        _canvasGroup.Interactable = _canvasGroup.CatchesPointer = true;

        _name.Text = pickableItem.State.Name;
        _description.Text = pickableItem.State.Description;
        _image.Sprite = pickableItem.DescriptionSprite;
        _image.Entity.SetActive(_image.Sprite is not null);
        _descriptionBoxAnimator.SetBool("visible", true);
        _descriptionBoxAnimator.SetBool("pickable", pickableItem.IsPickable());
        SetupOption(pickableItem.IsPickable(), options ?? [], showSingleOption);
    }

    public void SetAction(ActionOption action)
    {
        _action = action;
        _actionName.Key = action.Name;
        foreach (var button in _actionButtons) button.SetHighlight(button.Action.Id == action.Id);
    }

    public void OnPickButtonClick()
    {
        // The menu stops game time, and what is behind it must not hear the player.
        if (Item is null || App.Clock.TimeScale == 0) return;
        Item.Action(_action.Id);
        Close();
    }

    public void Close()
    {
        if (!IsOpen) return;
        ClearOptions();
        _controls.Disable();
        _canvasGroup.Interactable = _canvasGroup.CatchesPointer = false;
        Item = null;
        Player.Instance.EnableInputs();
        _interactionButton.ReleaseForceMode();
        _descriptionBoxAnimator.SetBool("visible", false);
        App.Audio.Play(GameResources.InterfaceCloseSound, SoundTrack.Interface);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _controls = new PlayerInput(this);
        _controls.Player.Interact.Performed += _ => OnPickButtonClick();
        _controls.Player.Move.Performed += _ => MoveClose();
        _controls.Player.Cancel.Performed += _ => Close();
        _joystickButton.OnJoystickReleased += (_, _) => _joyStickReleased = true;
    }

    private void MoveClose()
    {
        if (_joyStickReleased && App.Clock.Time - _openTime > MoveDelay) Close();
    }

    private void SetupOption(bool isPickable, List<ActionOption> options, bool showSingleOption)
    {
        _clickableZone.Entity.SetActive(!isPickable || options.Count == 0);
        if (!isPickable)
        {
            _action = default;
            _interactionButton.ForceHide();
            return;
        }

        _interactionButton.ForceShow();
        if (showSingleOption || options.Count > 1) CreateOptions(options);
        SetAction(options.Count > 0 ? options[0] : new ActionOption(null, Pick18inKey));
    }

    private void CreateOptions(List<ActionOption> options)
    {
        foreach (var option in options)
        {
            var button = _actionPrefab.Create<HUDItemDescriptionAction>(_actionsContainer);
            button.SetAction(option);
            button.Selected += (_, e) => SetAction(e.Action);
            if (options.Count == 1) button.ShowAlone();
            _actionButtons.Add(button);
        }
    }

    private void ClearOptions()
    {
        _actionButtons.Clear();
        _actionsContainer.DestroyChildren();
    }

    /// <param name="Id">Handed back to the item.</param>
    /// <param name="Name">The key of the action's label.</param>
    public readonly record struct ActionOption(string? Id, string Name);
}
