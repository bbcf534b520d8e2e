using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tools.Routes;

/// <summary>Full house: every order heard and served, with a wrong dish, a half order and a change of mind.</summary>
public sealed class TavernRoute : Route
{
    public override void Start(Pilot pilot) =>
        pilot.StartFrom(SavedGame.AfterTheOmen("caupona", new Vector2(20, 0), 0.9));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("caupona");
        pilot.Talk("ascula");

        pilot.Talk("poet");
        Serve(pilot, "poet", "cheese");
        pilot.Expect(pilot.HasHeard("tavern.poet.bad"));
        Serve(pilot, "poet", "eggs");
        pilot.Talk("soldier");
        Serve(pilot, "soldier", "wine");

        pilot.Talk("castor");
        Serve(pilot, "castor", "bread");
        pilot.Expect(pilot.HasHeard("tavern.castor.half"));
        Serve(pilot, "castor", "bread", "cheese");

        pilot.Talk("sailor");
        Take(pilot, "figs");
        Take(pilot, "sardines", "replace");
        Serve(pilot, "sailor", "olives");
        pilot.Talk("weaver");
        Serve(pilot, "weaver", "lentils", "figs");
        pilot.Talk("gourmet");
        Serve(pilot, "gourmet", "garum");

        pilot.Talk("ascula");
        pilot.Answer("receive");
        pilot.ExpectCompleted("tavern");
    }

    /// <summary>Fetches dishes, on top of what is carried, and takes them to a client.</summary>
    public static void Serve(Pilot pilot, string client, params string[] dishes)
    {
        foreach (var dish in dishes) Take(pilot, dish);
        pilot.Talk(client);
    }

    /// <param name="action">The option to choose; the first when left out.</param>
    public static void Take(Pilot pilot, string dish, string? action = null)
    {
        pilot.Use(dish);
        pilot.Shown("item-box/confirm");
        if (action is not null)
            pilot.Click(HUDItemDescription.Instance.ActionButtons.Single(button => button.Action.Id == action));
        pilot.Wait(0.5f);
        pilot.Shot(dish);
        pilot.Click("item-box/confirm");
        pilot.Settle();
    }
}
