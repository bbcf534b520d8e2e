/*
 * Plays the tutorials as a child would, through a pilot that presses keys, waits and reads the
 * cues, and checks what the hero, the guide and the buttons do. A test starts in one of three
 * ways: NewGameUntil listens through a new game up to a cue, TutorialYard.Start is given the kinds
 * under test, and StartFrom picks up a saved moment. Where PlayTutorial is called directly its
 * task is not awaited, because the test itself still has to play the steps that end the tutorial.
 */
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Tutorials;

public sealed class TutorialTests
{
    private static readonly string[] TopButtons = ["map-button", "journal-button", "sundial-button"];

    // A line that comes by itself stops the hero; the arrow still down walks on as soon as it is closed, whether it
    // was held before the line came or pressed while it was being read.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeldArrowWalksOnOnceALineThatCameByItselfIsClosed(bool heldBefore)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        // Sesters is the one tutorial left to give, so the coins bring the guide's line and no
        // other lesson comes between.
        pilot.StartFrom(
            SavedGame.AfterTheOmen("decumanus-maximus", new(20, 0), 0.3) with { TutorialsLeft = [TutorialType.Sesters] });
        pilot.Wait(1);
        if (heldBefore) pilot.Hold(Key.RightArrow);
        InventoryData.Shared.Put(InventoryData.SestersKey, 5);
        pilot.WaitUntil("the line about coins", () => HUDTutorialDialogue.Instance.IsOpen);
        if (!heldBefore) pilot.Hold(Key.RightArrow);
        pilot.Wait(1);
        Assert.Equal(Vector2.Zero, pilot.Player.Motor.Velocity);

        while (HUDTutorialDialogue.Instance.IsOpen)
        {
            pilot.Press(Key.Space);
            pilot.Wait(0.7f);
        }

        // Read after the loop's last 0.7 s wait, when the hero may be walking already; one more
        // second must still take him over 2 units further.
        var closedAt = pilot.Player.Entity.WorldPosition.X;
        pilot.Wait(1);
        Assert.True(pilot.Player.Entity.WorldPosition.X > closedAt + 2, "it walks on, to the right");
    }

    // Coins given in a talk bring the guide's word about them. Between the talk's last page and the guide's first the
    // hero is held, so a child who sets off at once is not stopped a step later; the arrow still down walks on after.
    [Fact]
    public void TheGuideWhoHasMoreToSayAfterATalkHoldsTheHeroThroughTheGap()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(
            SavedGame.AfterTheOmen("decumanus-maximus", new(20, 0), 0.3) with { TutorialsLeft = [TutorialType.Sesters] });
        pilot.Wait(1);
        var talk = DialogueSystem.Show("Mother", null, "Here are ten sesterces.");
        // The coins arrive while the talk is still open, so the guide's line has to wait for its
        // end. The arrow goes down and the position is read before the talk is closed; the exact
        // comparison once the guide speaks then allows not even a single step in the gap.
        InventoryData.Shared.Put(InventoryData.SestersKey, 10);
        pilot.Wait(1);
        pilot.Hold(Key.RightArrow);
        var from = pilot.Player.Entity.WorldPosition.X;
        pilot.Press(Key.Space);
        pilot.WaitUntil("the talk to end", () => talk.IsCompleted);
        pilot.WaitUntil("the line about coins", () => HUDTutorialDialogue.Instance.IsOpen);
        Assert.Equal(from, pilot.Player.Entity.WorldPosition.X);

        while (HUDTutorialDialogue.Instance.IsOpen)
        {
            pilot.Wait(0.7f);
            pilot.Press(Key.Space);
        }

        pilot.Wait(1);
        Assert.True(pilot.Player.Entity.WorldPosition.X > from + 2, "it walks on, to the right");
    }

    [Fact]
    public void ANewGameHidesWhatIsNotTaughtYetAndWantsAStepEachWay()
    {
        using var pilot = NewGameUntil(TutorialCue.Walk);
        Assert.DoesNotContain(TopButtons, button => pilot.Find(button).IsActive);
        Assert.True(GameResources.PedagogicalItemDeactivatable.IsDisabled);
        Assert.True(pilot.Asset<Deactivatable>("tutorials/bedroom-door").IsDisabled);
        Assert.Equal(Item.ItemState.Locked, pilot.Asset<Item>("tutorials/statuette").State);

        // Going right twice and pressing up leaves the cue standing; it takes the step to the left
        // to complete the pair.
        foreach (var key in (Key[])[Key.RightArrow, Key.UpArrow, Key.RightArrow]) pilot.Press(key);
        Assert.Equal(TutorialCue.Walk, pilot.Cue);
        pilot.Press(Key.LeftArrow);
        pilot.Tick();
        Assert.Equal(TutorialCue.None, pilot.Cue);
    }

    // A child who walks left to the statuette and stops a few hands past it, its table at the hero's back, stands in
    // front of it as the screen shows it: Space takes it, and never rolls the hero away across the room.
    [Theory]
    [InlineData(97.7f)]
    [InlineData(97.5f)]
    public void SpaceTakesTheStatuetteFromJustPastIt(float stopAt)
    {
        using var pilot = NewGameUntil(TutorialCue.TakeStatuette);
        pilot.Wait(1);
        pilot.Hold(Key.LeftArrow);
        pilot.WaitUntil("the walk past the statuette", () => pilot.Player.Entity.WorldPosition.X <= stopAt);
        pilot.Release(Key.LeftArrow);
        pilot.Wait(0.3f);
        // Read 0.3 s after the key is let go, so that coming to a stop is not mistaken for a roll.
        // Less than 0.5 units of movement still passes.
        var stoppedAt = pilot.Player.Entity.WorldPosition.X;

        pilot.Press(Key.Space);
        pilot.Wait(1);

        Assert.True(InventoryData.Shared.Has(pilot.Asset<Item>("tutorials/statuette")));
        Assert.True(MathF.Abs(pilot.Player.Entity.WorldPosition.X - stoppedAt) < 0.5f, "no roll");
    }

    [Fact]
    public void LeavingTheFirstTutorialHalfWayLeavesTheDoorOpenAndTheStatuetteInThePocket()
    {
        using var pilot = NewGameUntil(TutorialCue.Walk);
        // Leaves while the cue still asks for the first steps, before the player has had a chance
        // to take the statuette. The door and the inventory must end up as if the lesson had been
        // played through.
        pilot.Revisit();
        pilot.Wait(1);
        Assert.False(pilot.IsBeingTaught);
        Assert.True(pilot.Asset<Deactivatable>("tutorials/bedroom-door").IsActivated);
        Assert.True(InventoryData.Shared.Has(pilot.Asset<Item>("tutorials/statuette")));
    }

    [Fact]
    public void TheMapTutorialFollowsThePlayerToTheNextSceneAndIsSaved()
    {
        using var pilot = TutorialYard.Start(TutorialType.Map);
        TutorialSystem.Instance.PlayTutorial(TutorialType.Map).FireAndForget();
        pilot.Wait(2);
        // The scene changes two seconds into the lesson. The button, still hidden afterwards,
        // shows that the lesson was not counted as done by the move; after Settle it has been
        // played, and the button that is there after Reload shows that this was saved.
        pilot.Revisit();
        Assert.False(pilot.Find("map-button").IsActive);
        pilot.Settle();
        Assert.True(GameResources.PedagogicalItemDeactivatable.IsActivated);

        pilot.Reload();
        pilot.Settle();
        Assert.True(pilot.Find("map-button").IsActive);
    }

    [Fact]
    public void TutorialsWaitForTheFilmAndThenTakeTurns()
    {
        using var pilot = TutorialYard.Start(TutorialType.Story, TutorialType.Sesters, TutorialType.Quest);
        Sundial.Instance.PlayVision(pilot.Asset<Vision>("visions/domus"), standalone: true).FireAndForget();
        InventoryData.Shared.Put(InventoryData.SestersKey, 30);
        pilot.Quest("baths").SetState(QuestState.Completed);
        // Stops at whichever comes first. A word during the film would leave Dialogue set and fail
        // the next check; if the film ends first, Dialogue is still null and the waiting lessons
        // are then played by Settle.
        pilot.WaitUntil("a word or the end", () => pilot.Dialogue is not null || !Sundial.Instance.IsPlayingVision, 40);
        Assert.Null(pilot.Dialogue);

        pilot.Settle();
        Assert.All(["tutorial.sesters.line", "tutorial.story.line", "tutorial.story.after"],
            line => Assert.True(pilot.HasHeard(line), line));
    }

    [Fact]
    public void OnlyAristotesVisionEndsTheRescueTutorial()
    {
        using var pilot = TutorialYard.Start(TutorialType.Save);
        TutorialSystem.Instance.PlayTutorial(TutorialType.Save).FireAndForget();
        pilot.ListenUntil("the sundial", () => pilot.Cue == TutorialCue.PlayAristoteVision);
        // The first click chooses the slot and the second plays it. The vision asked for is in the
        // Amphitheatre slot, not this one, so the cue must outlast the whole film.
        pilot.Click(Sundial.Instance.GetSlot(VisionType.Domus));
        pilot.Click(Sundial.Instance.GetSlot(VisionType.Domus));
        Assert.True(Sundial.Instance.IsPlayingVision);
        pilot.WaitUntil("the film to end", () => !Sundial.Instance.IsPlayingVision, 40);
        Assert.Equal(TutorialCue.PlayAristoteVision, pilot.Cue);
    }

    /// <summary>
    /// Held until the sundial is opened, a child who pushes to walk hears why, once, over the hero's head, and is
    /// still held.
    /// </summary>
    [Fact]
    public void APushWhileTheRescueTutorialHoldsTheHeroIsAnsweredOnce()
    {
        using var pilot = TutorialYard.Start(TutorialType.Save);
        TutorialSystem.Instance.PlayTutorial(TutorialType.Save).FireAndForget();
        pilot.ListenUntil("the sundial", () => pilot.Cue == TutorialCue.OpenSundial);
        var (x, why) = (pilot.Player.Entity.WorldPosition.X, new LocalizedString("tutorial.save.held").Value);
        var heard = 0;
        var wasSaid = false;
        pilot.Ticked += () =>
        {
            // Counts the times the answer appears, not the ticks for which it stays: with said
            // going false, true, true, false, heard grows by one.
            var said = pilot.CalledOut == why;
            if (said && !wasSaid) heard++;
            wasSaid = said;
        };

        for (var push = 0; push < 2; push++)
        {
            pilot.Hold(Key.RightArrow);
            pilot.Wait(1);
            pilot.Release(Key.RightArrow);
            // Waits longer than the answer takes to read, so that a repeat at the second push
            // would be a new appearance and bring heard to 2.
            pilot.Wait(ReadingTime.Of("tutorial.save.held") + 0.5f);
        }
        Assert.Equal((1, x), (heard, pilot.Player.Entity.WorldPosition.X));
    }

    [Fact]
    public void TheRescueTutorialPointsAtTheSlotItNamesWithNoOtherLit()
    {
        using var pilot = TutorialYard.Start(TutorialType.Save);
        TutorialSystem.Instance.PlayTutorial(TutorialType.Save).FireAndForget();
        pilot.ListenUntil("the sundial", () => pilot.Cue == TutorialCue.PlayAristoteVision);
        pilot.Wait(1);
        var sundial = Sundial.Instance;
        // Selected and focused are separate states: the Amphitheatre slot is selected while no
        // slot, itself included, is focused.
        Assert.Equal(VisionType.Amphitheatre, sundial.Selected);
        Assert.DoesNotContain(Enum.GetValues<VisionType>(), type => sundial.GetSlot(type).IsFocused);
    }

    // The child closes the sundial after Aristote's vision and presses Space a second later: the guide's next line is
    // already up, and that press reads it on.
    [Fact]
    public void ASpaceASecondAfterTheSundialClosesReadsOnTheGuidesNextLine()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.AfterTheGames("meridionalis-regio-eruption", "m4", 1));
        pilot.ListenUntil("the sundial to be closed", () => pilot.Cue == TutorialCue.CloseSundial, 90);
        pilot.Wait(0.5f);
        pilot.Click(pilot.Find("sundial/panel/exit"));

        pilot.Wait(1);
        // Interact is down for a single tick, like a quick tap. The guide's line must already be
        // up to take it: a tap that came too early would leave the line standing, and the check on
        // Dialogue would fail.
        pilot.HoldInteract(true);
        pilot.Tick();
        pilot.HoldInteract(false);
        pilot.Wait(0.3f);
        Assert.True(pilot.Dialogue is null, $"\"{pilot.Dialogue?.Text}\" is still up");
        Assert.True(pilot.HasControl);
    }

    /// <summary>
    /// Each use is first explained by its line and then carried out. Talk goes through the
    /// explanation, and IsAsked then shows that the use went on to its own question instead of
    /// stopping there.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.Looks, "vendor", "tutorial.looks.line")]
    [InlineData(TutorialType.SecondaryQuest, "giver", "tutorial.side-quest.line")]
    [InlineData(TutorialType.Teleportation, "litter", "tutorial.litter.stands")]
    public void AFirstUseIsExplainedAndThenGoesAhead(TutorialType kind, string who, string line)
    {
        using var pilot = TutorialYard.Start(kind);
        pilot.Talk(who);
        Assert.True(pilot.HasHeard(line));
        Assert.True(pilot.IsAsked);
    }

    /// <summary>
    /// The pilot is handed over still running, so the caller owns it and has to dispose of it.
    /// </summary>
    private static Pilot NewGameUntil(TutorialCue cue)
    {
        var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.ListenUntil($"{cue}", () => pilot.Cue == cue);
        return pilot;
    }
}
