/*
 * Plays the theatre chapter in the order its quest demands: the ghost is unmasked, then three
 * performances follow. Begin starts a performance, Obey answers the director's orders through the
 * panel, and Finish waits for the quest step that the result leads to. OpenOrder on that panel is
 * the shared signal: it holds a value while an order stands and is null once it has been judged.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.Theatre;

namespace Calvora.Tools.Routes;

/// <summary>The show must go on: three notes, a wrong accusation, a rehearsal, a spoilt show and a triumph.</summary>
public sealed class TheatreRoute : Route
{
    /// <summary>Seconds that a slow reader spends on an order before setting off.</summary>
    private const float ReadingTime = 9;

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen("theatre", new(-8, 0), 0.8));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("theatre");
        UnmaskTheGhost(pilot);

        Begin(pilot);
        Obey(pilot, orders: 3);
        Finish(pilot, "opening");

        // Three orders are obeyed and the fourth is met with the crane lever. The spoilt show
        // leads back to "opening", the same step as the rehearsal, so the heard line is what tells
        // failure apart.
        Begin(pilot);
        Obey(pilot, orders: 3);
        AwaitOrder(pilot);
        pilot.Use(Lever(TheatreEffect.DeusExMachina));
        Finish(pilot, "opening");
        pilot.Expect(pilot.HasHeard("theatre.show.failed"), "the wrong lever to spoil the show");

        Begin(pilot);
        // The full show has seven orders, and only its success leads to the step "congratulate".
        Obey(pilot, orders: 7, watches: true);
        Finish(pilot, "congratulate");
        CongratulateStultus(pilot);
    }

    /// <summary>Asks the director to start the rehearsal or the show.</summary>
    public static void Begin(Pilot pilot)
    {
        pilot.Use("director");
        // Talking to the director may take several lines, so the performance counts as begun only
        // when the quest's step is the playable kind.
        pilot.ListenUntil("the show to start", () => pilot.Quest("theatre").Step is TheatreEnigmaStep);
    }

    public static TheatreEffect AwaitOrder(Pilot pilot)
    {
        var panel = pilot.Find<DirectorInstructionUI>();
        pilot.WaitUntil("an order", () => panel.OpenOrder is not null, 40);
        return panel.OpenOrder!.Value;
    }

    public static void CongratulateStultus(Pilot pilot)
    {
        pilot.Talk("stultus");
        pilot.Answer("receive");
        pilot.ExpectCompleted("theatre");
    }

    private static void UnmaskTheGhost(Pilot pilot)
    {
        // The director's words must come first, then the two written notes; the notes panel opens
        // after each and has to be closed before moving on.
        foreach (var source in (string[])["director", "cellar-note", "seats-note"])
        {
            pilot.Use(source);
            pilot.ListenUntil("the notes", () => pilot.App.Scenes.Find<GuiltyNotesUI>() is { IsOpen: true });
            pilot.Wait(1);
            pilot.Click("notes/close");
            pilot.Settle();
        }

        foreach (var suspect in (string[])["cytheris", "bombax", "stultus"]) pilot.Talk(suspect);
        pilot.Click("notes-button");
        pilot.Wait(1);
        pilot.Click("notes/close");
        pilot.Talk("director");
        pilot.Answer("bombax");
        // The wrong name must leave the quest at the accusation, so that the director can be asked
        // again and given the right one.
        pilot.Expect(pilot.IsAt("theatre", "accuse"), "a wrong name not to end the inquiry");
        pilot.Talk("director");
        pilot.Answer("stultus");
        pilot.Talk("stultus");
    }

    /// <summary>Carries out what the panel asks. The call on stage counts as an order.</summary>
    private static void Obey(Pilot pilot, int orders, bool watches = false)
    {
        var panel = pilot.Find<DirectorInstructionUI>();
        for (var done = 0; done < orders; done++)
        {
            var order = AwaitOrder(pilot);
            pilot.Wait(ReadingTime);
            pilot.Shot($"order-{order}");
            // The call on stage has no lever; the walk ends as soon as the order closes, which may
            // be before the exact centre is reached.
            if (order == TheatreEffect.GotoStage) pilot.WalkTo("centre-stage", until: () => panel.OpenOrder is null);
            else pilot.Use(Lever(order));
            // The order closing is the verdict, and it must come within two seconds of the lever
            // or the walk.
            pilot.WaitUntil("the verdict", () => panel.OpenOrder is null, 2);
            // The curtain has no act to watch, so the seven-second pause is kept for the other
            // orders of a watched show.
            if (!watches || order == TheatreEffect.Curtain) continue;
            pilot.Wait(7);
            pilot.Shot($"act-{order}");
        }
    }

    private static void Finish(Pilot pilot, string step)
    {
        pilot.ListenUntil($"the step '{step}'", () => pilot.IsAt("theatre", step));
        pilot.Settle();
    }

    /// <summary>
    /// The crane is the fallback for the remaining effects, so Obey must handle the call on stage
    /// before asking for a lever.
    /// </summary>
    private static string Lever(TheatreEffect effect) => effect switch
    {
        TheatreEffect.Curtain => "curtain-lever",
        TheatreEffect.Periactes => "periacts-lever",
        TheatreEffect.Toile => "backcloth-lever",
        TheatreEffect.WaterJet => "water-lever",
        TheatreEffect.TrapDoor => "trap-lever",
        _ => "crane-lever",
    };
}
