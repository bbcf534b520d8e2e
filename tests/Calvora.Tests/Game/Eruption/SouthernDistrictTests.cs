using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.World;
using static Calvora.Tools.Routes.SouthRescuesRoute;

namespace Calvora.Tests.Game.Eruption;

/// <summary>The turn of the story and its first rescues, off the beaten track of their route.</summary>
public sealed class SouthernDistrictTests
{
    [Fact]
    public void TheFirstRescuesVisionComesOnlyAfterTheBurstingWhichMayBeSkipped()
    {
        using var pilot = Start(SavedGame.AfterTheGames("amphitheatre", "bursting", 0.58) with
        {
            Near = new Vector2(-15, 2.4f),
        });

        pilot.ListenUntil("the bursting", () => pilot.IsAt("omen", "bursting"));
        pilot.Wait(4);
        Assert.False(Sundial.Instance.IsPlayingVision);
        pilot.Click("skip-button");

        pilot.ListenUntil("the vision", () => Sundial.Instance.IsPlayingVision, 30);
        Assert.Equal(District, pilot.App.Scenes.Name);
        Assert.True(pilot.HasHeard("arena.lar.vision"));
        pilot.ListenUntil("the call for help", () => pilot.IsAt("omen", "m4"), 60);
        SaveAristote(pilot);
    }

    [Fact]
    public void ThePlanAndWhatFollowsNeedNeitherTheDinnerNorTheGames()
    {
        var plan = SavedGame.DuringTheEruption(District, "e0", 0.986);
        using var pilot = Start(plan with { Done = [.. plan.Done.Except(["dinner", "arena"])] });

        HearThePlan(pilot);
        SaveAscula(pilot);
        SaveMother(pilot);
        LeaveForTheGreatStreet(pilot);
    }

    [Fact]
    public void MotherIsSavedFromHerStartingPointAndTheJewelsStayBehind()
    {
        using var pilot = Start(SavedGame.DuringTheEruption(District, "e2", 0.18));
        pilot.TakeInHand("jewels");

        SaveMother(pilot);

        Assert.False(InventoryData.Shared.HasAny("hand-items"));
    }

    /// <summary>
    /// Standing between the sword and the torch, Space takes what lies in front within arm's length, and the torch that
    /// the rescue needs from a stride short of it, walking up to it: never the sword behind the hero's back.
    /// </summary>
    [Theory]
    [InlineData(20.1f, 1, "torch")]
    [InlineData(19.6f, 1, "torch")]
    [InlineData(19.6f, -1, "sword")]
    [InlineData(21.2f, 1, "torch")]
    public void SpaceTakesOnlyWhatLiesInFrontWithinReach(float x, int facing, string taken)
    {
        using var pilot = Start(SavedGame.DuringTheEruption(District, "e1", (81.6 - x) / 78.6));
        pilot.WaitForControl();
        pilot.Push(new Vector2(facing, 0));
        pilot.Tick();
        pilot.Push(Vector2.Zero);
        pilot.Wait(2.5f);

        pilot.PressInteract();
        pilot.Wait(1);

        Assert.Equal(taken, pilot.Player.Stuff.HandSlot.GetItem()?.Id.Split('/')[^1] ?? "");
    }

    [Fact]
    public void AsculaStartsOutOfTheRobbersReachAndTheTorchComesBackAfterATimeOut()
    {
        using var pilot = Start(SavedGame.DuringTheEruption(District, "e1", 0.775));

        pilot.FailBy("mountain", () =>
        {
            pilot.Wait(25);
            pilot.TakeInHand("torch");
        });

        pilot.ExpectSaid("rescue.ascula.in-hand");
        SaveAscula(pilot);
    }

    /// <summary>
    /// A child who runs past Ascula with the torch is stopped beside her, back turned, by a line called out over the
    /// hero, with no window to close against the clock; its next press, at once, hands the torch over.
    /// </summary>
    [Fact]
    public void AsculaTakesTheTorchAtOnceFromAHeroJustPastHerFacingAway()
    {
        using var pilot = Start(SavedGame.DuringTheEruption(District, "e1", 0.775));
        pilot.WalkOnTo("ascula-seen", "e1");
        pilot.WinBy(() =>
        {
            pilot.TakeInHand("torch");
            pilot.WalkTo("lair-2");
            float past = pilot.Find("ascula").WorldPosition.X + 0.5f;
            // On into the way out, which only a push hears: the line that stops the hero comes while the key is held.
            pilot.Push(Vector2.UnitX);
            pilot.WaitUntil("the hero past Ascula", () => pilot.Player.Entity.WorldPosition.X >= past);
            var stay = new LocalizedString("rescue.ascula.stay").Value;
            pilot.WaitUntil("the line that stops the hero", () => pilot.CalledOut == stay, 5);
            pilot.Push(Vector2.Zero);
            Assert.True(pilot.Dialogue is null && pilot.HasControl, "the line to leave the hero free");
            Assert.Equal(1, pilot.Player.Heading);
            pilot.Wait(0.6f);
            pilot.HoldInteract(true);
            pilot.Wait(0.05f);
            pilot.HoldInteract(false);
        });
        pilot.ExpectSaid("rescue.ascula.farewell");
    }

    [Fact]
    public void UnfinishedSideQuestsDoNoHarmAndNoWayLeadsBackToThem()
    {
        using var pilot = new Pilot(new PilotOptions());
        var game = SavedGame.AfterTheGames(District, "m4", 1);
        var unfinished = QuestList.Shared.SecondaryQuests
            .Select(quest => (quest.Id, quest.Steps.FindLast(step => step.IsSavePoint)!.StepId!));
        pilot.StartFrom(game with { UnderWay = [.. game.UnderWay, .. unfinished] });

        SaveAristote(pilot, failFirst: true);
        HearThePlan(pilot);

        var way = Assert.Single(pilot.App.Scenes.FindAll<GateWorld>(includeInactive: true));
        Assert.Equal(StreetRescuesRoute.Street, way.Place?.Scene);
        Assert.Empty(pilot.App.Scenes.FindAll<Teleporter>(includeInactive: true));
    }

    private static Pilot Start(SavedGame game)
    {
        var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(game);
        return pilot;
    }
}
