/*
 * Turns the events of the show's state into timelines, camera moves, music, the director's bubble
 * and the order panel. It decides no outcome: the quest step raises most of the events, and the
 * timeline signals the pauses and the end. Each order frees the player and brings the camera back;
 * each continuation of a real show holds the player again and returns to the show camera. Handlers
 * that need time start a task and return at once, so the step that raised the event does not wait
 * for the staging.
 */
using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>
/// Stages what the show's step decides. In the real show the player is free while an order is open, and watches the
/// play in between; a rehearsal never holds them.
/// </summary>
public sealed class TheatreDirectorNpc : Component, ICheckable
{
    public const string TheatreMusicVolumeParam = "TheatreMusicVolume";

    // Seconds.
    private const float CameraBlendTime = 1;
    /// <summary>
    /// Must stay shorter than the step's InstructionFeedbackDuration. The step waits those 2
    /// seconds after opening the curtain before the show can go on, so the pause at 1 second cannot
    /// stop a timeline that has already been continued.
    /// </summary>
    private const float CurtainTime = 1;
    private const float ActTitleDelay = 0.5f;
    private const float ResetDelay = 1.1f;
    private const float TimePerDecibel = 0.1f;

    [Authored] private DialogueBubble _bubble = null!;
    [Authored] private TheatreDirectorState _directorState = null!;
    [Authored] private TimelinePlayer _showPlayableDirector = null!;
    [Authored] private TimelinePlayer _tutoPlayableDirector = null!;
    [Authored] private TimelinePlayer _resetShowPlayableDirector = null!;
    [Authored] private DirectorInstructionUI _directorInstructionUI = null!;
    [Authored] private HUDQuickAccess _hudQuickAccess = null!;
    [Authored] private Feedback _instructionPlayedFeedback = null!;
    [Authored] private Feedback _wrongInstructionFeedback = null!;

    /// <summary>The level of the theatre's own music during a show, in decibels.</summary>
    [Authored] private float _musicVolume = 0.2f;

    [Authored] private CameraId _showCamera = null!;
    /// <summary>
    /// Set when a show starts and kept until the next start, so a reset after the show still knows
    /// which kind it was.
    /// </summary>
    private bool _isTutorial;
    /// <summary>
    /// True while this component itself has the player's inputs disabled.
    /// </summary>
    private bool _holdsPlayer;

    private TimelinePlayer Timeline => _isTutorial ? _tutoPlayableDirector : _showPlayableDirector;

    public void ResetShow()
    {
        // A rehearsal has no reset timeline to play; the quick access and the title are put back
        // in both cases.
        if (!_isTutorial) PlayFromStart(_resetShowPlayableDirector);
        _hudQuickAccess.SetVisible(true);
        _directorInstructionUI.HideAct();
    }

    /// <summary>Ends once the camera has arrived, which is at once if it was there already.</summary>
    public async Task SwitchCamera(bool isShowCamera)
    {
        var camera = CameraController.Find(_showCamera)
            ?? throw new InvalidOperationException($"The scene has no camera {_showCamera.Id}.");
        var priority = isShowCamera ? CameraController.PriorityHigh : CameraController.PriorityLow;
        // The priority shows whether the move was already asked for, so a repeated call costs no
        // blend time.
        if (camera.CurrentPriority == priority) return;
        camera.SetPriority(priority);
        await Wait(CameraBlendTime);
    }

    public void Check(Findings findings)
    {
        if (_musicVolume >= 0) findings.Add(this, "musicVolume is in decibels: it lowers nothing unless negative.");
    }

    protected override void OnCreate()
    {
        _directorState.ShowStarted += OnShowStarted;
        _directorState.ShowPaused += OnShowPaused;
        _directorState.InstructionGiven += OnInstructionGiven;
        _directorState.InstrcutionDone += OnInstructionDone;
        _directorState.CurtainOpened += OnCurtainOpened;
        _directorState.GotoStageGiven += OnGotoStageGiven;
        _directorState.ShowContinued += OnShowContinued;
        _directorState.ShowInterrupted += OnShowInterrupted;
        _directorState.ShowEnded += OnShowEnded;
        _directorState.ShowReset += OnShowReset;
    }

    protected override void OnDestroy()
    {
        // Mirrors OnCreate line for line. An event added there must be removed here, or the shared
        // state would go on calling a destroyed component.
        _directorState.ShowStarted -= OnShowStarted;
        _directorState.ShowPaused -= OnShowPaused;
        _directorState.InstructionGiven -= OnInstructionGiven;
        _directorState.InstrcutionDone -= OnInstructionDone;
        _directorState.CurtainOpened -= OnCurtainOpened;
        _directorState.GotoStageGiven -= OnGotoStageGiven;
        _directorState.ShowContinued -= OnShowContinued;
        _directorState.ShowInterrupted -= OnShowInterrupted;
        _directorState.ShowEnded -= OnShowEnded;
        _directorState.ShowReset -= OnShowReset;
        // The mixer outlives the scene, which may be left in the middle of a show.
        App.Audio.SetParameter(TheatreMusicVolumeParam, 0);
    }

    private static void PlayFromStart(TimelinePlayer timeline)
    {
        timeline.Time = 0;
        timeline.Play();
    }

    private void OnShowStarted(object? sender, ShowStartedEventArgs e)
    {
        // Has to come before Timeline is read, since that property picks the rehearsal or the real
        // show by this flag.
        _isTutorial = e.IsTutorial;
        PlayFromStart(Timeline);
        _hudQuickAccess.SetVisible(false);
        LowerMusic().FireAndForget();
    }

    private void OnShowPaused(object? sender, EventArgs e) => Timeline.Pause();

    private void OnInstructionGiven(object? sender, InstructionPlayedEventArg e) =>
        GiveOrder(e.Instruction).FireAndForget();

    private void OnInstructionDone(object? sender, InstructionDoneEventArg e)
    {
        if (e.Result == InstructionResult.Good)
        {
            _instructionPlayedFeedback.Play();
            _directorInstructionUI.ValidInstruction();
        }
        else
        {
            // Bad and Timeout are staged alike.
            _directorInstructionUI.InvalidInstruction();
            _wrongInstructionFeedback.Play();
        }
    }

    private void OnCurtainOpened(object? sender, EventArgs e)
    {
        Timeline.Resume();
        // Lets the timeline run just long enough for the curtain to open, then stops it until the
        // show is continued.
        After(CurtainTime, Timeline.Pause);
    }

    /// <summary>
    /// This order has neither text nor time of its own: the panel supplies the words, and a delay
    /// of 0 leaves the time bar empty.
    /// </summary>
    private void OnGotoStageGiven(object? sender, EventArgs e) =>
        _directorInstructionUI.ShowInstruction(new DirectorInstruction { Effect = TheatreEffect.GotoStage });

    private void OnShowContinued(object? sender, ShowContinuedEventArgs e)
    {
        _bubble.Hide(instant: true);
        Timeline.Resume();
        // A rehearsal only resumes its timeline, with no lock, show camera or act title.
        if (!e.IsTutorial) WatchAct(e.ShowAct).FireAndForget();
    }

    private void OnShowInterrupted(object? sender, EventArgs e)
    {
        _bubble.Hide(instant: false);
        RestoreMusic().FireAndForget();
    }

    private void OnShowEnded(object? sender, EventArgs e) => EndShow().FireAndForget();

    private void OnShowReset(object? sender, EventArgs e) => ResetBehindFade().FireAndForget();

    private async Task GiveOrder(DirectorInstruction instruction)
    {
        _directorInstructionUI.HideAct();
        HUDMain.LetterBox(false);
        // The player gets control back, and the order appears, only after the camera has returned.
        // Where it never left, as at the first order, this takes no time.
        await SwitchCamera(false);
        HoldPlayer(false);
        _bubble.SetText(instruction.LocalizedText.Value);
        _bubble.Show(instant: false);
        _directorInstructionUI.ShowInstruction(instruction);
    }

    private async Task WatchAct(ShowAct? act)
    {
        HoldPlayer(true);
        // The verdict on the last order stays in view before the letterbox and the camera move
        // take over.
        await Wait(TheatreEnigmaStep.InstructionFeedbackDuration);
        HUDMain.LetterBox(true);
        // Not awaited, so the title comes half a second into the one-second blend, 2.5 seconds
        // after the show went on.
        SwitchCamera(true).FireAndForget();
        await Wait(ActTitleDelay);
        _directorInstructionUI.ShowAct(act);
    }

    private async Task EndShow()
    {
        _hudQuickAccess.SetVisible(true);
        await SwitchCamera(false);
        HUDMain.LetterBox(false);
        // Inputs come back only once the camera is on the player's side again; the music then
        // rises without holding them up.
        HoldPlayer(false);
        await RestoreMusic();
    }

    private async Task ResetBehindFade()
    {
        await SwitchCamera(false);
        // The stage is rewound 1.1 seconds after the camera is back. If the camera never moved,
        // that is 1.1 seconds after the reset was asked for.
        After(ResetDelay, ResetShow);
    }

    // The first order and a whole rehearsal come without a lock: one given back then would be someone else's.
    private void HoldPlayer(bool hold)
    {
        // Makes repeated calls harmless, so each disabling of the inputs is matched by one
        // enabling.
        if (hold == _holdsPlayer) return;
        _holdsPlayer = hold;
        if (hold) Player.Instance.DisableInputs();
        else Player.Instance.EnableInputs();
    }

    private async Task LowerMusic()
    {
        // Steps down one decibel at a time: a volume of -3 sets -1, -2 and -3, a tenth of a second
        // apart. At zero or above the loop does not run.
        for (var level = 0f; level > _musicVolume; await Wait(TimePerDecibel))
            App.Audio.SetParameter(TheatreMusicVolumeParam, --level);
    }

    private async Task RestoreMusic()
    {
        // Climbs back the same way, from -3 through -2 and -1 to 0. It starts from the authored
        // volume, not from the mixer's current level.
        for (var level = _musicVolume; level < 0; await Wait(TimePerDecibel))
            App.Audio.SetParameter(TheatreMusicVolumeParam, ++level);
    }

    /// <summary>
    /// Tied to this component's lifetime, so staging spread over several waits does not carry on
    /// after it.
    /// </summary>
    private Task Wait(float seconds) => App.Timers.Wait(seconds, token: Lifetime);
}
