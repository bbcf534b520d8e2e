/*
 * Plays three panel games, social-ladder, spelling and temple, through a Pilot that clicks, types,
 * drags and lets time pass as a player would. Open starts the test town with the Panels objects
 * and opens one game straight in QuestSecondaryUI, past its giver; only the restart test goes
 * through the architect and the quest. Written, Pieces and Build read or play the game on screen,
 * so they need the panel to be open already. Word solvability is the exception: it is checked on
 * plain strings without a pilot.
 */
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Quests.Secondary;
using Core.Scripts.Runtime.Quests.Secondary.Architecture;
using Core.Scripts.Runtime.Quests.Secondary.School;
using Core.Scripts.Runtime.Quests.Secondary.Society;

namespace Calvora.Tests.Game.Quests.Secondary;

/// <summary>What the routes of the ladder, the spelling game and the temple do not come across.</summary>
public sealed class PanelGamesTests
{
    /// <summary>
    /// The yard gets one quest giver at x 7 and a HUD whose panel list is overridden to hold just
    /// these three games. Open can therefore open no other panel by name.
    /// </summary>
    private const string Panels = """
        - { template: games/giver, at: [7, 0], with: { quest: temple, who: architect } }
        - template: hud/mini-games
          overrides:
            panels:
              children: [{ template: games/social-ladder }, { template: games/spelling }, { template: games/temple }]
        """;

    /// <summary>
    /// The whole deck is checked in both languages, since a translation may be longer than the text
    /// the card was laid out for. The question key is passed as the failure message, so a failing
    /// run names the card.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void EveryCardFitsOnBothSides(string language)
    {
        using var pilot = Open("social-ladder");
        pilot.App.Translations.Language = language;
        var face = pilot.Find<SocietyCardUI>();
        foreach (var card in pilot.Asset<SocietyData>("social-ladder/deck").Cards)
        {
            face.SetCard(card);
            // A frame runs after each change of text before the label is asked whether it
            // overflows. Without it the answer could still concern the card shown before.
            pilot.Tick();
            Assert.False(pilot.Shown("card/question").Require<Label>().Overflows, card.QuestionLocalized.Key);
            // Answering turns the card to its explanation. Whether yes is the right answer does
            // not matter here, as only the fit of the text is checked.
            face.Yes();
            pilot.Tick();
            Assert.False(pilot.Shown("card/explanation").Require<Label>().Overflows, card.QuestionLocalized.Key);
        }
    }

    /// <summary>
    /// Given letters are split at the bar and compared without regard to case, but accents count:
    /// "é|Â" leaves THÉÂTRE without fault, while "É" alone leaves 'Â' unsolvable. A space must be
    /// given too, a given letter must occur in the word, and something must remain to find, which
    /// "A|R" denies to ARA.
    /// </summary>
    [Theory]
    [InlineData("THÉÂTRE", "é|Â", null)]
    [InlineData("THÉÂTRE", "É", "'Â'")]
    [InlineData("VIA APPIA", "A", "' '")]
    [InlineData("TOGA", "Z", "no 'Z'")]
    [InlineData("ARA", "A|R", "nothing to find")]
    public void AWordMustBeSolvable(string word, string given, string? fault)
    {
        if (fault is null) Assert.Empty(Word.Faults(word, given));
        else Assert.Contains(fault, Assert.Single(Word.Faults(word, given)));
    }

    [Fact]
    public void ALetterCountsOnceAndOnlyWhileTheWordIsInPlay()
    {
        using var pilot = Open("spelling");
        var game = pilot.Find<SchoolGame>();
        // The same wrong letter is tried three times, once by click and twice by typing in either
        // case, and costs one error.
        pilot.Click("key-E");
        pilot.Type("eE");
        Assert.Equal(1, game.ErrorLevel);

        // A French keyboard's A, which is in the word, lies where an English one has Q, which is not.
        pilot.App.Input.Post(new KeyInput(Key.Q, IsDown: true, Letter: Key.A));
        pilot.Tick();
        Assert.Equal(("TA", 1), (Written(pilot), game.ErrorLevel));

        // The misses end at MaxErrors and the word stays at TA, so no letter typed after the last
        // miss is either counted or filled in.
        pilot.Type("bcdfhijog");
        Assert.Equal(("TA", SchoolGame.MaxErrors), (Written(pilot), game.ErrorLevel));

        // Once the game is given up, typing must no longer reach it. The count is back at 0 and a
        // further wrong letter leaves it there.
        pilot.Click("word-lost/go-on");
        pilot.GiveUpGame();
        pilot.Type("z");
        Assert.Equal(0, game.ErrorLevel);
    }

    [Fact]
    public void MissedAndDroppedPiecesComeBackButNeverTwoAlike()
    {
        using var pilot = Open("temple");
        pilot.Click("start-building");
        // Seven seconds let the hoist bring out at least one piece. Pieces(pilot)[0] on the next
        // line would throw on an empty hoist.
        pilot.Wait(7);
        var dropped = Box.Of(Pieces(pilot)[0].Entity).ScreenCenter;
        // The piece is let go 200 pixels to the left of where it hung. It stands for the dropped
        // pieces; those left alone during the next minute are the missed ones.
        pilot.Drag(dropped, dropped - new Vector2(200, 0));

        // The set gathers piece objects over the minute, not sprites. A sprite that returns
        // arrives as another object, so two objects with one sprite mean that it fell at least
        // twice.
        var seen = new HashSet<ArchitecturePiece>();
        for (var second = 0; second < 60; second++)
        {
            pilot.Wait(1);
            Assert.Distinct(Pieces(pilot).Select(piece => piece.Sprite));
            seen.UnionWith(Pieces(pilot));
        }

        var cameBack = seen.GroupBy(piece => piece.Sprite).Count(falls => falls.Count() > 1);
        // As many sprites must have come back as there are zones, so no part of the temple is lost
        // for good after a miss.
        Assert.Equal(TempleRoute.Zones(pilot).Length, cameBack);
    }

    /// <summary>
    /// With false the window closes right after the last piece is laid, before the win is
    /// registered; with true it closes once IsCompleted is set. Both must leave a fresh temple
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTempleIsWholeAgainAfterClosingAtOrJustBeforeTheWin(bool won)
    {
        using var pilot = Open("temple");
        var window = pilot.Find<QuestSecondaryUI>();
        Build(pilot);
        if (won) pilot.WaitUntil("the win", () => window.IsCompleted);
        window.Close();
        window.Open("temple");
        // Three seconds pass before the checks, so that a win or a piece still pending from the
        // first session would show itself.
        pilot.Wait(3);
        Assert.False(window.IsCompleted);
        Assert.Empty(Pieces(pilot));
        Assert.DoesNotContain(TempleRoute.Zones(pilot), zone => zone.IsCorrect);
        Assert.Equal(0, pilot.Find("finished-temple").Require<CanvasGroup>().Alpha);

        // Building a second time proves that the emptied temple can still be won, not merely that
        // it looks empty.
        Build(pilot);
        pilot.WaitUntil("the win", () => window.IsCompleted);
    }

    [Fact]
    public void AGameLeftOpenComesBackAfterARestartAndPaysOnce()
    {
        using var pilot = TestTown.Start(SavedGame.AfterTheOmen("yard"), Panels);
        pilot.AcceptGame<ArchitectureGame>("architect");
        // The reload happens with the panel open and nothing built. Build then works without
        // talking to the architect again, which shows that the game reopened by itself.
        pilot.Reload();
        Build(pilot);
        pilot.CollectWin();
        // The second reload comes after the reward was collected. The total must still be 25, so
        // loading a won game does not pay again.
        pilot.Reload();
        pilot.ExpectCompleted("temple");
        Assert.Equal(25, pilot.Sesters);
    }

    /// <summary>
    /// Half a second passes after opening before the pilot is handed over. The caller owns the
    /// pilot and must dispose it.
    /// </summary>
    private static Pilot Open(string panel)
    {
        var pilot = TestTown.Start(new SavedGame("yard"), Panels);
        pilot.Find<QuestSecondaryUI>().Open(panel);
        pilot.Wait(0.5f);
        return pilot;
    }

    /// <summary>
    /// Joins the letter slots in child order. Slots not yet found add nothing, which is why a
    /// partly solved word reads as "TA".
    /// </summary>
    private static string Written(Pilot pilot) =>
        string.Concat(pilot.Find("spelling/word").AllInChildren<Label>().Select(slot => slot.Text));

    private static ArchitecturePiece[] Pieces(Pilot pilot) =>
        [.. pilot.Find("hoist").AllInChildren<ArchitecturePiece>()];

    /// <summary>
    /// Lays one piece per zone and returns without waiting for the win, so callers must wait for
    /// IsCompleted or collect the win themselves.
    /// </summary>
    private static void Build(Pilot pilot)
    {
        pilot.Click("start-building");
        foreach (var _ in TempleRoute.Zones(pilot)) TempleRoute.Lay(pilot);
    }
}
