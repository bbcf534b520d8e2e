/*
 * Plays the amphitheatre's betting quest through a pilot that talks, clicks, presses keys and
 * waits as a player would. Most tests start from StartAt, which loads the games at a chosen quest
 * step with a given purse, and then use the shared route to answer the gambler and wait for the
 * deal. From there they check the betting window, the fight and its banners, and the quest state
 * that follows. One test reads the fight timelines as text instead, without running the game. Each
 * pilot owns a whole game and is disposed by the test that created it.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Quests.Enigmas;

public sealed class ArenaTests
{
    private const string Yes = AmphitheatreGamblerNpc.AskGamblingYes;

    /// <summary>
    /// The limit lies at 20 sesters: with 19 the player is asked a question on talking to Aristote,
    /// with 20 there is none.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void ALoadOffersTheStakeToWhoeverLacksIt(int sesters, bool offered)
    {
        using var pilot = StartAt("bets", sesters);

        pilot.Talk("aristote");

        Assert.Equal(offered, pilot.IsAsked);
    }

    [Fact]
    public void ARefusedCloseKeepsTheBetAndACancelledShuffleLeavesTheNextAlone()
    {
        using var pilot = StartAt("bets", 20);
        var (window, gambler) = (pilot.Find<GladiatorsFightUi>(), pilot.Find<AmphitheatreGamblerNpc>());
        pilot.Talk("gambler");
        pilot.Choose(Yes);
        pilot.WaitUntil("the window", () => window.IsOpen);

        // The window has only just opened, so this close is refused, and neither a fight without a
        // pick nor Escape may end the bet. The gambler stays unavailable as long as the window is
        // open.
        window.Close();
        window.RunFight();
        pilot.Press(Key.Escape);
        Assert.True(window.IsOpen);
        Assert.False(gambler.CanInteract);

        pilot.Wait(0.3f);
        window.Close();
        // Closing twice in a row must have the same outcome as closing once: the gambler can be
        // spoken to again.
        window.Close();
        Assert.True(gambler.CanInteract);

        pilot.WaitForControl();
        // The first shuffle was cut off by the close. If it went on running, it could write its
        // own names or pick over this new deal.
        ArenaRoute.Deal(pilot, Yes);
        Assert.Equal(gambler.CurrentGladiatorsFight.Left.Name, Name("under-left"));
        Assert.Null(window.SelectedGladiator);

        string Name(string card) => pilot.Find($"betting-window/{card}/name-left").Require<Label>().Text;
    }

    [Fact]
    public void TheCardsKeepMovingUntilDealtAndNothingIsPickedBeforeThePlayerPicks()
    {
        using var pilot = StartAt("bets", 20);
        var (window, gambler) = (pilot.Find<GladiatorsFightUi>(), pilot.Find<AmphitheatreGamblerNpc>());
        var (upper, fight) = (pilot.Find("betting-window/upper-left"), pilot.Find("betting-window/fight"));
        pilot.Talk("gambler");
        pilot.Choose(Yes);
        pilot.WaitUntil("the window", () => window.IsOpen);
        pilot.Wait(0.1f);

        // A card that stands still, the upper one in place or the under one alone, reads as dealt.
        var (still, longestStill) = (0, 0);
        while (pilot.Find("betting-window/under-left").Require<GladiatorCard>().IsFaceDown)
        {
            // Picking a card and starting the fight are attempted on each frame of the shuffle,
            // and neither may have any effect. The null selection checked after the loop depends
            // on this.
            upper.Require<GladiatorCard>().Select();
            window.RunFight();
            var alpha = upper.Require<CanvasGroup>().Alpha;
            // Counts consecutive frames in which the upper card is either almost opaque within 20
            // units of its place, or almost invisible. Four such frames followed by one at X 50
            // put the count back to 0; up to six in a row are accepted.
            still = (alpha > 0.9f && Math.Abs(upper.Position.X) < 20) || alpha < 0.1f ? still + 1 : 0;
            longestStill = Math.Max(longestStill, still);
            pilot.Tick();
            // Without this limit a deal that never comes would keep the loop going forever.
            Assert.True(pilot.Elapsed < 60, "the cards were never dealt");
        }

        Assert.InRange(longestStill, 0, 6);
        Assert.Null(window.SelectedGladiator);
        pilot.WaitUntil("the pair to settle", () => window.IsDealt, 1);
        var pair = gambler.CurrentGladiatorsFight;
        // A local function, so the labels are read afresh at each call. The second call two
        // seconds later shows that nothing replaces the names after the deal.
        string[] Dealt() => [.. new[] { "left", "right" }.Select(side =>
            pilot.Find($"betting-window/under-{side}/name-{side}").Require<Label>().Text)];
        Assert.Equal([pair.Left.Name, pair.Right.Name], Dealt());
        pilot.Wait(2);
        Assert.Equal([pair.Left.Name, pair.Right.Name], Dealt());
        Assert.Equal((null, false, false), (window.SelectedGladiator, pilot.Find("left-rosette").IsActive,
            fight.Require<Button>().IsInteractable));

        // Only this click selects a gladiator; it also lights the rosette on that side and enables
        // the fight button.
        pilot.Click("right-deck");
        pilot.Wait(0.3f);
        Assert.Same(pair.Right, window.SelectedGladiator);
        Assert.True(pilot.Find("right-rosette").IsActive && fight.Require<Button>().IsInteractable);
    }

    [Fact]
    public void TheDealtCardsSignWhereTheNoteMovesAStatAgainstTheManOpposite()
    {
        using var pilot = StartAt("bets", 20);
        var window = pilot.Find<GladiatorsFightUi>();
        var (left, right) = (pilot.Find("betting-window/under-left").Require<GladiatorCard>(),
            pilot.Find("betting-window/under-right").Require<GladiatorCard>());
        var signed = 0;
        // The window is closed before any fight, so a purse of 20 is enough for six deals, each
        // with its own pair.
        for (var bet = 0; bet < 6; bet++)
        {
            pilot.Talk("gambler");
            pilot.Choose(Yes);
            pilot.WaitUntil("the cards to be dealt", () => window.IsDealt);
            var pair = pilot.Find<AmphitheatreGamblerNpc>().CurrentGladiatorsFight;
            // The signs on a card depend on the opponent, so each gladiator is measured against
            // the other and the two cards are compared separately.
            Assert.Equal(Signs(pair.Left.NoteChange(pair.Right)), left.NoteSigns);
            Assert.Equal(Signs(pair.Right.NoteChange(pair.Left)), right.NoteSigns);
            signed += left.NoteSigns.Concat(right.NoteSigns).Count(sign => sign != "");
            window.Close();
            pilot.WaitForControl();
        }

        // Cards without any sign would match an expectation without any sign, so the comparisons
        // above could pass while proving nothing. At least one sign has to turn up.
        Assert.True(signed > 0, "no note moved a stat in six bets");

        // Turns the direction of each of the five stats into the text on the card: 2, 0, -1, 0, 0
        // becomes plus, empty, minus, empty, empty. The minus is the typographic character U+2212,
        // and an ordinary hyphen would not match.
        static string[] Signs((int, int, int, int, int) ways) =>
            [.. new[] { ways.Item1, ways.Item2, ways.Item3, ways.Item4, ways.Item5 }
                .Select(way => way > 0 ? "+" : way < 0 ? "\u2212" : "")];
    }

    [Fact]
    public void TheCardsShuffleFaceDownAndNoNameComesBackWithOtherNumbers()
    {
        using var pilot = StartAt("bets", 20);
        var window = pilot.Find<GladiatorsFightUi>();
        // The order matters: the code below takes the last two entries as the under cards, by
        // Skip(2) and by the indexes 2 and 3.
        var cards = new[] { "upper-left", "upper-right", "under-left", "under-right" }
            .Select(card => pilot.Find($"betting-window/{card}").Require<GladiatorCard>()).ToList();
        var advice = pilot.Find("betting-window/advice").Require<Label>();
        var shuffling = pilot.App.Translations.Get("arena.window.shuffling");
        var names = new List<string>();
        for (var bet = 0; bet < 4; bet++)
        {
            pilot.Talk("gambler");
            pilot.Choose(Yes);
            pilot.WaitUntil("the window", () => window.IsOpen);
            pilot.Tick();
            var shuffled = 0;
            // The condition doubles as a check made each time the pilot polls it. Once both under
            // cards are face down, the upper ones must be too, and the advice line must show the
            // shuffling text; only IsDealt ends the wait.
            pilot.WaitUntil("the cards to be dealt", () =>
            {
                if (window.IsDealt) return true;
                if (cards.Skip(2).All(card => card.IsFaceDown))
                {
                    shuffled++;
                    Assert.True(cards.All(card => card.IsFaceDown), "a card turned up during the shuffle");
                    Assert.Equal(shuffling, advice.Text);
                }
                return false;
            });
            // Guards the checks inside the wait, which would never run if the under cards were not
            // seen face down together.
            Assert.True(shuffled > 30, "the cards never shuffled face down");
            Assert.False(cards[2].IsFaceDown || cards[3].IsFaceDown);
            Assert.NotEqual(shuffling, advice.Text);
            var pair = pilot.Find<AmphitheatreGamblerNpc>().CurrentGladiatorsFight;
            names.AddRange([pair.Left.Name, pair.Right.Name]);
            window.Close();
            pilot.WaitForControl();
        }

        // Four bets give eight names, and a single repeat makes the distinct count 7 and fails the
        // test.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// The bet is made with the keys alone, as the answers before it are: the arrows and Tab move the pick, which lights
    /// up, and Space starts the fight on it; before a pick, Space does nothing.
    /// </summary>
    [Fact]
    public void TheKeysPickACardAndStartTheFight()
    {
        using var pilot = StartAt("bets", 20);
        var window = pilot.Find<GladiatorsFightUi>();
        ArenaRoute.Deal(pilot, Yes);
        var pair = pilot.Find<AmphitheatreGamblerNpc>().CurrentGladiatorsFight;
        var seen = new List<(Gladiator?, bool, bool)>();
        // Space comes first, while nothing is picked, to show that it starts no fight. Right, left
        // and Tab then pick right, left and right again, so the fight started afterwards has the
        // player's man on the right.
        foreach (var key in new[] { Key.Space, Key.RightArrow, Key.LeftArrow, Key.Tab })
        {
            pilot.Press(key);
            pilot.Wait(0.3f);
            seen.Add((window.SelectedGladiator, pilot.Find("left-rosette").IsActive, pilot.Find("right-rosette").IsActive));
        }
        Assert.Equal([(null, false, false), (pair.Right, false, true), (pair.Left, true, false), (pair.Right, false, true)], seen);

        pilot.Press(Key.Space);
        pilot.WaitUntil("the banners", () => pilot.Find("wager").IsActive, 5);
        Assert.True(pilot.Find<GladiatorGambleHud>().IsMineOnTheRight);
    }

    [Theory]
    [InlineData("left-deck", false)]
    [InlineData("right-deck", true)]
    public void ThePlayersBannerStandsOverThePlayersGladiator(string deck, bool onTheRight)
    {
        using var pilot = StartAt("bets", 20);
        ArenaRoute.Deal(pilot, Yes);
        pilot.Click(deck);
        pilot.Click("betting-window/fight");
        pilot.WaitUntil("the banners", () => pilot.Find("wager").IsActive, 5);
        pilot.Wait(1);

        // The player's banner is at index 0 and the gambler's at index 1, so the first lies
        // further right exactly when the right deck was chosen.
        var x = new[] { "wager/mine", "wager/gamblers" }.Select(row => pilot.Find(row).Require<Box>().ScreenCenter.X)
            .ToList();
        Assert.Equal(onTheRight, pilot.Find<GladiatorGambleHud>().IsMineOnTheRight);
        Assert.Equal(onTheRight, x[0] > x[1]);
        // The gladiators keep their sides whichever deck is clicked; only the banners change
        // places.
        var fighters = new[] { "gladiator-left", "gladiator-right" }.Select(f => pilot.Find(f).Position.X).ToList();
        Assert.True(fighters[0] < fighters[1], "the left gladiator fights on the left");
    }

    [Fact]
    public void NoBoutGivesAwayWhoWillWin()
    {
        var content = TestApp.Options.Content;
        // Takes the text between the brackets of the fightDirectors list and splits it at the
        // commas, so the list has to stay on one line for this pattern to find it.
        var bouts = System.Text.RegularExpressions.Regex
            .Match(content.ReadText("templates/arena/fights.yaml"), @"fightDirectors: \[(.*)\]").Groups[1].Value
            .Split(',', StringSplitOptions.TrimEntries);
        Assert.NotEmpty(bouts);
        foreach (var bout in bouts)
        {
            var lines = content.ReadText($"timelines/arena/{bout}.yaml").Split('\n');
            foreach (var sign in new[] { "winded", "triumph", "gait: run" })
            {
                // Works on plain text: a cue counts only if its side, followed by a comma, and the
                // sign stand on the same line. Two winded cues for left and one for right would
                // give the result away and fail.
                int Count(string side) => lines.Count(line => line.Contains($"who: {side},") && line.Contains(sign));
                Assert.True(Count("left") == Count("right"), $"{bout} gives {sign} to one side only");
            }
        }
    }

    [Fact]
    public void AristoteHighInTheStandsShowsTheStorysMark()
    {
        using var pilot = new Pilot(new PilotOptions { Game = CalvoraGame.Options });
        pilot.StartFrom(ArenaRoute.AtTheGames);
        pilot.Wait(1);

        // Entities without an icon yield null and drop out in the comparison. Single then demands
        // exactly one icon in this state and throws on none or several.
        var mark = pilot.Find("aristote").SelfAndDescendants().Select(e => e.Get<QuestActorIcon>())
            .Single(icon => icon?.State == InteractionState.QuestAvailable)!;
        // The interface's Y grows upwards, so this asks for the mark to be less than 300 units
        // below the top of the frame, or above it.
        Assert.True(pilot.App.Camera.ToInterface(mark.Entity.WorldPosition).Y > Stage.Frame.Top - 300, "not high up");
        Assert.Equal(1f, mark.Entity.Require<Tint>().Alpha);
    }

    [Fact]
    public void SkippedFightsStillCountAndTheLastLeavesTheGamblerToTheQuest()
    {
        // The debug host is required because the fights are skipped, and 60 sesters cover three
        // stakes of 20.
        using var pilot = StartAt("bets", 60, debug: true);
        for (var fight = 0; fight < 3; fight++)
        {
            StartAndSkip(pilot, Yes);
            pilot.Choose("receive");
            pilot.Wait(1);
            // Betting remains active after the first and second fights and is switched off by the
            // third, although none was watched to its end.
            Assert.Equal(fight < 2, pilot.Asset<Deactivatable>("arena/betting").IsActivated);
            pilot.Settle();
        }

        // With the three bets done, the gambler takes an answer of the quest itself, and this last
        // fight moves the quest on to its report.
        StartAndSkip(pilot, "arena.answer.beard");
        pilot.Settle();

        Assert.True(pilot.IsAt("arena", "report"));
        Assert.False(pilot.Asset<Deactivatable>("arena/betting").IsActivated);
    }

    [Fact]
    public void EachBetSaysWhichOfTheThreeItIsAndEndsWithBothTrueSums()
    {
        using var pilot = StartAt("bets", 60, debug: true);
        var gambler = pilot.Find<AmphitheatreGamblerNpc>();
        for (var fight = 1; fight <= 2; fight++)
        {
            // Pages from the previous bet are dropped so that the search below can match only what
            // is said in this one.
            pilot.Heard.Clear();
            StartAndSkip(pilot, Yes);
            // The spaces around "of" are non-breaking, so a label written with ordinary spaces
            // would fail the comparison.
            Assert.Equal($"Fight {fight}\u00a0of\u00a03", pilot.Find("betting-window/round").Require<Label>().Text);
            pilot.Choose("receive");
            var (left, right) = (gambler.CurrentGladiatorsFight.Left, gambler.CurrentGladiatorsFight.Right);
            // One and the same page has to carry both card sums and both computed scores; finding
            // them spread over several pages is not enough.
            Assert.Contains(pilot.Heard, page =>
                page.Contains($"{left.Name} {left.CardScore(right)}, {right.Name} {right.CardScore(left)}.")
                && page.Contains($"{left.Name} {left.ComputeScore(right)}")
                && page.Contains($"{right.Name} {right.ComputeScore(left)}"));
            pilot.Settle();
        }
    }

    /// <summary>
    /// The story leads to the amphitheatre from the southern district; in the stands, where the chapter starts beside
    /// Aristote, it no longer sends the player beyond the district to find him.
    /// </summary>
    [Fact]
    public void TheStorySaysTheWayToAristoteOnlyWhereThereIsOneAndThenWhatTheGamesAsk()
    {
        // The first game is disposed at the end of this block, before the second is created. Both
        // start at the same quest step, so the scene alone accounts for the different
        // instructions.
        using (var away = new Pilot(new PilotOptions()))
        {
            away.StartFrom(ArenaRoute.AtTheGames with { Scene = "meridionalis-regio" });
            Assert.Equal(away.App.Translations.Get("omen.m3"), ((QuestTask)away.Quest("omen").Step!).Instructions);
        }

        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(ArenaRoute.AtTheGames);
        // The task is fetched once and its Instructions are read again after the talk, so the same
        // object must give the new text when the arena quest reaches its bets.
        var story = (QuestTask)pilot.Quest("omen").Step!;
        Assert.Equal(pilot.App.Translations.Get("omen.m3.there"), story.Instructions);

        pilot.Talk("aristote");
        pilot.WaitUntil("the bets", () => pilot.IsAt("arena", "bets"), 5);

        Assert.Equal(pilot.App.Translations.Get("arena.task.bets"), story.Instructions);
    }

    [Fact]
    public void TheFinalsStakeBoxSaysWhatWasStaked()
    {
        // The purse is empty because the final is staked with an object, which is also why the
        // stake box shows the answer's text and hides its icon.
        using var pilot = StartAt("final", 0);
        ArenaRoute.Deal(pilot, "arena.answer.beard");

        Assert.Equal(pilot.App.Translations.Get("arena.answer.beard"),
            pilot.Find("betting-window/stake").Require<Label>().Text);
        Assert.False(pilot.Find("betting-window/stake/icon").IsActive);
        // Its sums are equal: the advice to count would send the player looking for a clue that is not there.
        Assert.Equal(pilot.App.Translations.Get("arena.window.final-advice"),
            pilot.Find("betting-window/advice").Require<Label>().Text);
    }

    [Fact]
    public void TheFinalIsPickedByThePlayerAndEndsWithBothFightersWinning()
    {
        using var pilot = StartAt("final", 0);
        ArenaRoute.Deal(pilot, "arena.answer.statuette");
        Assert.Null(pilot.Find<GladiatorsFightUi>().SelectedGladiator);
        pilot.Click("left-deck");
        pilot.Click("betting-window/fight");

        var rows = new[] { "wager/mine", "wager/gamblers" }.Select(row => pilot.Find(row).Require<Animator>()).ToList();
        // Only the player's row is awaited, and either result ends the wait. The extra half second
        // lets the gambler's row reach its own state before both are compared.
        pilot.WaitUntil("the verdict", () => rows[0].StateName is "won" or "lost", 60);
        pilot.Wait(0.5f);
        Assert.Equal(["won", "won"], rows.Select(row => row.StateName));
    }

    [Fact]
    public void VerusThrowsHisNetAndGetsItBack()
    {
        using var pilot = StartAt("final", 0);
        ArenaRoute.Deal(pilot, "arena.answer.statuette");
        pilot.Click("left-deck");
        pilot.Click("betting-window/fight");
        var verus = pilot.Find("gladiator-left").Require<CharacterSkin>();

        // Only a debug build can skip.
        pilot.Press(Key.LeftShift);
        // The order of the two waits matters: the net is in the skin before the throw, so waiting
        // for a count of 1 first would succeed at once and prove nothing.
        pilot.WaitUntil("the throw", () => Nets() == 0);
        pilot.WaitUntil("the net to come back", () => Nets() == 1);

        int Nets() => verus.CurrentSkinData.paths.Count(part => part == RetiariusBehaviour.NetPart);
    }

    [Fact]
    public void AFinishedTaskDoesNotHearALaterFight()
    {
        using var pilot = StartAt("final", 0);
        var fights = pilot.Asset<AmphitheatreGladiatorsFightsState>("arena/fights");
        // The first call finishes the fight task and brings the quest to its report, leaving a
        // finished task that might still be listening.
        fights.UpdateFinalFight();
        pilot.Settle();
        var betting = pilot.Asset<Deactivatable>("arena/betting");
        // Betting is switched back on by hand so that the second call has something to undo. If
        // the finished task still reacted, it would be off again and the check below would fail.
        betting.IsDisabled = false;

        fights.UpdateFinalFight();

        Assert.True(betting.IsActivated);
        Assert.True(pilot.IsAt("arena", "report"));
    }

    /// <summary>
    /// Needs a pilot started with debug set, since the left shift skips a fight only there. It bets
    /// on the left gladiator, lets the fight run for two seconds, and takes the disappearance of
    /// the wager banners within one second as proof of the skip.
    /// </summary>
    private static void StartAndSkip(Pilot pilot, string answer)
    {
        ArenaRoute.Deal(pilot, answer);
        pilot.Click("left-deck");
        pilot.Click("betting-window/fight");
        pilot.Wait(2);
        pilot.Press(Key.LeftShift);
        pilot.WaitUntil("the fight to be cut short", () => !pilot.Find("wager").IsActive, 1);
    }

    /// <summary>
    /// Puts the omen quest at m3 and the arena quest at the given step, with the purse the test
    /// asks for. The caller owns the returned pilot and must dispose it. Debug is off by default,
    /// so a test that skips fights has to ask for it.
    /// </summary>
    private static Pilot StartAt(string step, int sesters, bool debug = false)
    {
        var host = Host.Desktop with { IsDebug = debug };
        var pilot = new Pilot(new PilotOptions { Game = CalvoraGame.Options with { Platform = host } });
        pilot.StartFrom(ArenaRoute.AtTheGames with { Sesters = sesters, UnderWay = [("omen", "m3"), ("arena", step)] });
        return pilot;
    }
}
