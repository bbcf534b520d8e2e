using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.World;
using static Calvora.Tools.Routes.SouthRescuesRoute;

namespace Calvora.Tests.Game.Eruption;

/// <summary>The turn of the story and its first rescues, off the beaten track of their route.</summary>
public sealed class SouthernDistrictTests
{
    [Fact]
    public void TheBurstingWaitsForTheVisionAndMayBeSkipped()
    {
        var games = SavedGame.AfterTheGames("amphitheatre", "m3", 0.58);
        using var pilot = Start(games with
        {
            Near = new Vector2(-15, 2.4f),
            Done = [.. games.Done.Except(["arena"])],
            UnderWay = [("omen", "m3"), ("arena", "vision")],
        });

        pilot.ListenUntil("the bursting", () => pilot.IsAt("omen", "bursting"));
        Assert.False(Sundial.Instance.IsPlayingVision);

        pilot.Wait(4);
        pilot.Click("skip-button");
        pilot.WaitUntil("the ash", () => pilot.IsAt("omen", "m4"), 6);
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
