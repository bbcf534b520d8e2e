/*
 * Checks how a gladiator fight is scored and won, how random pairs are drawn up, and what the
 * gambler says afterwards. Most tests build fighters with Average, which gives them 3 in all five
 * stats, so that a different number afterwards shows what an effect did. Scoring writes the effect
 * into the fighter's own stats, so the tests read them through Stats after ComputeScore or
 * GetWinner, and ask again to see that nothing is applied twice. The pair and gambler tests open a
 * TestApp scene first; the others work on plain objects.
 */
using Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Calvora.Tests.Game.Quests.Enigmas;

public sealed class GladiatorTests
{
    /// <summary>
    /// Effects are given as types because attribute arguments must be constants; Average makes the
    /// instances. Both fighters are Thraex here, so only the effects can tip the result.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)] // A tie goes to the right.
    [InlineData(typeof(DefenseStuffEffect), null, true)]
    [InlineData(null, typeof(TiredEffect), true)]
    [InlineData(null, typeof(BrokenShieldEffect), true)] // The right's cracked shield counts against him.
    [InlineData(typeof(RecklessGladiatorEffect), typeof(HoplomachusGoodDefenseEffect), false)]
    [InlineData(typeof(RookiEffect), null, false)]
    [InlineData(typeof(AtHomeGladiatorEffect), typeof(DefenseStuffEffect), true)]
    public void TheWinnerIsDecidedOnceWithBothEffects(Type? leftEffect, Type? rightEffect, bool leftWins)
    {
        var fight = new GladiatorsFight { Left = Average(leftEffect), Right = Average(rightEffect) };
        // This fight has fresh fighters with the same effects, but its right side is scored before
        // a winner is asked for. Winner and stats must match the first fight's, so neither the
        // order of scoring nor an earlier ComputeScore may alter the outcome.
        var scoredRightFirst = new GladiatorsFight { Left = Average(leftEffect), Right = Average(rightEffect) };
        scoredRightFirst.Right.ComputeScore(scoredRightFirst.Left);

        var winner = fight.GetWinner();
        // Taken after the first GetWinner, with the effects already in the numbers. If the second
        // call applied an effect again, the comparison below would fail.
        var stats = (Stats(fight.Left), Stats(fight.Right));

        Assert.Same(leftWins ? fight.Left : fight.Right, winner);
        Assert.Same(winner, fight.GetWinner());
        Assert.Equal(stats, (Stats(fight.Left), Stats(fight.Right)));
        Assert.Same(leftWins ? scoredRightFirst.Left : scoredRightFirst.Right, scoredRightFirst.GetWinner());
        Assert.Equal(stats, (Stats(scoredRightFirst.Left), Stats(scoredRightFirst.Right)));
    }

    /// <summary>
    /// The expected scores fit strength plus agility plus experience times fans, less 3 for the
    /// opponent: the first row gives 3 + 3 + 1 × 5 - 3 = 8, the third 10 + 3 + 3 × 3 - 3 = 19. In
    /// the two Secutor rows the effect does not hold against that type, so the plain 12 remains.
    /// </summary>
    [Theory]
    [InlineData(typeof(RookiEffect), Thraex, "3 3 3 1 5", 8)]
    [InlineData(typeof(ForeignerGladiatorEffect), Thraex, "3 3 3 3 0", 3)]
    [InlineData(typeof(HoplomachusGoodAttackEffect), Thraex, "10 1 3 3 3", 19)]
    [InlineData(typeof(ThraexGoodAgainstMirumilloEffect), Murmillo, "5 3 8 3 3", 19)]
    [InlineData(typeof(ThraexGoodAgainstMirumilloEffect), Secutor, "3 3 3 3 3", 12)]
    [InlineData(typeof(RetiarusGoodWeapon), Murmillo, "8 3 3 3 3", 17)]
    [InlineData(typeof(RetiarusGoodWeapon), Secutor, "3 3 3 3 3", 12)]
    public void AnEffectChangesOnlyItsOwnFighter(Type effect, GladiatorType against, string stats, int score)
    {
        var (fighter, opponent) = (Average(effect), Average(null, against));

        Assert.Equal(score, fighter.ComputeScore(opponent));
        Assert.Equal(stats, Stats(fighter));
        Assert.Equal("3 3 3 3 3", Stats(opponent));
    }

    /// <summary>
    /// The signs beside a card's bars say which way the note moves each stat against the man opposite, a full bar's
    /// too, and reading them changes nothing of the fight.
    /// </summary>
    [Theory]
    [InlineData(typeof(AtHomeGladiatorEffect), Secutor, 5, "0 0 0 0 1")]
    [InlineData(typeof(RookiEffect), Secutor, 5, "0 0 0 -1 1")]
    [InlineData(typeof(ThraexBadAgainstRetiariusEffect), Retiarius, 3, "0 -1 0 0 0")]
    [InlineData(typeof(ThraexBadAgainstRetiariusEffect), Murmillo, 3, "0 0 0 0 0")]
    [InlineData(typeof(NoEffect), Murmillo, 3, "0 0 0 0 0")]
    public void TheNoteSaysWhichWayItMovesEachStatWithoutApplyingIt(Type effect, GladiatorType against, int fans, string ways)
    {
        var (fighter, opponent) = (Average(effect), Average(null, against));
        fighter.Fans = fans;
        // The twin has the same effect and fans but is scored without a call to NoteChange.
        // Unchanged stats show that NoteChange did not apply the effect, and a score equal to the
        // twin's shows that it did not use it up either.
        var twin = Average(effect);
        twin.Fans = fans;
        var score = twin.ComputeScore(Average(null, against));

        var change = fighter.NoteChange(opponent);

        Assert.Equal(ways, $"{change.Strength} {change.Defense} {change.Agility} {change.Experience} {change.Fans}");
        Assert.Equal($"3 3 3 3 {fans}", Stats(fighter));
        Assert.Equal(score, fighter.ComputeScore(opponent));
    }

    [Fact]
    public void PairsAreUnlikeAndKeepToWhatTheirTypesAllow()
    {
        using var test = TestApp.WithScene("- name: nothing");
        var configuration = test.Assets.Load<GladiatorsConfiguration>("gladiators/configuration");

        // Pairs are random, while the counts and ranges below are exact, so the sample must be
        // large enough for each name, effect and extreme value to turn up.
        var fights = Enumerable.Range(0, 2000).Select(_ => new GladiatorsFight(configuration)).ToList();

        Assert.DoesNotContain(fights, two => two.Left.Type == two.Right.Type || two.Left.Name == two.Right.Name);
        // Looks turns paths and colours into text, so that two looks are compared by content.
        Assert.DoesNotContain(fights, two => Looks(two.Left) == Looks(two.Right));
        Assert.Equal(69, fights.DistinctBy(fight => fight.Right.Name).Count());
        // Groups are sorted by the enum's value, so these lines must keep that order. A change to
        // the configured ranges, types or effects needs new numbers here.
        Assert.Equal(
            [
                "Retiarius: defence 1-2, agility 5-5, 12 effects",
                "Thraex: defence 3-4, agility 2-4, 13 effects",
                "Murmillo: defence 5-5, agility 1-2, 13 effects",
                "Secutor: defence 5-5, agility 1-2, 13 effects",
                "Hoplomachus: defence 3-4, agility 3-4, 13 effects",
            ],
            fights.Select(fight => fight.Left).GroupBy(one => one.Type).OrderBy(kind => kind.Key).Select(kind =>
                $"{kind.Key}: defence {kind.Min(one => one.Defense)}-{kind.Max(one => one.Defense)}, "
                + $"agility {kind.Min(one => one.Agility)}-{kind.Max(one => one.Agility)}, "
                + $"{kind.DistinctBy(one => one.Effect).Count()} effects"));
    }

    /// <summary>
    /// In the third row the right's defence note takes 5 from Satrius, 12 to 7, and leaves Ostorius
    /// at his own 12. The last row is a 12 to 12 tie, which goes to Ostorius on the right.
    /// </summary>
    [Theory]
    [InlineData(typeof(ThraexGoodAgainstMirumilloEffect), typeof(RookiEffect),
        "By the cards: Satrius 12, Ostorius 12.|<b>Satrius 12</b>, <b>Ostorius 8</b>.|"
        + "note on Satrius changed nothing: it does not hold against a Retiarius.")]
    [InlineData(typeof(NoEffect), typeof(RetiarusGoodWeapon),
        "By the cards: Satrius 12, Ostorius 12.|<b>Satrius 12</b>, <b>Ostorius 17</b>.")]
    [InlineData(null, typeof(DefenseStuffEffect),
        "By the cards: Satrius 12, Ostorius 12.|<b>Satrius 7</b>, <b>Ostorius 12</b>.")]
    [InlineData(null, typeof(NoEffect),
        "By the cards: Satrius 12, Ostorius 12.|<b>Satrius 12</b>, <b>Ostorius 12</b>.|shouted for Ostorius.")]
    public void AfterAFightTheGamblerTellsBothSumsAndWhatTheNotesChanged(Type? left, Type? right, string told)
    {
        using var test = TestApp.WithScene("- name: nothing");
        var fight = new GladiatorsFight
        {
            Left = Average(left, Thraex, "Satrius"),
            Right = Average(right, Retiarius, "Ostorius"),
        };
        // The winner is not needed; the call is made because it scores both fighters before Tell
        // reports on them.
        fight.GetWinner();

        var lines = FightReckoning.Tell(fight).Split('\n');

        var expected = told.Split('|');
        Assert.All(expected, part => Assert.Contains(lines, line => line.Contains(part, StringComparison.Ordinal)));
        // The count rules out extra lines: in the second row both sums are told and nothing is
        // said of either note.
        Assert.Equal(expected.Length, lines.Length);
    }

    private static Gladiator Average(Type? effect, GladiatorType type = Thraex, string name = "") => new()
    {
        Name = name,
        Type = type,
        Strength = 3,
        Defense = 3,
        Agility = 3,
        Experience = 3,
        Fans = 3,
        Effect = effect is null ? null : (IGladiatorEffect)Activator.CreateInstance(effect)!,
    };

    /// <summary>All that is drawn of a gladiator's look.</summary>
    private static string Looks(Gladiator one) =>
        $"{string.Join(' ', one.SkinData.paths)} {one.SkinData.skinColor} {one.SkinData.hairColor} "
        + string.Join(' ', one.SkinData.slotsColors.Select(entry => $"{string.Join(',', entry.slots)}={entry.color}"));

    /// <summary>
    /// The order is strength, defence, agility, experience, fans, and the expected strings in the
    /// test data rely on it.
    /// </summary>
    private static string Stats(Gladiator one) =>
        $"{one.Strength} {one.Defense} {one.Agility} {one.Experience} {one.Fans}";
}
