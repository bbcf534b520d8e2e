/*
 * Keeps the chosen grinding level in _currentMouture until the window commits it to the recipe.
 * Both opening the window and clicking a button go through Show, which sets the level, the marked
 * button and the animator together.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>Sets how finely the grain is ground. A level that has no button selects none.</summary>
public sealed class MoutureUi : PistrinumHUDPopup
{
    private const string Grinding = "grinding";

    [Authored] private Animator _moutureAnimator = null!;
    [Authored] private Sound _clickSound = null!;

    private MoutureButton[] _moutureButtons = [];
    private int _currentMouture;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Show finds a button by its place in this order, so the indices must run from 1 without
        // gaps or repeats.
        _moutureButtons = [.. Entity.AllInChildren<MoutureButton>(includeInactive: true).OrderBy(each => each.Index)];
        foreach (var button in _moutureButtons) button.ButtonClicked += OnButtonClicked;
    }

    protected override void OnEnable() => Show(Recipe.Mouture);

    protected override RecipePart Part => RecipePart.Grinding;

    protected override void Commit() => Recipe.SetMouture(_currentMouture);

    private void OnButtonClicked(object? sender, MoutureButton.MoutureButtonClickedArgs e)
    {
        Show(e.Index);
        PlaySound(_clickSound);
    }

    private void Show(int level)
    {
        _currentMouture = level;
        foreach (var button in _moutureButtons) button.Deactivate();
        // Level 1 is element 0. Level 0 asks for element -1, which gives null, and no button is
        // marked.
        _moutureButtons.ElementAtOrDefault(level - 1)?.Activate();
        _moutureAnimator.SetInteger(Grinding, level);
    }
}
