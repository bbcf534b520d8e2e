/*
 * Interrupts every kind of tutorial at later and later moments, with Escape and with the right
 * arrow, and checks that it still ends up done with the player in control. One pilot serves all
 * the rounds of a kind: Begin resets the state and sets the tutorial off, PlayFor plays it up to
 * the moment, Fidget presses the key and Finish plays on to the end. The rounds stop when a
 * tutorial ends before its moment comes.
 */
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Maps;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Tutorials;

/// <summary>Plays each tutorial over and over, pressing cancel or moving a little later each time.</summary>
public sealed class RestlessPlayerTests
{
    // Seconds. Less than the pilot's reading time, so that every line and every cue is interrupted.
    private const float Stride = 0.45f;

    public static TheoryData<TutorialType> Kinds => [.. Enum.GetValues<TutorialType>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void CancellingOrMovingAtAnyMomentLeavesThePlayerAbleToGoOn(TutorialType kind)
    {
        using var pilot = TutorialYard.Start();
        var interruptions = 0;
        // The loop has no bound of its own: the moment grows until it passes the tutorial's length
        // and PlayFor returns false. At least one interruption must have happened by then, or the
        // test would pass without having tried anything.
        for (var moment = 0.05f; ; moment += Stride)
        {
            foreach (var key in (Key[])[Key.Escape, Key.RightArrow])
            {
                Begin(pilot, kind);
                Assert.True(pilot.IsBeingTaught);
                if (!PlayFor(pilot, ref moment))
                {
                    Assert.True(interruptions > 0);
                    return;
                }

                Fidget(pilot, key);
                Finish(pilot);
                Assert.True(pilot.Game.TutorialState.IsTutorialAlreadyDone(kind), $"{key} at {moment} s");
                interruptions++;
            }
        }
    }

    private static void Begin(Pilot pilot, TutorialType kind)
    {
        pilot.Game.TutorialState.ClearTutorial(kind);
        if (kind == TutorialType.Base)
        {
            pilot.Game.PlayerPosition = new GameData().PlayerPosition;
            pilot.Game.DoneQuestIds.Clear();
            pilot.Game.CurrentQuests.Clear();
            pilot.App.Scenes.Load(SceneNames.Loading);
            pilot.Tick(2);
            // Leaving the house has just marked it done again.
            pilot.Game.TutorialState.ClearTutorial(kind);
            pilot.WaitUntil("the first tutorial", () => pilot.IsBeingTaught);
            return;
        }

        // From here on, a kind is set off by an event of the game where the switch has one, such
        // as a finished quest or coins put in the inventory; the rest are played directly.
        pilot.Revisit();
        TutorialState.Shared.AristoteVision.Unlock();
        switch (kind)
        {
            case TutorialType.Story: pilot.Quest("baths").SetState(QuestState.Completed); break;
            case TutorialType.Sesters: InventoryData.Shared.Put(InventoryData.SestersKey, 1); break;
            case TutorialType.SchoolChapter:
                // Heard in class only; the chapter's end is what it listens for.
                Save.Shared.IsPedagogicalGame = true;
                pilot.Quest("tavern").SetState(QuestState.Completed);
                Save.Shared.IsPedagogicalGame = false;
                break;
            case TutorialType.PedagogicalElement: pilot.Use("lesson"); break;
            case TutorialType.SecondaryQuest: pilot.Use("giver"); break;
            case TutorialType.Looks: pilot.Use("vendor"); break;
            case TutorialType.Teleportation:
                pilot.Find<Map>().ShowProgression();
                pilot.Use("litter");
                break;
            default: TutorialSystem.Instance.PlayTutorial(kind).FireAndForget(); break;
        }
    }

    /// <summary>Stops the pilot in mid-gesture; false if the tutorial was over first.</summary>
    private static bool PlayFor(Pilot pilot, ref float moment)
    {
        // A local function cannot capture a ref parameter, so the moment is first turned into a
        // fixed end time. Stop then throws from within the Ticked event, which breaks out of
        // ListenUntil wherever it is.
        var end = pilot.Elapsed + moment;
        void Stop()
        {
            if (pilot.Elapsed >= end && pilot.IsBeingTaught) throw new OperationCanceledException();
        }

        pilot.Ticked += Stop;
        try
        {
            pilot.ListenUntil("the tutorial to end", () => !pilot.IsBeingTaught);
            return false;
        }
        catch (OperationCanceledException)
        {
            // One second of a film is much like the next.
            if (Sundial.Instance.IsPlayingVision) moment += 4 * Stride;
            // In a film the moment has just moved on by 1.8 s: if Escape came at 5 s, the arrow is
            // tried at 6.8 s.
            return true;
        }
        finally
        {
            // The same pilot plays the next round, where a handler left behind would stop it at
            // the old time.
            pilot.Ticked -= Stop;
        }
    }

    private static void Fidget(Pilot pilot, Key key)
    {
        // The exception may have left a push or the interact button held, and that would mix with
        // the key.
        pilot.Push(Vector2.Zero);
        pilot.HoldInteract(false);
        pilot.Hold(key);
        pilot.Wait(0.3f);
        pilot.Release(key);
        pilot.Wait(0.3f);
        // Where nothing else hears cancel, it brings up the menu.
        if (pilot.App.Clock.TimeScale == 0) pilot.Click("resume");
    }

    private static void Finish(Pilot pilot)
    {
        // Settle runs once; after that, questions are declined for as long as one is up. A
        // question that offers none of these three answers makes First throw.
        for (pilot.Settle(); pilot.IsAsked;)
        {
            pilot.Answer(pilot.Dialogue!.ActionButtons.Select(button => button.Action.Id)
                .First(id => id is "no" or "quit" or "refuse"));
        }

        Assert.True(pilot.HasControl);
    }
}
