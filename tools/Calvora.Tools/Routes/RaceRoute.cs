/*
 * Plays the foot race by answering arrow prompts, after losing once and declining and losing once
 * and retrying. Challenge starts a race and Race runs one to its finish; a race that is started
 * without calling Race is lost, as nothing is pressed. It extends Route directly and so checks the
 * quest and the reward itself.
 */
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

namespace Calvora.Tools.Routes;

/// <summary>Dawdles and gives up, dawdles and tries again, then wins both races with a child's reflexes.</summary>
public sealed class RaceRoute : Route
{
    /// <summary>
    /// Seconds between seeing an arrow and answering it; raising it makes the races harder to win.
    /// </summary>
    private const float ReactionTime = 0.65f;

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen("decumanus-maximus"));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("meridionalis-regio");
        Challenge(pilot);
        pilot.Settle();
        pilot.Answer("no");
        if (pilot.MayReload) pilot.Reload();
        pilot.Expect(pilot.HasHeard("race.cancel") && pilot.Quest("race").IsAvailable);

        Challenge(pilot);
        var purse = pilot.Sesters;
        pilot.Settle();
        pilot.Choose("yes");
        // The win takes two races, and Race looks up the runner and the prompts afresh for each.
        Race(pilot);
        Race(pilot);
        pilot.Settle();
        pilot.Wait(1);
        pilot.Shot("reward");
        pilot.Answer("receive");
        pilot.ExpectCompleted("race");
        pilot.Expect(pilot.Sesters == purse + 30);
    }

    private static void Challenge(Pilot pilot)
    {
        pilot.AcceptGame<SanumCorpusStartUI>("celerina");
        pilot.Click("start-sport");
    }

    private static void Race(Pilot pilot)
    {
        var runner = pilot.Find<SanumCorpusRunnerPlayer>();
        var (left, right) = (pilot.Find("left-prompt/button"), pilot.Find("right-prompt/button"));
        pilot.Shown("countdown/two");
        pilot.Shot("countdown");
        // The runner also stands still before the start, so without this wait the finish test for
        // zero speed below could pass at once.
        pilot.WaitUntil("the start", () => runner.CurrentSpeed > 0);
        while (true)
        {
            pilot.WaitUntil("an arrow", () => left.IsActive || right.IsActive);
            // Serves as the reaction delay and as the way out: an arrow is answered only if the
            // finish line does not come near within that time.
            if (pilot.WaitAtMost(ReactionTime, () => runner.IsNearFinishLine)) break;
            // The side is read after the delay, at the moment of pressing; right is taken whenever
            // left is not active.
            if (pilot.HasTouchControls) pilot.Click(left.IsActive ? left : right);
            else pilot.Press(left.IsActive ? Key.LeftArrow : Key.RightArrow);
            pilot.Wait(0.3f);
        }

        pilot.Wait(0.55f);
        pilot.Shot("last stretch");
        if (!pilot.HasTouchControls)
        {
            // These presses answer no prompt that was waited for, and the run must still come to
            // its finish. With touch controls there is no key to press, so the step is left out.
            pilot.Press(Key.LeftArrow);
            pilot.Press(Key.RightArrow);
        }

        pilot.WaitUntil("the finish", () => runner.CurrentSpeed == 0);
        pilot.Wait(1.5f);
        pilot.Shot("finish");
    }
}
