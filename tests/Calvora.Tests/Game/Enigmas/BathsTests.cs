using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Thermes;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Enigmas;

public sealed class BathsTests
{
    private static readonly string[] Things = ["sponge", "tunic", "towel", "strigil", "ladle"];
    private static readonly Vector2 HotRoom = new(40, 0);

    [Fact]
    public void BothHelpsAndSkipsLeadToTheEndOfTheChapter()
    {
        using var pilot = At("sort", sesters: 240);
        foreach (var (clue, next) in new[] { ("sort", "pipes"), ("pipes", "report") })
        {
            pilot.Talk("regular");
            pilot.Answer("pay");
            Assert.True(pilot.HasHeard($"baths.help.{clue}.clue"));
            pilot.Talk("regular");
            pilot.Answer("pay");
            Assert.True(pilot.IsAt("baths", next));
            Assert.Equal(0, Carried(pilot));
        }

        pilot.Talk("stallianus");
        pilot.Answer("receive");
        pilot.ExpectCompleted("baths");
        Assert.Equal(30, pilot.Sesters);
        Assert.True(pilot.Asset<Deactivatable>("baths/water").IsActivated);
    }

    [Fact]
    public void ALoadInTheMiddleOfTheSortingGivesTheFiveThingsBack()
    {
        using var pilot = At("sort");
        BathsRoute.Offer(pilot, "sponge", "latrines");
        pilot.Wait(1);
        pilot.Talk("latrines-attendant");
        Assert.True(pilot.HasHeard("baths.latrines.thanks"));
        Assert.Equal(4, Carried(pilot));

        pilot.Reload();
        Assert.Equal(5, Carried(pilot));
        Assert.True(pilot.Asset<ThermesPlumberState>("baths/plumbing").AreAllLocked());
    }

    private static readonly string[] Rooms = ["latrines", "changing", "cold", "warm", "hot"];

    /// <summary>The hourglass stands over every attendant still waiting for their thing, and over them alone.</summary>
    [Fact]
    public void EveryAttendantStillWaitingIsMarkedUntilServed()
    {
        using var pilot = At("sort");
        Assert.Equal(Rooms, Waiting(pilot));
        // The marker says it: the "…" beside it would cover it.
        Assert.False(pilot.Find("changing-attendant/ring/hint").IsActive);

        BathsRoute.Offer(pilot, "sponge", "latrines");
        pilot.Wait(1);
        Assert.Equal(Rooms[1..], Waiting(pilot));
        Assert.False(pilot.Find("latrines-attendant/marker").IsActive);

        pilot.Reload();
        Assert.Equal(Rooms, Waiting(pilot));
    }

    [Theory]
    [InlineData("search")]
    [InlineData("pipes")]
    public void NoAttendantIsMarkedBeforeOrAfterTheSorting(string step)
    {
        using var pilot = At(step);
        Assert.Empty(Waiting(pilot));
    }

    // The board can be opened during the sorting too, but the story sends the player to it only once the sorting is done.
    [Theory]
    [InlineData("sort", false)]
    [InlineData("pipes", true)]
    public void ThePipeBoardBearsTheStorysMarkWhileItsTaskRuns(string step, bool marked)
    {
        using var pilot = At(step);
        Assert.True(pilot.Find("pipe-board").IsActive);
        var marker = pilot.Find("pipe-board/marker");
        Assert.Equal(marked, marker.IsActive);
        Assert.Equal(!marked, pilot.Find("pipe-board/hint").IsActive);
        if (marked) Assert.Equal(InteractionState.QuestAvailable, marker.Require<QuestActorIcon>().State);
    }

    private static string[] Waiting(Pilot pilot) =>
    [
        .. Rooms.Where(room => pilot.Find($"{room}-attendant/marker") is { IsActive: true } marker
            && marker.Require<QuestActorIcon>().State == InteractionState.TaskInProgress),
    ];

    [Theory]
    [InlineData("tunic", "cold", true)]
    [InlineData("ladle", "changing", true)]
    [InlineData("towel", "latrines", false)]
    public void AnotherRoomsThingIsRefusedKindlyAndComesBack(string thing, string room, bool putOnTheStand)
    {
        using var pilot = At("sort");
        BathsRoute.Hold(pilot, thing);
        if (putOnTheStand) pilot.Use($"{room}-stand");
        else pilot.Talk($"{room}-attendant");

        // The attendant takes a moment to notice what was put on the stand.
        pilot.Wait(1);
        pilot.Settle();

        Assert.True(pilot.HasHeard($"baths.{room}.wrong"));
        Assert.True(pilot.HasHeard($"baths.{room}.hint"));
        Assert.False(pilot.Asset<DropZoneState>($"baths/{room}-stand").HasItem);
        Assert.Equal($"baths/{thing}", pilot.Player.Stuff.HandSlot.GetItem()?.Id);
        Assert.Equal(5, Carried(pilot));
    }

    // Every hand-over is answered in words, the thing put on the stand as the thing handed over.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRoomsOwnThingIsThankedForHoweverItIsGiven(bool putOnTheStand)
    {
        using var pilot = At("sort");
        BathsRoute.Hold(pilot, "sponge");
        if (putOnTheStand) pilot.Use("latrines-stand");
        else pilot.Talk("latrines-attendant");
        pilot.Wait(1);
        pilot.Settle();

        Assert.True(pilot.HasHeard("baths.latrines.thanks"));
        Assert.Equal(4, Carried(pilot));
    }

    // A child told what was lost takes it out of the bag at once and presses by the attendant: that first press hands
    // it over, whatever the quiet kept against talking to the same person again or after a talk's last line, and
    // however soon after the choice in the bag it comes.
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(0.3f, 0.15f)]
    public void WhatIsTakenOutJustAfterATalkIsHandedOverAtTheFirstPress(float beforeTaking, float beforePressing)
    {
        using var pilot = At("sort");
        BathsRoute.Hold(pilot, "towel");
        pilot.Use("latrines-attendant");
        pilot.WaitUntil("the talk", () => pilot.Dialogue is not null);
        // A slow reader, who turns each page after four seconds.
        for (var pages = 0; pages < 10 && pilot.Dialogue is not null; pages++)
        {
            pilot.Wait(4);
            pilot.PressInteract();
        }
        pilot.Wait(beforeTaking);
        BathsRoute.Hold(pilot, "sponge");
        pilot.Wait(beforePressing);

        // Pressed as the child presses, with no waiting for the game to heed it.
        pilot.HoldInteract(true);
        pilot.Tick();
        pilot.HoldInteract(false);
        pilot.Wait(0.6f);

        Assert.Contains(new LocalizedString("baths.latrines.thanks").Value.Split("---")[0][..12], pilot.Dialogue?.Text ?? "nothing open");
        pilot.Settle();
    }

    // Once the player helps Stallianus, the old bather no longer sends them to him.
    [Fact]
    public void TheOldBatherSpeaksOfTheHelpOnceItHasBegun()
    {
        using var pilot = At("search");
        pilot.Talk("regular");
        Assert.True(pilot.HasHeard("baths.regular.helping"));
        Assert.False(pilot.HasHeard("baths.regular.hello"));
    }

    [Fact]
    public void ThePanelHoldsOneLockHoweverItIsOpenedAndClosed()
    {
        using var pilot = At("pipes");
        var panel = pilot.Find("pipes").Get<ThermesPlumberUi>()!;
        pilot.Player.DisableInputs();
        panel.ClosePlumber();
        panel.OpenPlumber();
        panel.ClosePlumber();
        panel.OpenPlumber();
        pilot.Wait(1);
        Assert.True(panel.Entity.IsActive);

        pilot.Press(Key.Escape);
        panel.ClosePlumber();
        pilot.Wait(1);
        Assert.False(pilot.HasControl);
        pilot.Player.EnableInputs();
        Assert.True(pilot.HasControl);
        Assert.True(pilot.IsAt("baths", "pipes"));
    }

    [Fact]
    public void TheFinishedPipesShowAWayOnAndCloseByThemselves()
    {
        using var pilot = At("pipes");
        pilot.Use("pipe-board");
        BathsRoute.TurnTheChain(pilot);
        pilot.Wait(3);
        Assert.True(pilot.Shown("water/continue").IsActive);
        Assert.False(pilot.HasControl);

        pilot.Wait(4);
        Assert.False(pilot.Find("pipes").IsActive);
        pilot.Settle();
        Assert.True(pilot.IsAt("baths", "report"));
    }

    /// <summary>The water's film waits for the finished panel to have gone, rather than begin under it half-faded.</summary>
    [Fact]
    public void TheWaterReturnsOnlyOnceThePanelHasGone()
    {
        using var pilot = At("pipes");
        pilot.Use("pipe-board");
        BathsRoute.TurnTheChain(pilot);
        pilot.Wait(3.2f);
        pilot.Click("water/continue");
        var filmed = false;
        for (var update = 0; update < 120 && !filmed; update++)
        {
            pilot.Tick();
            filmed = CutscenePlayer.IsAnyPlaying;
            Assert.False(filmed && pilot.Find("pipes").IsActive, "the film began under the panel");
        }
        Assert.True(filmed, "the water's film");
        Assert.False(pilot.HasControl);
    }

    // Prisca speaks of the old pair on her bench before she gives it: it lies there, and glints once it is the hero's
    // to take.
    [Theory]
    [InlineData("hot-room", false)]
    [InlineData("sandals", true)]
    public void TheSandalsLieOnTheBenchFromTheFirstAndGlintOnlyOnceTheyCanBeTaken(string step, bool canTake)
    {
        using var pilot = At(step);
        var sandals = pilot.Find("sandals");
        Assert.True(sandals.IsActive);
        Assert.Equal(canTake, sandals.Require<PickableItem>().CanInteract);
        Assert.Equal(canTake, pilot.Find("sandals/glint").IsActive);
    }

    /// <summary>
    /// The heat is felt as soon as the hero is in the hot room, where a child stops to talk to its attendant, and not
    /// only farther in by the pool.
    /// </summary>
    [Fact]
    public void TheHeatIsFeltByTheAttendantJustInsideTheHotRoom()
    {
        using var pilot = At("sandals", HotRoom);
        pilot.Use("sandals");
        pilot.Settle();
        Assert.True(pilot.IsAt("baths", "feel-heat"));
        var attendant = pilot.Find("hot-attendant").WorldPosition.X;
        pilot.WalkTo(new Vector2(attendant - 0.6f, 0));
        pilot.Settle();
        Assert.True(pilot.HasHeard("baths.hero.heat") && pilot.IsAt("baths", "report-heat"),
            $"nothing was felt at {pilot.Player.Entity.WorldPosition.X:0.0}, before the attendant at {attendant:0.0}");
    }

    [Fact]
    public void NobodyStaysOnTheHotFloorWithoutSandals()
    {
        using var pilot = At("hot-room", HotRoom);
        pilot.Wait(1);
        Assert.InRange(pilot.Player.Entity.WorldPosition.X, 30, 31);

        // Standing at the doorstep is not pushing at it.
        pilot.Wait(5);
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the complaint", () => pilot.Dialogue is not null);
        pilot.Settle();
        pilot.Wait(7);
        Assert.Null(pilot.Dialogue);
    }

    [Fact]
    public void SandalsTakenOffInTheHotRoomGoStraightBackOn()
    {
        using var pilot = At("pipes", HotRoom);
        pilot.Click("sandals item");
        pilot.Settle();
        Assert.True(pilot.HasHeard("baths.floor.shod"));
        Assert.True(pilot.Player.Stuff.FeetSlot.HasItem());
    }

    [Theory]
    [InlineData("baths/sandals", false)]
    [InlineData("baths/towel", true)]
    public void LeavingTakesOffTheBathSandalsOnly(string onTheFeet, bool stays)
    {
        using var pilot = At("pipes");
        pilot.Player.Stuff.FeetSlot.SetItem(pilot.Asset<Item>(onTheFeet));
        pilot.TravelTo("forum");
        Assert.Equal(stays, pilot.Player.Stuff.FeetSlot.HasItem());
    }

    [Fact]
    public void TheSeventhKnockOpensTheFurnaceRoomFromItsDoorOnly()
    {
        using var pilot = At("pipes");
        Knock(13);
        Assert.Null(pilot.App.Scenes.Find("stoker"));

        pilot.WalkTo("furnace-door");
        Knock(1);
        pilot.WaitForScene("thermes-heating-chamber");
        pilot.Talk("stoker");
        pilot.TravelTo("thermes");
        Assert.InRange(pilot.Player.Entity.WorldPosition.X, -2, -1);

        void Knock(int times)
        {
            for (var i = 0; i < times; i++) pilot.Press(Key.F);
        }
    }

    /// <summary>
    /// Stallianus works two screens from the way in: until he is met, the Lar says where he is on each arrival, and
    /// says nothing to whoever walks straight up to him.
    /// </summary>
    [Fact]
    public void UntilStallianusIsMetTheLarSaysWhereHeIsOnArrival()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.AfterTheOmen("forum", new Vector2(48, 0), 0.8));
        pilot.Settle();
        pilot.TravelTo("thermes");
        pilot.WaitUntil("the Lar's directions", () => pilot.Dialogue is not null, 6);
        pilot.Settle();
        Assert.True(pilot.HasHeard("baths.lar.where"));

        pilot.Talk("stallianus");
        Assert.True(pilot.Quest("baths").InProgress);
        pilot.TravelTo("forum");
        pilot.Heard.Clear();
        pilot.TravelTo("thermes");
        pilot.Wait(4);
        Assert.False(pilot.HasHeard("baths.lar.where"));
    }

    private static int Carried(Pilot pilot) =>
        Things.Count(thing => InventoryData.Shared.Has(pilot.Asset<Item>($"baths/{thing}")));

    private static Pilot At(string step, Vector2? near = null, int sesters = 0)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var saved = SavedGame.AfterTheOmen("thermes", near ?? Vector2.Zero, 0.8);
        pilot.StartFrom(saved with { UnderWay = [.. saved.UnderWay, ("baths", step)], Sesters = sesters });
        pilot.Settle();
        return pilot;
    }
}
