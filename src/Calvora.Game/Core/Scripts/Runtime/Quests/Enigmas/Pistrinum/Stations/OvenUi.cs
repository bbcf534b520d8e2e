/*
 * Keeps the chosen heat in _currentOvenLevel until the window commits it to the recipe. Opening
 * the window shows the recipe's level and a click shows the clicked log's Index, both through
 * Show, which keeps the logs and the preview in step.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>Sets the oven's heat: a click lights every log up to that one.</summary>
public sealed class OvenUi : PistrinumHUDPopup
{
    private const string Power = "power";

    [Authored] private Animator _ovenPreviewAnimator = null!;
    [Authored] private Sound _clickSound = null!;

    private OvenButton[] _ovenButtons = [];
    private int _currentOvenLevel;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Sorted because Show lights the first logs of this array, whatever order the children are
        // found in.
        _ovenButtons = [.. Entity.AllInChildren<OvenButton>(includeInactive: true).OrderBy(button => button.Index)];
        foreach (var button in _ovenButtons) button.ButtonClicked += OnButtonClicked;
    }

    protected override void OnEnable() => Show(Recipe.OvenState);

    protected override RecipePart Part => RecipePart.Oven;

    protected override void Commit() => Recipe.SetOvenState(_currentOvenLevel);

    private void OnButtonClicked(object? sender, OvenButton.OvenButtonClickedArgs e)
    {
        Show(e.Index);
        PlaySound(_clickSound);
    }

    private void Show(int level)
    {
        _currentOvenLevel = level;
        foreach (var button in _ovenButtons) button.DeActivate();
        // Level 3 lights the logs at places 0, 1 and 2; level 0 lights none. A level above the
        // number of logs also lights none, though it is still kept and sent to the preview.
        if (level <= _ovenButtons.Length)
            foreach (var button in _ovenButtons.Take(level)) button.Activate();
        _ovenPreviewAnimator.SetInteger(Power, level);
    }
}
