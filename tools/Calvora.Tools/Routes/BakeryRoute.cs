/*
 * Plays the bakery quest from Clodius's request to his reward, with a first loaf spoilt by the
 * oven alone. Set works one station from its sign to its verdict, and Play calls it for the four
 * stations, then again for the oven only, so the second loaf relies on the other three choices
 * being kept. The shared enigma state tells Play how long baking takes and when it has stopped.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

namespace Calvora.Tools.Routes;

/// <summary>The perfect bread: the scroll, the four workers, one loaf burnt, and the right recipe.</summary>
public sealed class BakeryRoute : Route
{
    public override void Start(Pilot pilot) =>
        pilot.StartFrom(SavedGame.AfterTheOmen("decumanus-maximus", new Vector2(20, 0), 0.3));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("pistrinum");
        pilot.Talk("clodius");
        PickUp(pilot, "old-scroll");
        ReadTheScroll(pilot);
        foreach (var worker in new[] { "storekeeper", "miller", "kneader", "stoker" }) pilot.Talk(worker);

        Set(pilot, "cereals", "next", "next");
        Set(pilot, "grinding", "level-4");
        // Vinegar is pressed twice and the others once; the winning loaf is baked from this same
        // selection.
        Set(pilot, "ingredients", "leaven", "water", "honey", "vinegar", "oil", "vinegar");
        Set(pilot, "oven", "level-5");
        // Waits one longer than the baking time, so that the quest still being at the recipe stage
        // shows a failed loaf and not an unfinished one.
        pilot.Wait(PistrinumEnigmaState.Shared.TimeToMakeABread + 1);
        pilot.Shot("burnt");
        pilot.Expect(pilot.IsAt("bakery", "recipe"), "five logs to spoil the loaf");

        Set(pilot, "oven", "level-3");
        pilot.WaitUntil("the perfect loaf", () => !PistrinumEnigmaState.Shared.IsRunning);
        pilot.Wait(6);
        pilot.Shot("perfect-loaf");
        pilot.Settle();
        PickUp(pilot, "perfect-loaf");
        pilot.Expect(pilot.Shown("bread-button").IsActive, "the loaf held to show on the HUD");
        pilot.Shot("loaf-held");
        pilot.Talk("clodius");
        pilot.Answer("receive");
        pilot.ExpectCompleted("bakery");
    }

    /// <summary>
    /// Opens a station, clicks its buttons in turn and confirms; a wrong try leaves the window open, and is closed.
    /// </summary>
    public static void Set(Pilot pilot, string station, params string[] buttons)
    {
        // Names are built from the station: "oven" with "level-5" uses "oven-station" and clicks
        // "oven-window/level-5".
        pilot.WalkTo($"{station}-station");
        pilot.Shot($"{station} sign");
        pilot.Use($"{station}-station");
        foreach (var button in buttons) pilot.Click($"{station}-window/{button}");
        pilot.Wait(0.6f);
        pilot.Shot(station);
        pilot.Click($"{station}-window/confirm");
        pilot.Wait(0.6f);
        pilot.Shot($"{station} verdict");
        // The wrong sign must be gone before the window is tested, since only then is it clear
        // whether it stayed open.
        pilot.WaitUntil("the verdict to be read", () => !pilot.Find($"{station}-window/wrong-sign").IsActive);
        pilot.Wait(0.6f);
        if (pilot.Find($"{station}-window").IsActive) pilot.Click($"{station}-window/close");
        pilot.Settle();
    }

    public static void PickUp(Pilot pilot, string thing)
    {
        pilot.Use(thing);
        pilot.Click("item-box/confirm");
        pilot.Settle();
    }

    private static void ReadTheScroll(Pilot pilot)
    {
        pilot.Click("recipe-button");
        pilot.Wait(0.6f);
        pilot.Shot("scroll");
        pilot.Click("recipe/close");
        pilot.Settle();
    }
}
