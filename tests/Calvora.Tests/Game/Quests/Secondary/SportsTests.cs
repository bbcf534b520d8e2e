/*
 * Tests the javelin and the race in one place, meridionalis-regio, from a saved game that starts
 * at 0.58 along its path. Challenge accepts a champion's game and presses start; the race tests
 * then read the player's runner and use Gain to measure what a single input does to its speed. The
 * javelin's threshold is checked by calling the game directly.
 */
using Calvora.Engine.Audio;
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

namespace Calvora.Tests.Game.Quests.Secondary;

public sealed class SportsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two tests share this
    /// pilot. Dispose ends it.
    /// </summary>
    private readonly Pilot _pilot = new(new PilotOptions { Game = TestApp.Options });

    public SportsTests() => _pilot.StartFrom(SavedGame.AfterTheOmen("meridionalis-regio", along: 0.58));

    private SanumCorpusRunner Runner => _pilot.Find<SanumCorpusRunnerPlayer>();

    private Entity Left => _pilot.Find("left-prompt/button");

    private Entity Right => _pilot.Find("right-prompt/button");

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void BothGaugesMustReachAThresholdThatRisesWithTheRounds()
    {
        var game = _pilot.Find<SanumCorpusGame>();
        // The weaker gauge decides. 0.5 is enough in round 1 but 0.49 is not; in round 2 the limit
        // lies above 0.6 and at most at 0.62; in round 3 even 0.7 fails.
        Assert.True(game.IsThrowGoodEnough(0.5f, 0.5f, round: 1));
        Assert.False(game.IsThrowGoodEnough(1, 0.49f, round: 1));
        Assert.False(game.IsThrowGoodEnough(0.6f, 1, round: 2));
        Assert.True(game.IsThrowGoodEnough(0.62f, 0.62f, round: 2));
        Assert.False(game.IsThrowGoodEnough(0.7f, 0.7f, round: 3));
    }

    [Fact]
    public void ThePlayerIsHeldThroughTheOpeningFade()
    {
        Challenge("celadus");
        // The tick stands in the loop's step, so the first check comes before any further frame
        // has run and input must be off from the very start.
        for (var frame = 0; frame < 120; frame++, _pilot.Tick()) Assert.False(_pilot.Player.InputEnabled);
    }

    [Fact]
    public void ARestartResumesAGameUnderWayButNotOneGivenUp()
    {
        Challenge("celerina");
        _pilot.Wait(3);
        // The game restarts three seconds into the race and is continued from the title. The
        // runner must get going again without a new challenge.
        _pilot.Restart();
        _pilot.OpenTitle();
        _pilot.Click("entries/continue");
        _pilot.WaitForScene("meridionalis-regio");
        _pilot.WaitUntil("the start", () => Runner.CurrentSpeed > 0);
        _pilot.Settle();
        // This answer gives the resumed race up. After the next reload the quest is on offer again
        // and the player can move, where before the race came back.
        _pilot.Answer("no");

        _pilot.Reload();
        Assert.True(_pilot.Quest("race").IsAvailable);
        Assert.True(_pilot.Player.InputEnabled);
    }

    [Fact]
    public void OnlyTheShownArrowSpeedsUpAndATapBesideItSlowsAndDeafens()
    {
        Challenge("celerina");
        _pilot.WaitUntil("an arrow", () => Left.IsActive || Right.IsActive);
        // Which arrow comes first is not fixed, so the keys are chosen from the one now showing
        // and the test works for either side.
        var (shown, key, wrongKey) = Left.IsActive
            ? (Left, Key.LeftArrow, Key.RightArrow)
            : (Right, Key.RightArrow, Key.LeftArrow);

        Assert.Equal(0, Gain(() => _pilot.Press(wrongKey)), 0.1f);
        // A click beside the arrow costs about 0.6 of speed. For a moment afterwards even a click
        // on the arrow itself gains nothing, so the test waits half a second before the right key
        // can give its 1.15.
        Assert.Equal(-0.6f, Gain(() => _pilot.ClickAt(new Vector2(960, 200))), 0.1f);
        Assert.Equal(0, Gain(() => _pilot.ClickAt(_pilot.Reach(shown))), 0.1f);
        _pilot.Wait(0.5f);
        Assert.Equal(1.15f, Gain(() => _pilot.Press(key)), 0.1f);
        _pilot.Wait(0.3f);
        Assert.False(shown.IsActive);
    }

    [Fact]
    public void BothArrowsBoostOnceNearTheLineAndTheNextRaceStartsClean()
    {
        Challenge("celerina");
        _pilot.WaitUntil("the start", () => Runner.CurrentSpeed > 0);
        var rival = _pilot.Find("rival-runner").Require<SanumCorpusRunner>();
        // Moves the runner 49.5 units ahead to the finish area instead of running the race, then
        // lets three frames pass so the game can notice the new position.
        Runner.Entity.Position += new Vector2(49.5f, 0);
        _pilot.Tick(3);

        // Near the line one arrow alone does nothing. The other one, pressed 0.4 seconds later,
        // completes the pair and brings the boost, and pressing it again brings no second one.
        Assert.Equal(0, Gain(() => _pilot.Press(Key.LeftArrow)), 0.1f);
        _pilot.Wait(0.4f);
        Assert.Equal(1.15f, Gain(() => _pilot.Press(Key.RightArrow)), 0.1f);
        Assert.Equal(0, Gain(() => _pilot.Press(Key.RightArrow)), 0.1f);

        // The rival's speed falling to 0 marks the end of the race. By then the near-finish state
        // must be cleared, or the next race would begin with it.
        _pilot.WaitUntil("both runners to be called back", () => rival.CurrentSpeed == 0);
        Assert.False(Runner.IsNearFinishLine);
        // The check also passes when no sound is found under 101; it fails only if one is found
        // and still playing.
        Assert.False(_pilot.App.Audio.Find(101) is { IsPlaying: true });
    }

    private void Challenge(string champion)
    {
        _pilot.AcceptGame<SanumCorpusStartUI>(champion);
        _pilot.Click("start-sport");
    }

    /// <summary>
    /// Takes the speed right before and right after the input and runs no frame of its own. A
    /// slowdown comes out negative.
    /// </summary>
    private float Gain(Action input)
    {
        var before = Runner.CurrentSpeed;
        input();
        return Runner.CurrentSpeed - before;
    }
}
