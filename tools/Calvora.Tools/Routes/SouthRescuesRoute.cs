/*
 * Plays the southern part of the eruption as a chain of public steps, which Play runs in story
 * order with a failure before each rescue. A rescue first brings the quest to its own step,
 * optionally fails, then wins with the right object and checks what was said. Later steps rely on
 * the quest having been moved on by earlier ones or by a save.
 */
using Calvora.Tools.Piloting;

namespace Calvora.Tools.Routes;

/// <summary>
/// The three rescues of the southern district, and the plan. Each can be played alone, from the way to it or from its
/// own save point, with or without failing it first.
/// </summary>
public sealed class SouthRescuesRoute : Route
{
    public const string District = "meridionalis-regio-eruption";
    private const string Omen = "omen";
    private const string Mountain = "mountain";

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheGames(District, "m4", 1));

    public override void Play(Pilot pilot)
    {
        SaveAristote(pilot, failFirst: true);
        HearThePlan(pilot);
        SaveAscula(pilot, failFirst: true);
        SaveMother(pilot, failFirst: true);
        LeaveForTheGreatStreet(pilot);
    }

    /// <summary>From the end of the games on: it sits through the bursting and the tutorial, if need be.</summary>
    public static void SaveAristote(Pilot pilot, bool failFirst = false)
    {
        pilot.ListenUntil("the first rescue", () => pilot.IsAt(Omen, "save-aristote"));
        pilot.Settle();
        // The pot only earns a remark; the failure itself comes from walking under the balcony,
        // and that walk stops as soon as the quest leaves the step.
        if (failFirst)
        {
            pilot.TakeInHand("pot");
            pilot.Hear("aristote", "rescue.aristote.wrong");
            pilot.FailBy(Omen, () =>
                pilot.WalkTo("under-the-balcony", until: () => !pilot.IsAt(Omen, "save-aristote")));
            pilot.ExpectSaid("rescue.aristote.hint");
        }
        pilot.WinBy(() =>
        {
            pilot.TakeInHand("cushion");
            pilot.Use("aristote");
        });
        pilot.ExpectCompleted(Omen);
    }

    public static void HearThePlan(Pilot pilot)
    {
        // The plan is asked for only while the quest is still waiting to be started; otherwise the
        // talk is taken as begun and just listened to.
        if (pilot.Quest(Mountain).IsAvailable) pilot.Use("aristote");
        pilot.Settle();
        pilot.ExpectSaid("mountain.plan.river");
    }

    public static void SaveAscula(Pilot pilot, bool failFirst = false)
    {
        pilot.WalkOnTo("ascula-seen", "e1");
        if (failFirst)
        {
            pilot.TakeInHand("sword");
            // Loss of control ends the walk, so the pilot doesn't push on towards the spot once
            // the robbers' scene has taken over.
            pilot.FailBy(Mountain, () => pilot.WalkTo("lair-4", until: () => !pilot.HasControl));
        }
        pilot.WinBy(() =>
        {
            pilot.TakeInHand("torch");
            pilot.WalkTo("lair-2");
            pilot.Shot("among-the-robbers");
            pilot.Use("ascula");
        });
        pilot.ExpectSaid("rescue.ascula.farewell");
    }

    public static void SaveMother(Pilot pilot, bool failFirst = false)
    {
        // Walked only when the quest stands at that leg, so a save made further on goes straight
        // to the mother.
        if (pilot.IsAt(Mountain, "to-sports-ground")) pilot.WalkOnTo("sports-ground-passed", "to-mother");
        pilot.WalkOnTo("mother-seen", "e2");
        if (failFirst)
        {
            // Three attempts are refused: the jewels offered, the jewels held to the spout, and
            // the scarf offered while still dry.
            pilot.FailBy(Mountain, () =>
            {
                pilot.TakeInHand("jewels");
                pilot.Hear("mother", "rescue.mother.wrong");
                pilot.Hear("spout", "rescue.mother.fountain");
                pilot.TakeInHand("scarf");
                pilot.Hear("mother", "rescue.mother.wrong");
            });
            pilot.ExpectSaid("rescue.mother.hint");
        }
        pilot.WinBy(() =>
        {
            pilot.TakeInHand("scarf");
            // The scarf must be wetted before it is offered, as the same scarf is refused dry in
            // the failing attempt.
            pilot.Use("spout");
            pilot.Wait(0.3f);
            pilot.Shot("wet-scarf");
            pilot.Use("mother");
        });
        pilot.ExpectSaid("rescue.mother.farewell");
    }

    public static void LeaveForTheGreatStreet(Pilot pilot)
    {
        pilot.TravelTo(StreetRescuesRoute.Street);
        pilot.Settle();
        // Arriving is not enough: the quest must have reached the step from which the great
        // street's rescues carry on.
        pilot.Expect(pilot.IsAt(Mountain, "to-home"), "the story to go on in the great street");
    }
}
