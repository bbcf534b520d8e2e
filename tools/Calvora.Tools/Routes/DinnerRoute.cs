using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.DomusII;

namespace Calvora.Tools.Routes;

/// <summary>Dinner is served: called home, Mother's outfit with a change of mind, and one thing laid wrongly.</summary>
public sealed class DinnerRoute : Route
{
    /// <summary>Where school mode starts: near the house, as the messenger comes.</summary>
    public static SavedGame CalledHome => new("decumanus-maximus", new Vector2(20, 0), 0.9)
    {
        Done = ["guardian", "friend", "bakery", "tavern", "theatre"],
        UnderWay = [("omen", "m2")],
    };

    public override void Start(Pilot pilot) => pilot.StartFrom(CalledHome);

    public override void Play(Pilot pilot)
    {
        pilot.Settle();
        pilot.TravelTo("domus");
        pilot.Expect(pilot.IsAt("omen", "errands"), "the messenger to have called the hero home");
        pilot.Talk("mother");
        DressMother(pilot);
        LayTheDiningRoom(pilot);
        pilot.Talk("mother");
        pilot.Answer("receive");
        pilot.ExpectCompleted("dinner");
    }

    public static void Pick(Pilot pilot, string chooser, int option)
    {
        pilot.Talk($"{chooser}-chooser");
        pilot.Answer($"{option}");
    }

    private static void DressMother(Pilot pilot)
    {
        Pick(pilot, "necklace", 0);
        Pick(pilot, "blush", 0);
        Pick(pilot, "hair", 0);
        pilot.Talk("mother");
        pilot.Answer(DomusIIHelpMotherTask.NokAnswer);
        pilot.Expect(pilot.IsAt("dinner", "outfit"), "Mother to wait for a better idea");

        foreach (var chooser in new[] { "hair", "blush", "necklace" }) Pick(pilot, chooser, 2);
        pilot.Talk("mother");
        pilot.Answer(DomusIIHelpMotherTask.OkAnswer);
    }

    private static void LayTheDiningRoom(Pilot pilot)
    {
        pilot.Use("seating-plan");
        pilot.Wait(0.6f);
        pilot.Shot("plan");
        pilot.Click("item-box/close");
        pilot.Settle();

        // The wine goes to Ascula, the bowl to Clodius and the wreath to Stultus. The toy horse is still on the table.
        Visit(pilot, "red-couch", "blue-couch", "purple-couch", "red-couch");
        pilot.Shot("nearly-laid");
        pilot.Expect(pilot.IsAt("dinner", "lay"), "a toy horse not to pass for dinner");
        Visit(pilot, "kitchen-table", "round-table");
        pilot.Settle();
    }

    private static void Visit(Pilot pilot, params string[] spots)
    {
        foreach (var spot in spots)
        {
            pilot.Use($"{spot}-spot");
            pilot.Wait(0.4f);
            pilot.Shot(spot);
        }
    }
}
