/*
 * Does what a playing tutorial waits for, by the clicks and steps of a player. Attend calls
 * FollowTutorial while no dialogue is open, and Follow turns the current cue into one action. The
 * cues that open the journal or the map also leave the window in _openedOnCue, so that it can be
 * closed once no tutorial is playing.
 */
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Quests.Journal;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Piloting;

// Doing as the guide says, wherever he speaks up.
public sealed partial class Pilot
{
    private bool _isFollowingCue;
    /// <summary>
    /// The window is kept with a test that runs only at closing time, so one that a closing cue has
    /// already shut is left alone.
    /// </summary>
    private (Component Window, Func<bool> IsOpen)? _openedOnCue;

    /// <summary>What a tutorial is waiting for, if anything.</summary>
    public TutorialCue Cue => TutorialSystem.InstanceOrNone?.Playing.Select(tutorial => tutorial.Cue)
        .FirstOrDefault(cue => cue != TutorialCue.None) ?? TutorialCue.None;

    /// <summary>Whether a tutorial is under way, or about to speak.</summary>
    public bool IsBeingTaught => TutorialSystem.InstanceOrNone is { Playing.Count: > 0 };

    private void FollowTutorial()
    {
        // Walking to the statuette waits for the controls, which would come back here.
        if (_isFollowingCue) return;
        _isFollowingCue = true;
        try
        {
            // A tutorial that plays without a cue takes neither branch: the window stays open
            // until the last tutorial has ended.
            if (Cue is not TutorialCue.None and var cue) Follow(cue);
            else if (!IsBeingTaught) CloseWhatTheTutorialLeftOpen();
        }
        finally
        {
            _isFollowingCue = false;
        }
    }

    private void Follow(TutorialCue cue)
    {
        Wait(ReadingTime);
        // The wait runs updates, in which the cue may change or the guide begin to speak. Acting
        // on the old cue would then be wrong; the next call from ListenUntil looks afresh.
        if (cue != Cue || Dialogue is not null) return;

        Note($"follow the tutorial: {cue}");
        Shot($"tutorial {cue}");
        var parts = TutorialSystem.UIComponents;
        switch (cue)
        {
            case TutorialCue.Walk: StretchLegs(); break;
            case TutorialCue.TakeStatuette: Use(parts.Statuette!); break;
            case TutorialCue.UseDoor: Use("to-atrium"); break;
            case TutorialCue.OpenJournal: OpenJournal(parts.QuestJourIconButton, parts.QuestJournal); break;
            case TutorialCue.CloseJournal: Close(parts.QuestJournal); break;
            case TutorialCue.OpenMap: OpenMap(parts.MapIconButton); break;
            case TutorialCue.ShowMapTab: Click("map-tab"); break;
            case TutorialCue.ShowProgressionTab: Click("progression-tab"); break;
            case TutorialCue.CloseMap: Close((Component)Find<ITownMap>()); break;
            case TutorialCue.ClosePage: Close((Component)Find<ILessonPage>()); break;
            case TutorialCue.OpenSundial: Click(parts.SundialIconButton); break;
            case TutorialCue.PlayAnyVision: Click(parts.Sundial.GetSlot(VisionType.Domus)); break;
            case TutorialCue.PlayAristoteVision:
                Click(parts.Sundial.GetSlot(TutorialState.Shared.AristoteVision.VisionType));
                break;
            case TutorialCue.CloseSundial: Close(parts.Sundial); break;
        }
    }

    private void StretchLegs()
    {
        foreach (var side in (float[])[-1, 1])
        {
            Push(new Vector2(side, 0));
            Wait(0.3f);
        }

        Push(Vector2.Zero);
    }

    private void OpenJournal(HUDTopButton button, QuestJournal journal)
    {
        _openedOnCue = (journal, () => journal.IsOpen);
        Click(button);
    }

    private void OpenMap(HUDTopButton button)
    {
        // Includes inactive objects, as the map may not be active before the click that opens it.
        // If none is found, nothing is remembered and only the click follows.
        if (App.Scenes.Find<ITownMap>(includeInactive: true) is { } map)
            _openedOnCue = ((Component)map, () => map.IsOpen);
        Click(button);
    }

    private void CloseWhatTheTutorialLeftOpen()
    {
        if (_openedOnCue is not var (window, isOpen)) return;
        // Forgotten before the checks, so that each window is considered once. IsDestroyed comes
        // first because isOpen reads the window itself.
        _openedOnCue = null;
        if (window.IsDestroyed || !isOpen()) return;
        Wait(ReadingTime);
        Close(window);
    }

    /// <summary>
    /// Relies on the window having a button with one of these two names; First throws if there is
    /// none.
    /// </summary>
    private void Close(Component window) =>
        Click(window.Entity.AllInChildren<Button>().First(button => button.Entity.Name is "close" or "exit"));
}
