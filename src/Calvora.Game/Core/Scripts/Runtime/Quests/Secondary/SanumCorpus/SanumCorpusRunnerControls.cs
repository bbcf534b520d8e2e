/*
 * Drives the prompts of the foot race and turns the answers into changes of the runner's speed.
 * OnUpdate shows one prompt at random once the wait set by the last answer is over, and shows both
 * when the runner nears the line. A key goes through OnKey to OnControlClicked, which decides
 * whether the pressed prompts count and then speeds the runner up. Enable starts a race afresh,
 * with the boost unused and a new first wait.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>
/// The player's part in the race: each prompt answered speeds the runner up, and near the line both together give
/// one last boost.
/// </summary>
public sealed class SanumCorpusRunnerControls : Component
{
    private const float FirstPromptDelay = 0.25f;

    [Authored] private float _increment;
    [Authored] private float _decrement;

    /// <summary>Seconds from an answered prompt to the next.</summary>
    [Authored] private MinMax _frequency;

    [Authored] private SanumCorpusRunner _runner = null!;

    /// <summary>Left, then right.</summary>
    [Authored] private List<SanumCorpusRunnerControl> _controls = null!;

    /// <summary>Seconds after a right or a wrong input during which no other counts.</summary>
    [Authored] private float _buttonCooldown = 0.5f;

    private SecondaryQuestActions _secondaryQuestActions = null!;
    private double _spawnAt;
    private double _deafUntil;
    private bool _boostUsed;

    public void Enable()
    {
        // Activation comes first, because it may be what runs OnCreate, where the actions enabled
        // below are made.
        Entity.SetActive(true);
        _boostUsed = false;
        _spawnAt = App.Clock.Time + FirstPromptDelay + _frequency.Random();
        foreach (var control in _controls) control.HideInstant();
        _secondaryQuestActions.Enable();
    }

    public void Disable()
    {
        Entity.SetActive(false);
        HidePrompts();
        _secondaryQuestActions.Disable();
    }

    public void OnControlClicked()
    {
        if (App.Clock.Time < _deafUntil || _boostUsed) return;

        var pressed = _controls.Count(control => control.IsPressed);
        if (_runner.IsNearFinishLine)
        {
            // Both must be pressed at the same time. A key leaves its prompt pressed, so keys may
            // come one after the other, but a pointer's release clears its press.
            if (pressed < 2) return;
            _runner.Boost();
            _boostUsed = true;
        }
        else
        {
            // Every prompt on screen must be pressed: 1 pressed of 1 active counts, 0 of 1 changes
            // nothing.
            if (pressed == 0 || pressed != _controls.Count(control => control.IsActive)) return;
            App.Audio.Play(GameResources.InterfaceLightClickSound, SoundTrack.Interface);
            _spawnAt = App.Clock.Time + _frequency.Random();
            // An answered prompt stays active while its feedback plays, and a second press on it
            // must not count again.
            _deafUntil = App.Clock.Time + _buttonCooldown;
        }

        HidePrompts();
        IncreaseSpeed();
    }

    public void OnOutsideClicked()
    {
        if (!AnyControlActive()) return;
        _deafUntil = App.Clock.Time + _buttonCooldown;
        DecreaseSpeed();
    }

    public void IncreaseSpeed() => _runner.ChangeSpeedBy(_increment);

    public void DecreaseSpeed()
    {
        foreach (var control in _controls.Where(control => control.IsActive))
        {
            control.Fail();
            App.Audio.Play(GameResources.NegativeActionSound, SoundTrack.Interface);
        }

        _runner.ChangeSpeedBy(-_decrement);
    }

    public bool AnyControlActive() => _controls.Exists(static control => control.IsActive);

    protected override void OnCreate()
    {
        _secondaryQuestActions = new SecondaryQuestActions(this);
        _secondaryQuestActions.SanumCorpus.Left.Performed += _ => OnKey(_controls[0], _controls[1]);
        _secondaryQuestActions.SanumCorpus.Right.Performed += _ => OnKey(_controls[1], _controls[0]);
    }

    protected override void OnUpdate()
    {
        if (_boostUsed) return;

        if (_runner.IsNearFinishLine)
        {
            // Showing them every frame resets the feedback that a first key starts, so its button
            // stays pressed until the second key comes.
            foreach (var control in _controls) control.Show();
        }
        else if (App.Clock.Time >= _spawnAt && !AnyControlActive())
        {
            _controls[App.Random.Range(0, _controls.Count)].Show();
        }
    }

    private void OnKey(SanumCorpusRunnerControl side, SanumCorpusRunnerControl otherSide)
    {
        if (side.IsActive) side.Press();
        else otherSide.Fail();
        OnControlClicked();
    }

    private void HidePrompts()
    {
        foreach (var control in _controls) control.Hide();
    }
}
