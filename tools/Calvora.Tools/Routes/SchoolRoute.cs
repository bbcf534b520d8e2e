using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.UI.StartScreen;
using static Calvora.Tools.Routes.SouthRescuesRoute;
using static Calvora.Tools.Routes.StreetRescuesRoute;

namespace Calvora.Tools.Routes;

/// <summary>
/// A teacher's tour: each starting point is entered from the title screen and played to its end, on a machine where
/// a pupil has a game of their own, which must not change by a byte.
/// </summary>
public sealed class SchoolRoute : Route
{
    private static readonly StartingPoint[] Points =
    [
        new("house", "domus", "mother", 6, OpeningRoute.PlayGuardian),
        new("bakery", "pistrinum", "clodius", 8, new BakeryRoute().Play),
        new("tavern", "caupona", "ascula", 11, new TavernRoute().Play),
        new("theatre", "theatre", "director", 4, new TheatreRoute().Play),
        new("baths", "thermes", "stallianus", 16, new BathsRoute().Play),
        new("forum", "forum", "zavarava", 3, new ForumRoute().Play),
        new("games", "forum", "clerk", 2, new SocialLadderRoute().Play),
        new("dinner", "decumanus-maximus", "to-house", 2, new DinnerRoute().Play),
        new("arena", "amphitheatre", "aristote", 3, new ArenaRoute().Play),
        new("aristote", District, "aristote", 5, pilot => SaveAristote(pilot)),
        new("plan", District, "aristote", 4, HearThePlan),
        new("ascula", District, "torch", 3, pilot => SaveAscula(pilot)),
        new("mother", District, "mother", 7, pilot => SaveMother(pilot)),
        new("stallianus", Street, "red-beam", 7, pilot => SaveStallianus(pilot)),
        new("zavarava", Street, "zavarava-missed", 2, pilot => SaveZavarava(pilot)),
        new("clodius", Street, "clodius", 13, pilot => SaveClodius(pilot)),
        new("stultus", Street, "stultus", 3, pilot => SaveStultus(pilot)),
        new("dromo", Street, "dromo", 8, pilot => SaveDromo(pilot)),
        new("escape", Street, "gate-reached", 12, pilot => EscapeRoute.Escape(pilot)),
        new("river", "river", "dromo", 3, new RiverRoute().Play),
    ];

    /// <summary>
    /// The starting points whose chapter is a quest of the story, which the Lar says is done; the arena leads on into
    /// the eruption instead.
    /// </summary>
    private static readonly string[] Chapters = ["bakery", "tavern", "theatre", "baths", "forum", "dinner"];

    public override void Start(Pilot pilot)
    {
        pilot.StartFrom(SavedGame.AfterTheOmen("pistrinum") with { Sesters = 7 });
        pilot.Talk("clodius");
        pilot.QuitToTitle();
    }

    public override void Play(Pilot pilot)
    {
        var own = OwnSaves(pilot);
        SwitchClassroomOn(pilot);
        foreach (var point in Points)
        {
            Enter(pilot, point);
            pilot.Heard.Clear();
            point.Finish(pilot);
            if (Player.InScene is not null)
            {
                pilot.Wait(1.5f);
                pilot.Settle();
                if (Chapters.Contains(point.Id))
                    pilot.Expect(pilot.HasHeard("tutorial.school.chapter-done"), $"the Lar to say that '{point.Id}' is done");
                pilot.QuitToTitle();
            }
            pilot.Expect(OwnSaves(pilot) == own, $"'{point.Id}' to leave the pupil's own game as it was");
        }

        pilot.Continue();
        pilot.Expect(pilot.App.Scenes.Name == "pistrinum" && pilot.Sesters == 7, "the pupil's own game to go on");
    }

    /// <summary>From the title screen, and back to it.</summary>
    public static void SwitchClassroomOn(Pilot pilot)
    {
        pilot.Click("entries/open-settings");
        pilot.Click("settings/teachers");
        pilot.Click("teacher/code");
        pilot.Type(SchoolsFeaturesPopup.TeacherCode);
        pilot.Press(Key.Enter);
        pilot.Click("teacher/close");
        pilot.Click("settings/close");
    }

    /// <summary>The player's saved games, and the file that says which is current, as one text.</summary>
    public static string OwnSaves(Pilot pilot)
    {
        var files = pilot.App.Files;
        var names = files.List("GameData*.json").Concat(files.List("Preferences.json"));
        return string.Join('\n', names.Select(name => $"{name}\n{files.Read(name)}"));
    }

    private static void Enter(Pilot pilot, StartingPoint point)
    {
        pilot.OpenTitle();
        pilot.Click("school/classroom");
        pilot.WaitForScene(SceneNames.SchoolMenu);
        if (point == Points[0])
        {
            pilot.Wait(1);
            pilot.Shot("starting-points");
        }
        pilot.Click($"start-{point.Id}");
        pilot.WaitForScene(point.Scene);
        pilot.Tick(2);

        var gap = Vector2.Distance(pilot.Player.Entity.WorldPosition, pilot.Find(point.Landmark).WorldPosition);
        pilot.Note($"starts {gap:0.0} from '{point.Landmark}'");
        pilot.Expect(gap <= point.Within, $"to start within {point.Within} of '{point.Landmark}'");
        pilot.Expect(Save.Shared.IsPedagogicalGame && pilot.Sesters == 100, "a fresh school game");
        pilot.Wait(1.5f);
        pilot.Shot($"start-{point.Id}");
    }

    /// <param name="Within">How far from the landmark the player may arrive, in units.</param>
    private sealed record StartingPoint(string Id, string Scene, string Landmark, float Within, Action<Pilot> Finish);
}
