/*
 * Plays the betting quest at the amphitheatre from finding Aristote to completion, checking the
 * purse after the cancelled, lost and won bets and after the final. Bet tops up the purse, has
 * Deal open the card window, works out the winner beforehand, and passes Back the deck that gives
 * the wanted result. Deal leaves the window open, so its caller must either close it or go on to
 * Back. The order in Play matters, since the final comes only once the bets are done.
 */
using Calvora.Engine.Animation.Rigs;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

namespace Calvora.Tools.Routes;

/// <summary>With an empty purse: a bet declined, one cancelled, one lost and two won, then the final.</summary>
public sealed class ArenaRoute : Route
{
    private const int Stake = GladiatorsFight.MaxGambleAmount;

    /// <summary>Where school mode starts: in the stands, with Aristote still to be found.</summary>
    public static SavedGame AtTheGames => new("amphitheatre", new Vector2(-10.5f, 12.2f), 0.69)
    {
        Done = ["guardian", "friend", "bakery", "tavern", "theatre", "baths", "forum", "dinner"],
        UnderWay = [("omen", "m3")],
    };

    /// <summary>
    /// Keeps the rest of the saved game but starts in another scene, so that Play has a journey to
    /// make to the amphitheatre.
    /// </summary>
    public override void Start(Pilot pilot) => pilot.StartFrom(AtTheGames with { Scene = "meridionalis-regio" });

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("amphitheatre");
        foreach (var person in new[] { "cushion-seller", "usher", "trainer", "supporter" }) pilot.Talk(person);
        pilot.Use("stands-door");
        pilot.Settle();
        pilot.Use("terrace-door");
        pilot.Settle();
        pilot.Talk("aristote");
        pilot.Expect(pilot.IsAt("arena", "bets"));

        RaiseTheStake(pilot);
        pilot.Talk("gambler");
        pilot.Answer(AmphitheatreGamblerNpc.AskGamblingNo);

        var purse = pilot.Sesters;
        Deal(pilot, AmphitheatreGamblerNpc.AskGamblingYes);
        pilot.Click("betting-window/close");
        pilot.Settle();
        pilot.Expect(pilot.Sesters == purse, "a cancelled bet to cost nothing");

        Bet(pilot, toWin: false);
        Bet(pilot, toWin: true);
        Bet(pilot, toWin: true);
        pilot.Expect(pilot.IsAt("arena", "final"));

        purse = pilot.Sesters;
        Deal(pilot, "arena.answer.homework");
        Back(pilot, "right-deck");
        pilot.Settle();
        pilot.Expect(pilot.Sesters == purse, "no coins to change hands on the final");

        pilot.Talk("aristote");
        pilot.ExpectCompleted("arena");
    }

    /// <summary>
    /// Does nothing when the purse already covers a stake. Otherwise the gambler must first be
    /// heard turning the hero away before Aristote is asked for coins.
    /// </summary>
    private static void RaiseTheStake(Pilot pilot)
    {
        if (pilot.Sesters >= Stake) return;
        pilot.Talk("gambler");
        pilot.Expect(pilot.HasHeard("arena.gambler.penniless"));
        pilot.Talk("aristote");
        pilot.Answer("receive");
    }

    private static void Bet(Pilot pilot, bool toWin)
    {
        RaiseTheStake(pilot);
        // Read after the top-up, so that Aristote's coins are not mistaken for winnings.
        var purse = pilot.Sesters;
        Deal(pilot, AmphitheatreGamblerNpc.AskGamblingYes);
        var leftWins = WouldLeftWin(pilot.Find<AmphitheatreGamblerNpc>().CurrentGladiatorsFight);
        // Picks the left deck when both flags agree. If the left would lose and a loss is wanted,
        // false equals false and the left is backed; if a win is wanted, the right is.
        Back(pilot, leftWins == toWin ? "left-deck" : "right-deck");
        pilot.Answer("receive");
        pilot.Expect(pilot.Sesters == purse + (toWin ? Stake : -Stake), "the stake to change hands");
    }

    public static void Deal(Pilot pilot, string answer)
    {
        pilot.Talk("gambler");
        pilot.Choose(answer);
        var window = pilot.Find<GladiatorsFightUi>();
        pilot.ListenUntil("the cards to be dealt", () => window is { IsOpen: true, IsDealt: true });
        pilot.Wait(0.5f);
    }

    private static void Back(Pilot pilot, string deck)
    {
        pilot.Click(deck);
        pilot.Wait(0.3f);
        pilot.Shot("cards");
        pilot.Click("betting-window/fight");
        var wager = pilot.Find("wager");
        pilot.WaitUntil("the fight to start", () => wager.IsActive);
        var fighters = pilot.Find("pair").AllInChildren<RigView>();
        var blows = 0;
        while (true)
        {
            // The fight is over when the wager goes inactive, so that is tested again before
            // counting a blow.
            pilot.WaitUntil("a blow, or the end", () => !wager.IsActive || fighters.Any(IsStriking), 30);
            if (!wager.IsActive) break;
            blows++;
            pilot.Shot("blow");
            // Lets the swing leave the narrow span that IsStriking accepts, so that one blow is
            // not counted twice.
            pilot.Wait(0.5f);
        }

        pilot.Expect(blows >= 4, "a fight worth watching");
    }

    /// <summary>
    /// True only around the middle of an attack: a slash at 0.5 counts, one at 0.46 or 0.55 does
    /// not, nor does a fighter with no current animation.
    /// </summary>
    private static bool IsStriking(RigView fighter) =>
        fighter.Skeleton.Current(0) is { Name: "thrust" or "slash" or "swipe" or "barge", Time: > 0.46f and < 0.55f };

    // Worked out on copies, since scoring a gladiator changes him.
    private static bool WouldLeftWin(GladiatorsFight fight)
    {
        var trial = new GladiatorsFight { Left = Copy(fight.Left), Right = Copy(fight.Right) };
        return trial.GetWinner() == trial.Left;

        // Whatever scoring reads from a gladiator must be copied here, or the forecast may differ
        // from the real fight and Bet would back the wrong deck.
        static Gladiator Copy(Gladiator one) => new()
        {
            Type = one.Type,
            Strength = one.Strength,
            Defense = one.Defense,
            Agility = one.Agility,
            Experience = one.Experience,
            Fans = one.Fans,
            Effect = one.Effect,
        };
    }
}
