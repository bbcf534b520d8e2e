using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Localization;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.Forum;

namespace Calvora.Tools.Routes;

/// <summary>The sacred chickens, with an errand shown to the wrong person and a lost dance on the way.</summary>
public sealed class ForumRoute : Route
{
    /// <summary>How far from a tile's mark is out of harm's way.</summary>
    private const float SafeDistance = 0.9f;

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen("forum", along: 0.8));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("forum");
        pilot.Talk("zavarava");

        pilot.Talk("painter");
        pilot.Expect(!pilot.Player.Stuff.HandSlot.HasItem(), "nothing is handed out before someone has asked for it");
        pilot.Talk("candidate");
        pilot.Talk("painter");
        pilot.Talk("priest");
        pilot.Expect(pilot.HasHeard("forum.priest.wrong") && pilot.Player.Stuff.HandSlot.HasItem(), "to keep the chalk");

        // The chalk that the priest turned down still does for the candidate.
        pilot.Talk("candidate");
        Catch(pilot, "muddy-toga/loose");
        Help(pilot, "priest", "incense-seller", "cold-altar");
        Help(pilot, "fishmonger", "smith", "lost-weight");
        Help(pilot, "builder", "oil-seller", "stuck-pulley");

        pilot.Talk("fortune-teller");
        pilot.Talk("fortune-teller");

        // What falls is drawn by chance, and a dance may bring no tile at all to run into: then dance again.
        for (int dance = 0; dance < 3 && !HasHeardScore(pilot, "forum.musician.lost"); dance++)
        {
            if (dance > 0) pilot.TravelTo("forum");
            Dance(pilot, carefully: false);
        }

        pilot.Expect(pilot.HasHeard("forum.musician.rules") && HasHeardScore(pilot, "forum.musician.lost"));
        // Leaving the hen in the bedroom costs only another dance.
        pilot.TravelTo("forum");
        Dance(pilot, carefully: true);
        pilot.Expect(HasHeardScore(pilot, "forum.musician.win"));
        Catch(pilot, "golden-hen");

        pilot.TravelTo("forum");
        pilot.Talk("zavarava");
        pilot.Answer("receive");
        pilot.ExpectCompleted("forum");
        ExpectTheFlockOutOfStep(pilot);
    }

    /// <summary>Back home, the hens move each in her own time.</summary>
    private static void ExpectTheFlockOutOfStep(Pilot pilot)
    {
        var phases = pilot.Find("flock").Children.Select(hen => hen.Get<RigView>()?.Skeleton.Current(0))
            .OfType<RigPlayback>().Select(peck => MathF.Round(peck.Time % peck.Duration, 2)).ToList();
        pilot.Expect(phases.Count == 5 && phases.Distinct().Count() >= 3, "the hens at home not to peck in step");
        pilot.Shot("the hens at home");
    }

    /// <summary>Hears someone out, fetches what they need, and catches the hen that this frees.</summary>
    public static void Help(Pilot pilot, string person, string giver, string problem)
    {
        pilot.Talk(person);
        pilot.Talk(giver);
        pilot.Talk(person);
        Catch(pilot, problem + "/loose");
    }

    private static void Catch(Pilot pilot, string hen)
    {
        var chicken = pilot.Shown(hen).GetInChildren<ForumChicken>()!;
        pilot.Shot("hen");
        for (int tries = 0; tries < 5 && chicken.CanInteract; tries++) pilot.Use(chicken);
        pilot.Expect(!chicken.CanInteract, "the hen is caught");
        pilot.Settle();
    }

    private static void Dance(Pilot pilot, bool carefully)
    {
        pilot.Use("musician");
        var musician = pilot.Find<ForumChickenNPC>();
        pilot.ListenUntil("the board waits for a first step", () => musician.IsReady);
        pilot.Wait(1.5f);
        pilot.Shot("ready");
        bool isPictured = false;
        pilot.WaitUntil("the dance ends", limit: 30, condition: () =>
        {
            if (!isPictured && musician.Score >= 4)
            {
                isPictured = true;
                pilot.Shot("dance");
            }

            // The first step, whichever way, starts the clock.
            pilot.Push(new Vector2(musician.IsReady ? 1 : NextStep(pilot, musician, carefully), 0));
            return !musician.IsRunning && !musician.IsReady;
        });
        pilot.Push(Vector2.Zero);
        pilot.ListenUntil("the hen is in the bedroom", () => pilot.App.Scenes.Find("golden-hen") is not null);
        pilot.Settle();
    }

    /// <summary>Towards the next tile or, carefully, the next fig that no tile threatens.</summary>
    private static int NextStep(Pilot pilot, ForumChickenNPC musician, bool carefully)
    {
        float x = pilot.Player.Entity.WorldPosition.X;
        var things = pilot.App.Scenes.FindAll<ForumChickenThing>().Where(thing => thing.Entity.IsActive).ToList();
        var tiles = things.Where(thing => thing.Killable).Select(thing => thing.Entity.WorldPosition.X).ToList();
        var figs = things.Where(thing => !thing.Killable).Select(thing => thing.Entity.WorldPosition.X);
        float middle = musician.Entity.Parent!.WorldPosition.X;
        var floor = Enumerable.Range(-11, 23).Select(i => middle + i * 0.3f).OrderBy(spot => MathF.Abs(spot - x));
        // A mark is only crossed on the way out of it.
        bool IsSafe(float spot) => tiles.All(tile => MathF.Abs(tile - spot) > SafeDistance
            && (MathF.Abs(tile - x) < SafeDistance - 0.2f || (tile - x) * (tile - spot) > 0));

        float goal = (carefully ? figs.Concat(floor).Where(IsSafe) : tiles).FirstOrDefault(x);
        return MathF.Abs(goal - x) < 0.15f ? 0 : Math.Sign(goal - x);
    }

    private static bool HasHeardScore(Pilot pilot, string key)
    {
        string opening = pilot.App.Translations.Get(key).Split("{score}")[0];
        return pilot.Heard.Any(page => page.StartsWith(opening, StringComparison.Ordinal));
    }
}
