using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Quests.Enigmas.Forum;
using Core.Scripts.Runtime.Quests.Tasks;

namespace Calvora.Tests.Game.Quests.Enigmas;

public sealed class ForumTests
{
    [Fact]
    public void ALoadKeepsTheHensCaughtAndUndoesAProblemWhoseHenWasNot()
    {
        using var pilot = StartAt("catch-hens");
        ForumRoute.Help(pilot, "candidate", "painter", "muddy-toga");
        pilot.Talk("fishmonger");
        pilot.Talk("smith");
        pilot.Talk("fishmonger");

        pilot.Reload();
        pilot.Wait(1);

        Assert.Equal(["forum/brown-hen"], pilot.Game.EnigmasStates.ForumState.PickedChickens);
        Assert.Equal("So far: 1 of 5", ((QuestTask)pilot.Quest("forum").Step!).Subtasks.Single().Name);
        Assert.InRange(pilot.Player.Entity.WorldPosition.X, 34, 40);
        Assert.False(pilot.Find("candidate").Require<ForumNPC>().CanInteract);
        Assert.False(pilot.Find("muddy-toga/stuck").IsActive);
        Assert.Empty(LooseHens(pilot));
        ForumRoute.Help(pilot, "fishmonger", "smith", "lost-weight");
        Assert.Empty(pilot.App.Journal.TakeErrors());
    }

    [Fact]
    public void AFreedHenIsStillRunningAfterAVisitElsewhere()
    {
        using var pilot = StartAt("catch-hens");
        pilot.Talk("candidate");
        pilot.Talk("painter");
        pilot.Talk("candidate");

        pilot.TravelTo("decumanus-maximus");
        pilot.TravelTo("forum");

        var hen = Assert.Single(LooseHens(pilot)).Entity;
        var track = new List<Vector2>();
        pilot.Ticked += () => track.Add(hen.WorldPosition - hen.Parent!.WorldPosition);
        pilot.Wait(30);
        Assert.InRange(track.Min(point => point.X), -1.55f, -0.45f);
        Assert.InRange(track.Max(point => point.X), 0.45f, 1.55f);
        Assert.All(track, point => Assert.InRange(point.Y, -0.15f, 0.15f));
        Assert.False(pilot.Find("painter").Require<ForumItemGiver>().CanInteract);
    }

    [Theory]
    [InlineData("catch-hens", "forum.help.clue")]
    [InlineData("last-hen", "forum.help.last-clue")]
    public void TheApprenticeSellsAClueAndThenAllFiveHens(string step, string clue)
    {
        using var pilot = StartAt(step, sesters: 120);

        pilot.Talk("apprentice");
        pilot.Answer("pay");
        Assert.True(pilot.HasHeard(clue));
        pilot.Talk("apprentice");
        pilot.Answer("pay");
        pilot.WaitUntil("the hens are caught", () => pilot.IsAt("forum", "bring-back"));
        pilot.Talk("zavarava");
        pilot.Answer("receive");

        pilot.ExpectCompleted("forum");
        Assert.Equal(30, pilot.Sesters);
        Assert.True(pilot.Find("flock").IsActive);
        Assert.Empty(LooseHens(pilot));
        Assert.False(pilot.Find<ForumChickenNPC>().CanInteract);
        Assert.Empty(pilot.App.Journal.TakeErrors());
    }

    [Fact]
    public void TheMusicianStartsNoSecondDanceWhileTheFirstFadesOut()
    {
        using var pilot = StartAt("last-hen");
        pilot.Use("musician");
        var musician = pilot.Find<ForumChickenNPC>();
        pilot.ListenUntil("the dance begins", () => musician.IsRunning);
        pilot.WaitUntil("the dance ends", () => !musician.IsRunning, limit: 30);

        pilot.ListenUntil("the fade begins", () => pilot.App.Scenes.Find<ForumChickenNPCFollowUp>() is not null);

        Assert.False(musician.IsDestroyed);
        Assert.False(musician.CanInteract);
    }

    private static IEnumerable<ForumChicken> LooseHens(Pilot pilot) =>
        pilot.App.Scenes.FindAll<ForumChicken>().Where(hen => hen.Entity.IsActive);

    private static Pilot StartAt(string step, int sesters = 0)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var saved = SavedGame.AfterTheOmen("forum", along: 0.8);
        pilot.StartFrom(saved with { UnderWay = [.. saved.UnderWay, ("forum", step)], Sesters = sesters });
        return pilot;
    }
}
