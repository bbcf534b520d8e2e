/*
 * Drives the fuller, mosaic and graffiti games through the mini-game window at awkward moments:
 * closing during a change, answering right after a wrong answer, reloading in the quiz. Open
 * closes and reopens a panel and waits for it, the route helpers make single moves, and the tests
 * check that nothing of the earlier round is left. The waits depend on the lengths of the games'
 * animations and delays, so changing one of those can fail a test here.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Quests.Secondary;
using Core.Scripts.Runtime.Quests.Secondary.Fullonica;
using Core.Scripts.Runtime.Quests.Secondary.Graffitis;
using Core.Scripts.Runtime.Quests.Secondary.Mosaics;

namespace Calvora.Tests.Game.Quests.Secondary;

/// <summary>What the routes of the fuller, the mosaic and the graffiti do not come across.</summary>
public sealed class BrowsingGamesTests : IDisposable
{
    private const string Panels = """
        - { template: games/giver, at: [7, 0], with: { quest: graffiti, who: sign-painter } }
        - template: hud/mini-games
          overrides:
            panels:
              children:
                - template: games/fuller
                - template: games/mosaic-tools
                - template: games/mosaic-tiles
                - template: games/graffiti
        """;

    private readonly Pilot _pilot = TestTown.Start(SavedGame.AfterTheOmen("yard"), Panels);

    private QuestSecondaryUI Window => _pilot.Find<QuestSecondaryUI>();

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void TheFullerStartsOverWhenClosedBetweenLinesOrAfterAWin()
    {
        var game = Open<FullonicaGame>("fuller");
        Solve(FullonicaStep.BringUrine);
        // Reopened right after the first job was solved, the game must go back to that job and not
        // carry on into the second.
        Open<FullonicaGame>("fuller");
        foreach (var step in Enum.GetValues<FullonicaStep>())
        {
            _pilot.Wait(1.2f);
            Assert.Equal(step, game.CurrentStep);
            Solve(step);
        }

        // The win is not reported at once but within 1.1 seconds of the last job.
        Assert.False(Window.IsCompleted);
        _pilot.Wait(1.1f);
        Assert.True(Window.IsCompleted);

        Open<FullonicaGame>("fuller");
        Assert.Equal("", _pilot.Shown("jobs/description").Require<Label>().Text);
        Assert.True(Solve(FullonicaStep.BringUrine));
    }

    [Fact]
    public void ARightAnswerOnTheHeelsOfAWrongOneLeavesNoStain()
    {
        var game = Open<FullonicaGame>("fuller");
        // Validate takes no argument, so the slider has to stand on the right job first.
        _pilot.BrowseTo(_pilot.Find<FullonicaStepSlider>(), state => state.StepData.Step == game.CurrentStep);
        // Starts the stain of a wrong answer by hand. The right answer comes five ticks later and
        // must end it, leaving the picture white.
        _pilot.Shown("jobs/wrong-answer").Require<Feedback>().Play();
        _pilot.Tick(5);
        game.Validate();
        _pilot.Wait(1);
        Assert.Equal(Color.White, _pilot.Shown("job/painting").Require<Image>().Color);
    }

    [Fact]
    public void AWrongJobIsSaidOverTheStepForLongerThanASecond()
    {
        var game = Open<MosaicsGame1>("mosaic-tools");
        Assert.False(MosaicRoute.Pick(_pilot, MosaicToolType.Pliers));
        // The sign must still be there after 1.2 seconds and be gone after 2.2, and the tool asked
        // for must not have changed.
        _pilot.Wait(1.2f);
        Assert.True(_pilot.Find("making/wrong-sign").IsActive);
        Assert.Equal(MosaicToolType.InkwellCalame, game.CurrentTool);
        _pilot.Wait(1);
        Assert.False(_pilot.Find("making/wrong-sign").IsActive);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void TheToolsStartOverWhenClosedWhileTheToolChanges(float seconds)
    {
        var game = Open<MosaicsGame1>("mosaic-tools");
        Assert.True(MosaicRoute.Pick(_pilot, game.CurrentTool));
        _pilot.Wait(seconds);

        // The change begun by the right pick must not run on behind the reopened panel, whether it
        // was caught at 0.1 or 0.5 seconds: the first tool is back and fully visible.
        Open<MosaicsGame1>("mosaic-tools");
        Assert.Equal(MosaicToolType.InkwellCalame, game.CurrentTool);
        Assert.Equal(1, _pilot.Shown("tool-quiz/tool").Require<CanvasGroup>().Alpha);
        Assert.False(MosaicRoute.Pick(_pilot, MosaicToolType.Pliers));
        Assert.True(MosaicRoute.Pick(_pilot, game.CurrentTool));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void TheTilesComeBackWhenClosedBeforeOrDuringTheReveal(float seconds)
    {
        Open<MosaicsGame2>("mosaic-tiles");
        for (var laid = 0; laid < 20; laid++) MosaicRoute.Lay(_pilot);
        Assert.True(Window.IsCompleted);
        _pilot.Wait(seconds);

        Open<MosaicsGame2>("mosaic-tiles");
        // Leaves time for a reveal still pending from the closed panel to strike, which would fade
        // the workbench or show the portrait.
        _pilot.Wait(3);
        Assert.Equal(1, _pilot.Shown("workbench").Require<CanvasGroup>().Alpha);
        Assert.False(_pilot.Find("tile-puzzle/portrait").IsActive);
        // One tile does not win, which shows that the 20 laid before were taken off.
        MosaicRoute.Lay(_pilot);
        Assert.False(Window.IsCompleted);
    }

    [Fact]
    public void ReadModeLastsOneOpeningAndCannotBeWon()
    {
        Open<GraffitiGame>("graffiti");
        _pilot.BrowseTo(_pilot.Find<GraffitiSlider>(), half => half.Graffiti == Graffiti.Heros);
        _pilot.BrowseTo(_pilot.Find<GraffitiSliderBottom>(), half => half.Graffiti == Graffiti.Prima);
        Window.Close();

        var wall = _pilot.Asset<GraffitiData>("graffiti/wall");
        wall.OpenGraffitiGameInReadMode();
        Assert.Contains("Troy", _pilot.Shown("second-line").Require<Label>().Text);
        Assert.False(_pilot.Find("unsolved/confirm").IsActive);

        Open<GraffitiGame>("graffiti");
        // Opening the wall normally must undo read mode: no graffito may count as found, and the
        // advice is back.
        Assert.DoesNotContain(wall.Graffities, graffito => graffito.IsCorrect);
        Assert.True(_pilot.Find("graffiti-game/advice").IsActive);
    }

    [Fact]
    public void ARestartDuringTheQuizComesBackToTheQuiz()
    {
        _pilot.AcceptGame<GraffitiGame>("sign-painter");
        foreach (var graffito in Enum.GetValues<Graffiti>()) GraffitiRoute.Join(_pilot, graffito, graffito);
        _pilot.Click("congratulations/continue");
        _pilot.ListenUntil("the wall", () => Window.CurrentGame is not null);

        _pilot.Reload();
        _pilot.ListenUntil("the wall", () => Window.CurrentGame is not null, limit: 20);
        // Closing the wall here leads on to the question instead of giving the quest up, because
        // the graffiti were joined before the reload.
        _pilot.Click("close-game");
        _pilot.Answer("forty");
        _pilot.Answer("receive");
        _pilot.ExpectCompleted("graffiti");
        Assert.Equal(30, _pilot.Sesters);
    }

    private T Open<T>(string panel) where T : QuestSecondaryUIGame
    {
        // An open window ignores a second Open, so it is closed first to make this a fresh
        // opening.
        Window.Close();
        Window.Open(panel);
        _pilot.Wait(1.2f);
        return (T)Window.CurrentGame!;
    }

    private bool Solve(FullonicaStep step) => FullerRoute.Pick(_pilot, step);
}
