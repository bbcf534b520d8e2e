/*
 * Holds no state of its own: each method raises one event, synchronously, and does nothing if
 * nobody listens. The quest step starts the show, gives orders, verdicts and continuations, and
 * the director stages them. The pause and the end travel the other way, from the timeline, and are
 * heard by both the step and the director.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>The events through which the show's quest step and the theatre's scene talk to each other.</summary>
public sealed class TheatreDirectorState : DataAsset
{
    public event EventHandler<InstructionPlayedEventArg>? InstructionGiven;

    public event EventHandler<InstructionDoneEventArg>? InstrcutionDone;

    public event EventHandler? ShowInterrupted;

    public event EventHandler<ShowContinuedEventArgs>? ShowContinued;

    public event EventHandler<ShowStartedEventArgs>? ShowStarted;

    public event EventHandler? ShowPaused;

    public event EventHandler? ShowEnded;

    public event EventHandler? ShowReset;

    public event EventHandler? GotoStageGiven;

    public event EventHandler? CurtainOpened;

    public void StartShow(bool isTutorial) => ShowStarted?.Invoke(this, new(isTutorial));

    /// <summary>Signalled by the show's timeline, once before each order.</summary>
    public void PauseShow() => ShowPaused?.Invoke(this, EventArgs.Empty);

    public void GiveInstruction(DirectorInstruction instruction) => InstructionGiven?.Invoke(this, new(instruction));

    /// <summary>
    /// A curtain order in a real show gets two verdicts: one when the lever is pulled, and one when
    /// the player has come on stage.
    /// </summary>
    public void PlayInstructionFeedback(DirectorInstruction instruction, InstructionResult result) =>
        InstrcutionDone?.Invoke(this, new(instruction, result));

    public void OpenCurtain() => CurtainOpened?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// Raised only if the player has not reached the stage by the time the verdict on the curtain
    /// has been shown.
    /// </summary>
    public void GotoStage() => GotoStageGiven?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// A null act is allowed and leaves the title hidden.
    /// </summary>
    public void ContinueShow(ShowAct? showAct, bool isTutorial) =>
        ShowContinued?.Invoke(this, new(showAct, isTutorial));

    public void InterruptShow() => ShowInterrupted?.Invoke(this, EventArgs.Empty);

    /// <summary>Signalled by the show's timeline, at its end.</summary>
    public void EndShow() => ShowEnded?.Invoke(this, EventArgs.Empty);

    public void ResetShow() => ShowReset?.Invoke(this, EventArgs.Empty);
}

public sealed record InstructionPlayedEventArg(DirectorInstruction Instruction);

public sealed record InstructionDoneEventArg(DirectorInstruction Instruction, InstructionResult Result);

public sealed record ShowContinuedEventArgs(ShowAct? ShowAct, bool IsTutorial);

public sealed record ShowStartedEventArgs(bool IsTutorial);
