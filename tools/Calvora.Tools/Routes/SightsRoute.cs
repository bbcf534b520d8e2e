/*
 * Takes a saved game round the house, the great street, the southern district, the amphitheatre
 * and the forum, then home. Play fixes the order of scenes and, within a scene, the order in which
 * things are used and people met. Read and Meet work through lists of names, while the fresco, the
 * small paintings and the slippers have methods of their own because they need checks beyond a
 * plain reading. The pilot carries the state between them, so an earlier stop must hand control
 * back before the next can begin.
 */
using Calvora.Tools.Piloting;
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tools.Routes;

/// <summary>From the bed to the muleteer's roof and home, by every fork, meeting and reading all on the way.</summary>
public sealed class SightsRoute : Route
{
    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen("domus", new(102, 25), 0.2));

    public override void Play(Pilot pilot)
    {
        // Start already loads this scene; naming it again lets Play be called without Start, as
        // SideQuestsRoute and StoryRoute call their routes.
        pilot.TravelTo("domus");
        Read(pilot, "strongbox", "painted-ship");
        LookAtTheFresco(pilot);
        BrowseTheSmallPaintings(pilot);
        Read(pilot, "painted-snake", "loom", "view");
        Meet(pilot, "gardener", "cook");
        TryOnSlippers(pilot);

        pilot.TravelTo("decumanus-maximus");
        pilot.TravelTo("meridionalis-regio");
        Read(pilot, "hives", "steam", "wine-press", "masks", "warning", "games-bill");
        Meet(pilot, "cushion-seller");
        // Goes in and straight out again, so the two journeys are what is exercised here; the
        // forum below is visited the same way.
        pilot.TravelTo("amphitheatre");
        pilot.TravelTo("meridionalis-regio");
        Meet(pilot, "watchman", "vintner", "perfumer");
        pilot.TravelTo("decumanus-maximus");
        Read(pilot, "election-notice", "guard-dog");
        Meet(pilot, "neighbour", "cook", "pupil");
        Read(pilot, "alphabet", "water-tower", "fullers-notice");
        Meet(pilot, "potter");
        pilot.TravelTo("forum");
        pilot.TravelTo("decumanus-maximus");
        Meet(pilot, "greengrocer", "water-carrier");
        Read(pilot, "sundial", "playbill", "figs");
        Meet(pilot, "muleteer", "guard");
        pilot.TravelTo("domus");
    }

    /// <summary>The dining room's great painting opens large, named under it, and a step away puts it back.</summary>
    private static void LookAtTheFresco(Pilot pilot)
    {
        pilot.Use("great-fresco");
        var popup = pilot.Find<ImagePopup>();
        pilot.WaitUntil("the fresco to open", () => popup.Entity.IsActive);
        pilot.Wait(0.6f);
        pilot.Expect(pilot.Shown("image-popup/caption").Require<Label>().Text.Length > 0, "the fresco to be named");
        pilot.Shot("fresco");
        // With a lone picture the arrow key counts as a step away and closes it; in the set of
        // small paintings the same kind of key turns to another picture.
        pilot.Press(Key.LeftArrow);
        pilot.WaitUntil("the fresco to close", () => !popup.Entity.IsActive);
        pilot.WaitForControl();
    }

    /// <summary>
    /// The small paintings on either side open as a set, on the one used. The arrow keys and the arrows on screen step
    /// through them, round from either end, each named under it; cancel puts them back.
    /// </summary>
    private static void BrowseTheSmallPaintings(Pilot pilot)
    {
        pilot.Use("small-paintings");
        var popup = pilot.Find<ImagePopup>();
        pilot.WaitUntil("the paintings to open", () => popup.Entity.IsActive);
        pilot.Wait(0.6f);
        // Found once and kept: Shows reads its text afresh, so the same label must serve the whole
        // set.
        var caption = pilot.Shown("image-popup/caption").Require<Label>();
        // Compares with the translation and not with fixed words, so the check holds in whichever
        // language the game runs.
        void Shows(string painting)
        {
            pilot.Expect(caption.Text == pilot.App.Translations.Find($"domus.paintings.{painting}"), $"the {painting} to be named");
            pilot.Shot($"paintings {painting}");
        }

        // The set must open on the fish: two key presses lead to dove and figs, then two clicks
        // lead back through dove to fish.
        Shows("fish");
        pilot.Press(Key.RightArrow);
        Shows("dove");
        pilot.Press(Key.RightArrow);
        Shows("figs");
        pilot.Click("image-popup/previous");
        Shows("dove");
        pilot.Click("image-popup/previous");
        Shows("fish");
        // Checked before cancelling, because a popup that had already closed would satisfy the
        // wait below at once.
        pilot.Expect(popup.IsOpen, "the paintings to stay open while they are browsed");
        pilot.Press(Key.Escape);
        pilot.WaitUntil("the paintings to close", () => !popup.Entity.IsActive);
        pilot.WaitForControl();
    }

    /// <summary>The rack by the door gives one pair, however often it is used, and they are worn from the panel.</summary>
    private static void TryOnSlippers(Pilot pilot)
    {
        var inventory = pilot.Player.Inventory;
        // Uses the rack twice so that the count of exactly one below proves the second use added
        // nothing.
        for (var use = 0; use < 2; use++)
        {
            pilot.Use("slipper-rack");
            pilot.Click("item-box/confirm");
            pilot.WaitForControl();
        }

        pilot.Expect(inventory.Get("domus/slippers", "feet-items") == 1, "one pair of slippers");
        // Remembered before the click, so that the new sprite can be shown to differ from it, and
        // to match on both the panel's figure and the player.
        var sandal = pilot.Player.Skeleton.GetSlotSprite("shoe_R");
        pilot.Click("slippers item");
        pilot.Wait(0.5f);
        var shoe = pilot.Find("equipment/hero/figure").Require<RigImage>().Skeleton.GetSlotSprite("shoe_R");
        pilot.Expect(shoe != sandal && shoe == pilot.Player.Skeleton.GetSlotSprite("shoe_R"), "the slippers on");
        pilot.Shot("slippers");
        // A second click on the same item takes it off, which leaves the feet slot empty.
        pilot.Click("slippers item");
        pilot.Expect(!pilot.Player.Stuff.FeetSlot.HasItem(), "the slippers to come off at the door");
    }

    private static void Meet(Pilot pilot, params string[] people)
    {
        foreach (var person in people) pilot.Talk(person);
    }

    /// <summary>
    /// The wait for the description comes before the interact press, since that press is meant to
    /// close it and not to use the thing again.
    /// </summary>
    private static void Read(Pilot pilot, params string[] things)
    {
        foreach (var thing in things)
        {
            pilot.Use(thing);
            pilot.WaitUntil($"the description of {thing}", () => HUDItemDescription.Instance.IsOpen);
            pilot.Wait(1);
            pilot.Shot(thing);
            pilot.PressInteract();
            pilot.WaitForControl();
        }
    }
}
