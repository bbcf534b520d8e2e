/*
 * Runs a timed puzzle in which spawned pieces are dropped onto the zones of a grid. OnOpen shows
 * the instructions, ButtonStartPress plays a countdown, and StartGame then starts the clock and
 * the spawner. Each drop checks the zones: once all are correct, Win follows after a short delay.
 * OnTimeOut instead clears the pieces and brings the button back for another try. The delayed
 * steps go through After, and Stop cancels those still pending.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Architecture;

/// <summary>The temple: drag each falling piece onto its shadow before the time runs out, or start over.</summary>
public sealed class ArchitectureGame : QuestSecondaryUIGame, ICheckable
{
    private const string Countdown = "countdown";
    private const string Loose = "loose";
    /// <summary>
    /// Swooshes sound at seconds 0, 1, 2 and 3, and the game starts at 4.
    /// </summary>
    private const int CountdownSeconds = 4;
    private const float WinDelay = 1.5f;
    private const float RestartDelay = 2;
    private const float FadeSpeed = 5;

    [Authored] private Entity _grid = null!;
    [Authored] private CanvasGroup _templeFull = null!;

    /// <summary>The length of a game, in seconds.</summary>
    [Authored] private float _timer = 30;

    [Authored] private ArchitectureTimer _timerUI = null!;
    [Authored] private ArchitecturePieceSpawner _spawner = null!;
    [Authored] private Animator _countdownAnimator = null!;
    [Authored] private Animator _looseAnimator = null!;
    [Authored] private CanvasGroup _timerCanvasGroup = null!;
    [Authored] private CanvasGroup _buttonsCanvasGroup = null!;
    [Authored] private CanvasGroup _instructionCanvasGroup = null!;
    [Authored] private Label _instructionText = null!;
    [Authored] private Label _btnText = null!;
    [Authored] private LocalizedString _beforeStartInstructionText = null!;
    [Authored] private LocalizedString _restartInstructionText = null!;
    [Authored] private LocalizedString _startButtonText = null!;
    [Authored] private LocalizedString _restartButtonText = null!;
    private ArchitectureZone[] _zones = [];

    public override void OnOpen()
    {
        // Undoes what Win and Stop hid, so that the game can be opened again.
        _grid.SetActive(true);
        _spawner.Entity.SetActive(true);
        _templeFull.Alpha = 0;
        (_timerCanvasGroup.Alpha, _instructionCanvasGroup.Alpha, _buttonsCanvasGroup.Alpha) = (0, 1, 1);
        Fade(_timerCanvasGroup, false);
        Word(_beforeStartInstructionText, _startButtonText);
        ShowInstructions(true);
    }

    /// <summary>
    /// Without this, a countdown still pending could start a game after closing.
    /// </summary>
    public override void OnClose() => Stop();

    public void ButtonStartPress()
    {
        // Disables the buttons at once, so that a second press cannot queue another countdown.
        ShowInstructions(false);
        // The zones still hold the outcome of the previous try.
        foreach (var zone in _zones) zone.Clear();
        _countdownAnimator.SetTrigger(Countdown);
        for (var second = 0; second < CountdownSeconds; second++)
            After(second, () => App.Audio.Play(GameResources.InterfaceSwooshSound, SoundTrack.Interface));
        After(CountdownSeconds, StartGame);
    }

    public void Check(Findings findings)
    {
        _countdownAnimator.Expect(findings, Countdown);
        _looseAnimator.Expect(findings, Loose);
    }

    protected override void OnCreate()
    {
        // Inactive zones are included, so the search does not depend on the grid being shown.
        _zones = [.. _grid.AllInChildren<ArchitectureZone>(includeInactive: true)];
        foreach (var zone in _zones) zone.PieceDropped += OnPieceDropped;
        _timerUI.TimeOut += OnTimeOut;
    }

    private static void Fade(CanvasGroup group, bool visible) => group.Fade(visible, FadeSpeed).FireAndForget();

    private void StartGame()
    {
        _timerUI.StartTimer(_timer);
        Fade(_timerCanvasGroup, true);
        _spawner.StartSpawning(_zones);
    }

    /// <summary>Ends the clock, the falling pieces and every pending wait.</summary>
    private void Stop()
    {
        // Drops whatever After still has waiting: swooshes, the start, a win or the return of the
        // instructions.
        CancelCalls();
        _timerUI.StopTimer();
        _spawner.Entity.SetActive(false);
    }

    private void OnPieceDropped(object? sender, PieceDroppedEventArgs e)
    {
        // A drop on any zone rechecks them all, since the last piece may land anywhere.
        if (_zones.All(zone => zone.IsCorrect)) After(WinDelay, Win);
    }

    private void Win()
    {
        // Comes first so that no other pending call runs once the result is reported.
        Stop();
        _grid.SetActive(false);
        _templeFull.Alpha = 1;
        Fade(_timerCanvasGroup, false);
        OnFinished(true);
    }

    private void OnTimeOut(object? sender, EventArgs e)
    {
        // Stop is not used here: it would deactivate the spawner, which only OnOpen activates
        // again, whereas a retry goes straight to ButtonStartPress.
        _spawner.CleanPieces();
        _spawner.StopSpawning();

        // A piece that was being carried never tells the zone under it that it has gone.
        foreach (var zone in _zones) zone.Deselect();
        Word(_restartInstructionText, _restartButtonText);
        Fade(_timerCanvasGroup, false);
        _looseAnimator.SetTrigger(Loose);
        App.Audio.Play(GameResources.LoseSound, SoundTrack.Interface);
        // The button returns after 2 seconds, leaving time for the losing animation and sound.
        After(RestartDelay, () => ShowInstructions(true));
    }

    private void Word(LocalizedString instruction, LocalizedString button) =>
        (_instructionText.Text, _btnText.Text) = (instruction.Value, button.Value);

    private void ShowInstructions(bool visible)
    {
        Fade(_instructionCanvasGroup, visible);
        Fade(_buttonsCanvasGroup, visible);
        // Fading changes only how the group looks over time; these flags switch at once, so a
        // button that is fading out takes no press.
        _buttonsCanvasGroup.Interactable = _buttonsCanvasGroup.CatchesPointer = visible;
    }
}
