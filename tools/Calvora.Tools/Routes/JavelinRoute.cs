/*
 * Plays the javelin contest through each way out of it: cancelled at the start screen, lost and
 * declined, lost and retried, and won. Challenge takes the player from the giver to the first
 * gauge, and Throw stops the power gauge, then the angle gauge, and compares the landings. It
 * extends Route directly, so it makes its own checks on the quest and the purse.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

namespace Calvora.Tools.Routes;

/// <summary>Backs out, throws short and gives up, throws short and tries again, then wins all three rounds.</summary>
public sealed class JavelinRoute : Route
{
    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen("decumanus-maximus"));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("meridionalis-regio");
        pilot.AcceptGame<SanumCorpusStartUI>("celadus");
        pilot.GiveUpGame();
        pilot.Expect(pilot.HasHeard("javelin.cancel"));

        Challenge(pilot);
        Throw(pilot, goodAngle: false);
        pilot.Settle();
        pilot.Answer("no");
        if (pilot.MayReload) pilot.Reload();
        pilot.Expect(pilot.Quest("javelin").IsAvailable);

        Challenge(pilot);
        var purse = pilot.Sesters;
        // One good round before the bad one means that the contest is lost midway. After the retry
        // three good throws are still needed, so the round already won does not count.
        Throw(pilot, goodAngle: true);
        Throw(pilot, goodAngle: false);
        pilot.Settle();
        pilot.Choose("yes");
        for (var round = 0; round < 3; round++) Throw(pilot, goodAngle: true);
        pilot.Settle();
        pilot.Wait(1);
        pilot.Shot("reward");
        pilot.Answer("receive");
        pilot.ExpectCompleted("javelin");
        pilot.Expect(pilot.Sesters == purse + 30);
    }

    private static void Challenge(Pilot pilot)
    {
        pilot.AcceptGame<SanumCorpusStartUI>("celadus");
        pilot.Click("start-sport");
    }

    private static void Throw(Pilot pilot, bool goodAngle)
    {
        // Power is always stopped well, which leaves the angle alone to decide the throw.
        StopGauge(pilot, "power-gauge", inTheMiddle: true);
        StopGauge(pilot, "angle-gauge", goodAngle);
        pilot.Wait(1.5f);
        pilot.Shot("flight");
        pilot.Wait(3);
        pilot.Shot("landing");
        var lead = pilot.Find("hero-flight").Position.X - pilot.Find("rival-flight").Position.X;
        // The comparison binds before the equality, so this reads as (lead > 0) == goodAngle. A
        // lead of 2 fits a good throw only, and a lead of 0 counts as short.
        pilot.Expect(lead > 0 == goodAngle, "only a good throw lands beyond the rival's");
    }

    private static void StopGauge(Pilot pilot, string name, bool inTheMiddle)
    {
        // The gauge is looked up while it may still be inactive, and its activation is then
        // awaited.
        var gauge = pilot.Find(name).GetInChildren<SanumCorpusPowerBar>(includeInactive: true)!;
        pilot.ListenUntil(name, () => gauge.Entity.IsActive);
        pilot.Wait(0.4f);
        pilot.Shot(name);
        // Accuracy is high near the middle: a good stop waits for more than 0.93, a bad one for
        // less than 0.1. Nothing is pressed in between, so a throw is clearly one or the other.
        pilot.WaitUntil("the marker", () => inTheMiddle ? gauge.Accuracy > 0.93f : gauge.Accuracy < 0.1f);
        if (pilot.HasTouchControls) pilot.ClickAt(pilot.Reach(gauge.Entity));
        else pilot.PressInteract();
        pilot.Expect(!gauge.Entity.IsActive, "the gauge has stopped");
    }
}
