/*
 * Lets the player turn through the cereals and keeps the choice in _currentCerealType until the
 * window commits it. OnEnable loads the recipe's cereal, a CerealButton moves the choice by its
 * Step, and Refresh redraws the sack and the three names. The choice changes at the click, but the
 * drawing follows only after the swap animation.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>Sets the cereal on a carousel of three.</summary>
public sealed class CerealsUi : PistrinumHUDPopup
{
    private const string Next = "next";
    private const string Back = "back";
    /// <summary>
    /// Must match the number of CerealType values, which Neighbour wraps around.
    /// </summary>
    private const int CerealCount = 3;

    /// <summary>Seconds until the old sack has slid out of sight.</summary>
    private const float SwapTime = 0.25f;

    [Authored] private Label _currentCerealText = null!;
    [Authored] private Label _leftCerealText = null!;
    [Authored] private Label _rightCerealText = null!;
    [Authored] private Animator _cerealsAnimator = null!;
    [Authored] private List<SpriteAndText> _cerealImages = null!;
    [Authored] private Image _cerealImage = null!;
    [Authored] private Sound _swapSound = null!;

    private CerealType _currentCerealType;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var button in Entity.AllInChildren<CerealButton>(includeInactive: true))
            button.ButtonClicked += OnButtonClicked;
    }

    protected override void OnEnable()
    {
        _currentCerealType = Recipe.CerealType;
        Refresh();
    }

    protected override RecipePart Part => RecipePart.Cereal;

    protected override void Commit() => Recipe.SetCerealType(_currentCerealType);

    private void OnButtonClicked(object? sender, EventArgs e)
    {
        // The event carries no data, so the step is read from the button that sent it.
        int step = ((CerealButton)sender!).Step;
        _currentCerealType = Neighbour(step);
        _cerealsAnimator.SetTrigger(step < 0 ? Back : Next);
        PlaySound(_swapSound);
        // A new click restarts the wait: clicks at 0 and 0.1 seconds give one refresh, at 0.35.
        CancelCalls(Refresh);
        After(SwapTime, Refresh);
    }

    private void Refresh()
    {
        // Drops a delayed refresh still pending when OnEnable redraws at once.
        CancelCalls(Refresh);
        _cerealImage.Sprite = Entry(0)?.Sprite;
        _currentCerealText.Text = Entry(0)?.LocalizedText.Value ?? "";
        _leftCerealText.Text = Entry(-1)?.LocalizedText.Value ?? "";
        _rightCerealText.Text = Entry(1)?.LocalizedText.Value ?? "";
    }

    /// <summary>
    /// Adding CerealCount keeps the remainder from going negative: from Wheat (0), step -1 gives 2
    /// % 3 = 2, Barley; from Barley, step 1 gives 6 % 3 = 0, Wheat. This holds for steps down to
    /// -3.
    /// </summary>
    private CerealType Neighbour(int step) =>
        (CerealType)(((int)_currentCerealType + step + CerealCount) % CerealCount);

    /// <summary>
    /// Null when no entry has that cereal; Refresh then shows no sprite and an empty name.
    /// </summary>
    private SpriteAndText? Entry(int step) => _cerealImages.Find(entry => entry.CerealType == Neighbour(step));

    public sealed class SpriteAndText
    {
        [Authored] public CerealType CerealType { get; private set; }
        [Authored] public Sprite Sprite { get; private set; } = null!;
        [Authored] public LocalizedString LocalizedText { get; private set; } = null!;
    }
}
