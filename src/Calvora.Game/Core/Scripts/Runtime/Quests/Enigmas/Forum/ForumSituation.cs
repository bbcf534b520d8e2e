/*
 * Plays one of three timelines according to how far the problem has got: the initial loop, the
 * resolution once it is solved in play, then the solved loop. The item's state picks the starting
 * point on enabling, and the character's ProblemSolved event moves it on. The Deactivatable
 * switches the shared state asset on and off alongside.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Acts out one problem: before, during and after its solution.</summary>
public sealed class ForumSituation : Component
{
    [Authored] private Deactivatable _deactivatable = null!;
    [Authored] private ForumChicken _sceneChicken = null!;
    [Authored] private ForumSituationState _state = null!;
    [Authored] private TimelinePlayer _initialLoop = null!;
    [Authored] private TimelinePlayer _resolution = null!;
    [Authored] private TimelinePlayer _solvedLoop = null!;

    protected override void OnEnable()
    {
        _deactivatable.Changed += OnActivationChanged;
        _state.Character?.ProblemSolved += OnProblemSolved;
        _resolution.Stopped += OnResolutionStopped;
        _sceneChicken.Disable();
        RefreshActivation();
        // Must follow RefreshActivation, which may enable the character: ShowSolved disables him
        // again.
        if (_state.Item.State is Item.ItemState.Pickable or Item.ItemState.Picked) ShowSolved();
        else _initialLoop.Play();
    }

    protected override void OnDisable()
    {
        _deactivatable.Changed -= OnActivationChanged;
        _state.Character?.ProblemSolved -= OnProblemSolved;
        _resolution.Stopped -= OnResolutionStopped;
    }

    private void OnActivationChanged(object? sender, EventArgs e) => RefreshActivation();

    private void RefreshActivation()
    {
        if (_deactivatable.IsDisabled) _state.Disable();
        else _state.Enable();
    }

    private void OnProblemSolved(object? sender, ProblemSolvedEventArgs e)
    {
        _initialLoop.Stop();
        // A restored save skips the resolution, and with it the letterbox and the input lock.
        if (e.Forced)
        {
            ShowSolved();
            return;
        }

        HUDMain.LetterBox(true);
        Player.Instance.DisableInputs();
        _resolution.Play();
    }

    /// <summary>
    /// Gives back the screen and the inputs that OnProblemSolved took, then lets the chicken run.
    /// </summary>
    private void OnResolutionStopped()
    {
        HUDMain.LetterBox(false);
        Player.Instance.EnableInputs();
        _sceneChicken.Enable();
        _solvedLoop.Play();
    }

    private void ShowSolved()
    {
        _solvedLoop.Play();
        _state.Character?.Disable();
    }
}
