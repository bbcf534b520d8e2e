using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Speech;

/// <summary>
/// The window in which characters speak, a page at a time. A choice is taken in two steps: selected, then confirmed
/// by a second press or by the interact input. A question with one answer only is answered by the interact input too,
/// so that a lone "Thank you!" never looks frozen to a player who keeps pressing Space.
/// </summary>
public class DialoguePopup : Component, IAwakeAlways
{
    public const string SequenceSplitter = "---";

    // Seconds of game time.
    private const float AntiSpamDelay = 0.5f;

    private long _closedAtFrame = -1;
    private const float ChoicesGradientAnimTime = 0.25f;
    private const float CloseTime = 0.2f;

    [Authored] private Animator _animator = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label? _title;
    [Authored] private Label _content = null!;

    /// <summary>Its object is the parent of the choice buttons.</summary>
    [Authored] private FlowLayoutGroup _choicesLayoutGroup = null!;

    [Authored] private Template _choiceBtnPrefab = null!;
    [Authored] private CanvasGroup? _choicesGradient;

    /// <summary>A click on it turns the page. It must lie under the choice buttons.</summary>
    [Authored] private Button _clickableZone = null!;

    /// <summary>Shown while the interact input turns the page.</summary>
    [Authored] private Entity? _nextHint;

    /// <summary>Shown while a selected choice waits for its second press.</summary>
    [Authored] private Entity? _confirmHint;

    /// <summary>Shown while several choices wait for one to be picked, which only a click or a tap does.</summary>
    [Authored] private Entity? _chooseHint;

    [Authored] private Sound? _nextSound;
    [Authored] private Sound? _choiceSelectedSound;

    private readonly Queue<string> _sequence = [];
    private readonly List<DialogueActionItem> _actionButtons = [];
    private PlayerInput _controls = null!;
    private TaskCompletionSource<string?>? _result;
    private ActionOption[] _choices = [];
    private float _antiSpam;

    /// <summary>Game seconds that the page shown has been up.</summary>
    private float _onPage;
    private float _gradientTx;

    /// <summary>Raised when a choice is selected, before it is confirmed.</summary>
    public event EventHandler<ChoiceChangeEventArgs>? ChoiceChanged;

    /// <summary>True from the opening until the window starts to close.</summary>
    public bool IsOpen => _result is not null;

    /// <summary>The window was closed in this update: the press that closed it has been spent.</summary>
    public bool ClosedInThisUpdate => _closedAtFrame == App.Clock.Frame;

    public bool ChoiceMode => _choices.Length > 0;

    /// <summary>Pages of the text still to be shown after this one.</summary>
    public bool HasPagesLeft => IsOpen && _sequence.Count > 0;

    /// <summary>The page being shown.</summary>
    public string Text => _content.Text;

    /// <summary>The choice buttons; none until the last page is shown.</summary>
    public IReadOnlyList<DialogueActionItem> ActionButtons => _actionButtons;

    public ActionOption? ChosenAction { get; private set; }

    /// <summary>The answer of a question that offers only one, which the interact input takes.</summary>
    private DialogueActionItem? LoneChoice =>
        _actionButtons is [{ Action.IsDisabled: false } lone] && _sequence.Count == 0 ? lone : null;

    /// <summary>On a touch screen the window lies over the interaction button, so an answer is always tapped.</summary>
    private bool TakesLoneChoiceByKey => LoneChoice is not null && !PlatformProperties.HasTouchControls;

    private HUDInteractionButton? InteractionButton => field ??= App.Scenes.Find<HUDInteractionButton>(true);

    public virtual void AwakeAlways()
    {
        if (_result is null) Entity.SetActive(false);
    }

    /// <summary>
    /// Shows a text, split into pages at "---". Gives the id of the choice selected, or null, once the window starts
    /// to close or another opening has taken it over.
    /// </summary>
    public Task<string?> Open(string character, string? title, string text, ActionOption[]? choices = null)
    {
        var (displaced, displacedChoice) = (_result, ChosenAction?.Id);
        var result = _result = new TaskCompletionSource<string?>();
        CancelCalls(OnClosed);
        (_antiSpam, _choices) = (0, choices ?? []);
        ClearChoices();

        Entity.SetActive(true);
        _name.Text = character;
        _title?.Text = title?.Trim() ?? "";
        _title?.Entity.SetActive(_title.Text != "");
        _sequence.Clear();
        foreach (var page in text.Split(SequenceSplitter, StringSplitOptions.TrimEntries)) _sequence.Enqueue(page);
        NextOrClose();
        _clickableZone.Entity.SetActive(true);
        _animator.SetBool("visible", true);
        App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);

        // Last, since the displaced flow goes on inside this call and may well open the window again.
        displaced?.SetResult(displacedChoice);
        return result.Task;
    }

    /// <summary>Shows the next page or, after the last, closes. A question waits until a choice is selected.</summary>
    public void NextOrClose(bool byPassAntiSpam = true)
    {
        if (!IsOpen || (!byPassAntiSpam && _antiSpam <= AntiSpamDelay)) return;
        if (_sequence.TryDequeue(out var page))
        {
            _content.Text = Staged(page);
            _onPage = 0;
            App.Audio.Play(_nextSound, SoundTrack.Interface);
            if (ChoiceMode && _sequence.Count == 0) DisplayChoices();
        }
        else if (!ChoiceMode || ChosenAction is not null)
        {
            Close();
        }
        else if (TakesLoneChoiceByKey)
        {
            Choose(LoneChoice!);
            Close();
        }
    }

    /// <summary>What of a page is written in the window. A face asked for is left to windows with a portrait.</summary>
    protected virtual string Staged(string page) => Face.Read(page).Page;

    public void Close()
    {
        if (!IsOpen) return;
        _closedAtFrame = App.Clock.Frame;
        if (ChosenAction is not null && _actionButtons.Count > 1) Player.InScene?.HearChoiceMade();
        App.Audio.Play(GameResources.InterfaceCloseSound, SoundTrack.Interface);
        _animator.SetBool("visible", false);
        After(CloseTime, OnClosed);

        // The conversation goes on, and gives the hero back, as the window starts to fade: an arrow pressed while it
        // fades walks. Last, since the flow may open the window again inside this call.
        var (result, choice) = (_result, ChosenAction?.Id);
        _result = null;
        result?.SetResult(choice);
    }

    protected override void OnCreate()
    {
        _controls = new PlayerInput(this);
        _controls.Player.Interact.Performed += _ => Advance();
        _clickableZone.Clicked += Advance;
    }

    protected override void OnEnable() => _controls.Enable();

    protected override void OnDisable() => _controls.Disable();

    protected override void OnUpdate()
    {
        _antiSpam += App.Clock.Delta;
        _onPage += App.Clock.Delta;
        _gradientTx += App.Clock.Delta;
        var waitsForClick = _actionButtons.Count > 0 && ChosenAction is null && !TakesLoneChoiceByKey;
        _nextHint?.SetActive(_actionButtons.Count == 0 && _antiSpam > AntiSpamDelay);
        _confirmHint?.SetActive(ChosenAction is not null);
        _chooseHint?.SetActive(waitsForClick);
        if (_actionButtons.Count > 0) _choicesGradient?.Alpha = Maths.Clamp01(_gradientTx / ChoicesGradientAnimTime);
        if (IsOpen && _actionButtons.Count > 1 && App.Clock.TimeScale > 0) StepByArrows();
    }

    // The arrows move the choice along the answers, skipping grey ones, for a child who plays with the keys alone; the
    // interact input then confirms it, as a second click does. With none chosen yet, of a yes and a no side by side
    // the arrow takes the one on the side pressed; of three or more, right or down starts at the first, as reading
    // does, and left or up at the last.
    private void StepByArrows()
    {
        var step = App.Input.WasPressed(Key.RightArrow) || App.Input.WasPressed(Key.DownArrow) ? 1
            : App.Input.WasPressed(Key.LeftArrow) || App.Input.WasPressed(Key.UpArrow) ? -1
            : 0;
        var open = _actionButtons.Where(button => !button.Action.IsDisabled).ToList();
        if (step == 0 || open.Count == 0) return;
        var at = open.FindIndex(button => ChosenAction is { } chosen && button.Action == chosen);
        var next = at >= 0 ? (at + step + open.Count) % open.Count
            : open.Count == 2 ? (step > 0 ? 1 : 0)
            : step > 0 ? 0 : open.Count - 1;
        Choose(open[next]);
        InteractionButton?.ForceShow();
    }

    // The menu stops game time, and what is behind it must not hear the player.
    private void Advance()
    {
        if (App.Clock.TimeScale <= 0) return;
        if (IsOpen) Player.InScene?.HearReadOnByPress(_onPage);
        NextOrClose(byPassAntiSpam: false);
    }

    private void DisplayChoices()
    {
        _gradientTx = 0;
        _choicesLayoutGroup.Entity.SetActive(true);
        _choicesLayoutGroup.SpacingX = _choices.Any(choice => choice.Image is not null) ? 100 : 40;
        foreach (var choice in _choices)
        {
            var button = _choiceBtnPrefab.Create<DialogueActionItem>(_choicesLayoutGroup.Entity);
            button.SetAction(choice);
            button.Selected += OnSelected;
            _actionButtons.Add(button);
        }
        _clickableZone.Entity.SetActive(false);
        // Space takes a lone answer, and the Space prompt says so.
        if (TakesLoneChoiceByKey) InteractionButton?.ForceShow();
    }

    private void ClearChoices()
    {
        if (ChosenAction is not null || TakesLoneChoiceByKey) InteractionButton?.ReleaseForceMode();
        _choicesLayoutGroup.Entity.DestroyChildren();
        _actionButtons.Clear();
        _choicesLayoutGroup.Entity.SetActive(false);
        _choicesGradient?.Alpha = 0;
        ChosenAction = null;
    }

    private void OnSelected(object? sender, DialogueActionItem.SelectedEventArgs e)
    {
        if (!IsOpen) return;
        // Several choices may share an id. A lone answer has nothing to be weighed against, so one click takes it.
        if (ChosenAction == e.Action || (sender == LoneChoice && ChosenAction is null))
        {
            if (ChosenAction is null) Choose(LoneChoice!);
            Player.InScene?.HearReadOnByPress();
            Close();
            return;
        }

        Choose((DialogueActionItem)sender!);
        InteractionButton?.ForceShow();
    }

    private void Choose(DialogueActionItem chosen)
    {
        ChosenAction = chosen.Action;
        foreach (var button in _actionButtons) button.SetHighlight(button == chosen);
        App.Audio.Play(_choiceSelectedSound, SoundTrack.Interface);
        ChoiceChanged?.Invoke(this, new ChoiceChangeEventArgs(chosen.Action.Id));
    }

    private void OnClosed()
    {
        ClearChoices();
        Entity.SetActive(false);
    }

    /// <summary>One choice of a question. A colour left at zero keeps the button's own.</summary>
    public readonly record struct ActionOption
    {
        public required string Id { get; init; }
        public required string Text { get; init; }
        public Color TextColor { get; init; }
        public Sprite? Image { get; init; }

        /// <summary>Shown beside the image, and only with one.</summary>
        public string? ImagePreText { get; init; }

        public Color PreTextColor { get; init; }
        public bool IsDisabled { get; init; }
    }
}

public sealed record ChoiceChangeEventArgs(string ChoiceId);
