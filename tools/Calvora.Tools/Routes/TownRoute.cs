/*
 * Plays one long day in the town through the Pilot and checks the results on the way. Start
 * prepares a saved game with a fixed purse and a set of tutorials still to meet; Play then walks
 * the tour, takes the rides and studies the map. The helpers share no fields but the read-only
 * tables at the top, so whatever passes between them lives in the running game. Order matters:
 * purchases and tutorials come before the lesson that saves them, and the closing checks come
 * last.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Maps;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Routes;

/// <summary>
/// A day out: every place on foot with its lessons, a look from each vendor, a litter from each stand, and the map.
/// The guide speaks up at the first lesson, coin, stall, side quest and litter.
/// </summary>
public sealed class TownRoute : Route
{
    /// <summary>The price of the four looks and the four rides.</summary>
    public const int Budget = 90;

    /// <summary>
    /// Used twice: Start hands these over as still to be met, and the end of Play expects each to
    /// be done. A kind added here must therefore be triggered somewhere along the route.
    /// </summary>
    private static readonly TutorialType[] MetOnTheWay =
    [
        TutorialType.PedagogicalElement, TutorialType.Sesters, TutorialType.Looks, TutorialType.SecondaryQuest,
        TutorialType.Teleportation,
    ];

    /// <summary>
    /// Each stop fills a different slot, so no purchase replaces an earlier one and all the looks
    /// can still be checked as worn at the end. A place missing from LessonsRoute.Tour would never
    /// be shopped in, and that last check would fail.
    /// </summary>
    private static readonly (string Place, StuffSlotType Slot, string Look)[] Shopping =
    [
        ("decumanus-maximus", StuffSlotType.Hat, "outfits/hat-straw"),
        ("forum", StuffSlotType.Bracelet, "outfits/bracelet-beads"),
        ("thermes", StuffSlotType.Belt, "outfits/belt-shells"),
        ("meridionalis-regio", StuffSlotType.Body, "outfits/body-racer"),
    ];

    /// <summary>
    /// Each ride leaves from where the one before set the hero down, so the order is part of the
    /// route.
    /// </summary>
    private static readonly (string Stand, string Place)[] Rides =
    [
        ("litter-forum", "forum"), ("litter-south", "meridionalis-regio"), ("litter-street", "decumanus-maximus"),
        ("litter-arena", "amphitheatre"),
    ];

    public override void Start(Pilot pilot) => pilot.StartFrom(
        SavedGame.AfterTheOmen("domus", new(30, 0), 0.3) with { Sesters = Budget, TutorialsLeft = MetOnTheWay });

    public override void Play(Pilot pilot)
    {
        foreach (var place in LessonsRoute.Tour)
        {
            pilot.TravelTo(place);
            MeetTheTownsfolk(pilot);
            foreach (var (_, slot, look) in Shopping.Where(stop => stop.Place == place)) Buy(pilot, slot, look);
            if (place == "decumanus-maximus") TurnDownASideQuest(pilot);
            // A lesson saves the game, and with it the tutorials just met.
            LessonsRoute.ReadHere(pilot);
            FindOneself(pilot);
            if (pilot.MayReload) pilot.Reload();
        }

        foreach (var (stand, place) in Rides) Ride(pilot, stand, place);
        if (pilot.MayReload) pilot.Reload();
        StudyTheMap(pilot);

        // Checked after the last reload, where one is allowed, so that lessons, looks and
        // tutorials must have outlived it.
        LessonsRoute.ExpectAllRead(pilot);
        foreach (var (_, slot, look) in Shopping) ExpectWorn(pilot, slot, look);
        foreach (var kind in MetOnTheWay)
            pilot.Expect(pilot.Game.TutorialState.IsTutorialAlreadyDone(kind), $"the tutorial '{kind}' to be done");
    }

    /// <summary>Those who are there only to be met: a guard on his beat, people standing about.</summary>
    private static void MeetTheTownsfolk(Pilot pilot)
    {
        // Each patrol is watched on its own, with fresh extremes, from a spot on his beat.
        foreach (var patrol in pilot.App.Scenes.FindAll<CharacterPatrolBehaviour>())
        {
            var motor = patrol.Entity.Require<CharacterNPCMotor>();
            pilot.WalkTo(new Vector2(motor.WorldPosition.X, 0));
            // The extremes start inverted, so the first reading replaces them. A guard who never
            // moves leaves slowest at its maximum and fastest at 0, and fails the check on pace.
            var (west, east, slowest, fastest) = (float.MaxValue, float.MinValue, float.MaxValue, 0f);
            void Watch()
            {
                (west, east) = (MathF.Min(west, motor.WorldPosition.X), MathF.Max(east, motor.WorldPosition.X));
                float pace = MathF.Abs(motor.Velocity.X);
                // Near standstill is left out, or a mere stop would pass for slowing down. Paces
                // of 0, 0.5 and 1.2 give a slowest of 0.5 and a fastest of 1.2, which passes.
                if (pace > 0.1f) (slowest, fastest) = (MathF.Min(slowest, pace), MathF.Max(fastest, pace));
            }

            pilot.Ticked += Watch;
            pilot.Wait(16);
            pilot.Ticked -= Watch;
            pilot.Expect(east - west > 5, $"'{patrol.Entity.Name}' to walk his beat");
            pilot.Expect(slowest < 0.7f && fastest > 1, $"'{patrol.Entity.Name}' to slow down where his beat turns");
            pilot.Shot($"{patrol.Entity.Name} on his beat");
        }

        var standing = pilot.App.Scenes.FindAll<CharacterStaticBehaviour>();
        // A place may have nobody standing about; the next line needs a first person.
        if (standing.Count == 0) return;
        pilot.WalkTo(new Vector2(standing[0].Entity.WorldPosition.X, 0));
        // Same order as the people, which the comparison by index below relies on.
        var spots = standing.ConvertAll(person => person.Entity.WorldPosition.X);
        pilot.Wait(3);
        pilot.Expect(standing.TrueForAll(person => person.Entity.WorldPosition.X == spots[standing.IndexOf(person)]),
            "people standing about to stay where they stand");
        // Sorting breaks the match between spots and people, so it must follow the check that
        // nobody moved. It makes neighbours adjacent: spots 4, 2 and 2.5 become 2, 2.5 and 4, and
        // the gap of 0.5 fails. One person alone gives no pairs and passes.
        spots.Sort();
        pilot.Expect(spots.Zip(spots.Skip(1)).All(pair => pair.Second - pair.First > 0.6f),
            "people standing about not to stand in one another");
        pilot.Shot("people standing about");
    }

    private static void Buy(Pilot pilot, StuffSlotType slot, string look)
    {
        pilot.Talk("outfit-vendor");
        // Purse and price are read before the answer that pays, as the check below compares
        // against them.
        var (purse, price) = (pilot.Sesters, pilot.Find<LookVendor>().GetLookItem(look)!.Cost);
        pilot.Select(look);
        pilot.Wait(0.5f);
        pilot.Shot($"trying on a {slot}");
        pilot.Answer(look);
        pilot.Expect(pilot.Sesters == purse - price, $"'{look}' to cost {price}");
        ExpectWorn(pilot, slot, look);
    }

    /// <summary>
    /// An empty slot yields null, which differs from the look's id, so the expectation fails
    /// instead of the call throwing.
    /// </summary>
    private static void ExpectWorn(Pilot pilot, StuffSlotType slot, string look) =>
        pilot.Expect(Player.Instance.Stuff.GetSlot(slot).GetItem()?.Id == look, $"'{look}' to be worn");

    private static void TurnDownASideQuest(Pilot pilot)
    {
        // With the quest not on offer there is nothing to refuse, and the route goes on.
        if (!pilot.Quest("spelling").IsAvailable) return;
        pilot.Talk("master");
        pilot.Answer("no");
    }

    private static void FindOneself(Pilot pilot)
    {
        var map = pilot.OpenMap();
        // The map may open on the progress tab, where the hero's marker is not what is looked for.
        if (map.IsProgressTabOpen) pilot.Click("map-tab");
        pilot.Wait(0.3f);
        // Only the marker's centre has to lie within the frame; its edges may be cut off.
        pilot.Expect(Stage.Frame.Contains(Box.Of(pilot.Shown("hero-marker")).ScreenCenter), "the hero to be in view");
        pilot.Shot($"map from {pilot.App.Scenes.Name}");
        pilot.Click("town-map/close");
    }

    private static void Ride(Pilot pilot, string stand, string place)
    {
        pilot.Talk("litter-stand");
        // Taken before the map is looked at and closed, so the check after the ride also catches a
        // charge for merely looking.
        var purse = pilot.Sesters;
        pilot.Choose(Teleporter.ChoiceMap);
        pilot.Click("town-map/close");
        pilot.Answer(Teleporter.ChoiceTarget);
        pilot.Answer(stand);
        pilot.Choose(Teleporter.ChoiceYes);
        pilot.WaitForScene(place);
        pilot.Settle();
        // Looked up only after arrival, so this is the litter in the new scene: its cost is the
        // one compared, and its position is where the hero must stand.
        var litter = pilot.Find<Teleporter>();
        pilot.Expect(pilot.Sesters == purse - litter.Cost, "the fare to be paid once");
        pilot.Expect(Vector2.Distance(Player.Instance.Entity.WorldPosition, litter.Entity.WorldPosition) < 1,
            "to be set down at the stand");
        pilot.Shot($"set down at {stand}");
    }

    private static void StudyTheMap(Pilot pilot)
    {
        pilot.OpenMap();
        pilot.Shot("the map as it opens");
        var zoom = pilot.Find<MapZoom>();
        pilot.ZoomMap(closer: true);
        pilot.Expect(zoom.Zoom > 2.9f, "the closest view");

        // Towards the side that has room: the map opens wherever the way ahead is, edges included.
        var before = zoom.Pan;
        var (east, west) = (new Vector2(1500, 700), new Vector2(500, 400));
        // Both drags span 1000 across. A positive pan is dragged westward, any other eastward; the
        // check takes the absolute difference, so either direction counts once the picture has
        // shifted by more than 300.
        if (before.X > 0) pilot.Drag(east, west);
        else pilot.Drag(west, east);
        pilot.Wait(0.8f);
        pilot.Expect(MathF.Abs(zoom.Pan.X - before.X) > 300, "a drag to carry the picture along");
        pilot.Shot("the map, close");
        pilot.ZoomMap(closer: false);
        pilot.Expect(zoom.Zoom < 1.01f, "the whole town");
        pilot.Shot("the whole map");
        ReadAgain(pilot, "marker-volcanoes", "lessons/volcanoes");

        pilot.Click("progression-tab");
        // The total comes from the shared list, so adding a lesson needs no change here: with 12
        // lessons the label must read "12/12".
        var lessons = PedagogicalElementList.Shared.PedagogicalElements.Count;
        pilot.Expect(pilot.Shown("lessons-found/count").Require<Label>().Text == $"{lessons}/{lessons}");
        pilot.Shot("the discoveries");
        ReadAgain(pilot, "line-bread", "lessons/bread");
        pilot.Click("map-tab");
        pilot.Click("town-map/close");
    }

    /// <summary>
    /// Opens a lesson from a marker or a progress line, checks that the page shows that very
    /// lesson, and closes it so that the map beneath can be clicked again.
    /// </summary>
    private static void ReadAgain(Pilot pilot, string marker, string lesson)
    {
        pilot.Click(marker);
        pilot.Expect(pilot.WaitFor<PedagogicalPage>(2).Element.Id == lesson, $"'{marker}' to open '{lesson}'");
        pilot.Wait(0.6f);
        pilot.Click("lesson-page/close");
    }
}
