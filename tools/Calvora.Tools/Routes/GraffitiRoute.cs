/*
 * Plays the panel where the halves of wall writings are joined, checks their translations, and
 * answers the quiz that follows. PanelRoute.Play calls Dabble, gives up, accepts the game again,
 * then calls Win and Collect. Join makes one attempt at a pair, and ExpectTranslated compares the
 * labels with whatever the upper slider currently shows.
 */
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary;
using Core.Scripts.Runtime.Quests.Secondary.Graffitis;

namespace Calvora.Tools.Routes;

/// <summary>Mismatches two halves, leaves, mends all five, then answers wrongly, reads again and answers.</summary>
public sealed class GraffitiRoute() : PanelRoute<GraffitiGame>("meridionalis-regio", "sign-painter")
{
    /// <summary>Confirms two halves, and says whether they were taken.</summary>
    public static bool Join(Pilot pilot, Graffiti top, Graffiti bottom)
    {
        var tops = pilot.Find<GraffitiSlider>();
        pilot.BrowseTo(tops, half => half.Graffiti == top);
        pilot.BrowseTo(pilot.Find<GraffitiSliderBottom>(), half => half.Graffiti == bottom);
        pilot.Click("confirm");
        // The answer is read from the upper slider after confirming, so it tells of the half that
        // was browsed to above.
        return tops.Current.IsCorrect;
    }

    protected override void Dabble(Pilot pilot, GraffitiGame game)
    {
        pilot.Expect(!Join(pilot, Graffiti.Prima, Graffiti.Tertium));
        pilot.Expect(Join(pilot, Graffiti.Prima, Graffiti.Prima));
    }

    protected override void Win(Pilot pilot, GraffitiGame game)
    {
        foreach (var graffito in Enum.GetValues<Graffiti>())
        {
            pilot.Expect(Join(pilot, graffito, graffito));
            ExpectTranslated(pilot);
        }
    }

    protected override void Collect(Pilot pilot)
    {
        // Replaces the plain collection of PanelRoute, because a quiz stands between the panel and
        // the reward. The wrong answer, twenty, brings the wall back, so it is read twice before
        // forty is given.
        pilot.Click("congratulations/continue");
        ReadTheWall(pilot);
        pilot.Choose("twenty");
        ReadTheWall(pilot);
        pilot.Expect(pilot.HasHeard("graffiti.quiz.wrong"));
        pilot.Answer("forty");
        pilot.Answer("receive");
    }

    private static void ReadTheWall(Pilot pilot)
    {
        // The panel may open only after some talk, so its return as the current game is awaited
        // before any slider is looked up.
        pilot.ListenUntil("the wall", () => pilot.Find<QuestSecondaryUI>().CurrentGame is GraffitiGame);
        ExpectTranslated(pilot);
        pilot.BrowseTo(pilot.Find<GraffitiSlider>(), half => half.Graffiti == Graffiti.Gladiatores);
        ExpectTranslated(pilot);
        pilot.Click("done-reading");
    }

    private static void ExpectTranslated(Pilot pilot)
    {
        var graffito = pilot.Find<GraffitiSlider>().Current;
        pilot.Wait(0.8f);
        pilot.Shot($"{graffito.Graffiti}");
        pilot.Expect(pilot.Shown("first-line").Require<Label>().Text == graffito.TranslationTop.Value);
        pilot.Expect(pilot.Shown("second-line").Require<Label>().Text == graffito.TranslationBottom.Value);
    }
}
