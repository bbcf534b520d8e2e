using Calvora.Tools.Piloting;

namespace Calvora.Tools.Routes;

/// <summary>From New game to the ending without a skip. The seed orders the five open chapters.</summary>
public sealed class StoryRoute : Route
{
    public override void Start(Pilot pilot) => pilot.NewGame();

    public override void Play(Pilot pilot)
    {
        Route[] open = [new BakeryRoute(), new TavernRoute(), new TheatreRoute(), new BathsRoute(), new ForumRoute()];
        new Random(pilot.Options.Game.Seed).Shuffle(open);
        Route[] chapters = [new OpeningRoute(), .. open, new DinnerRoute(), new ArenaRoute(), new EruptionRoute()];
        foreach (var chapter in chapters)
        {
            pilot.Note($"chapter {chapter.Name}");
            chapter.Play(pilot);
        }
    }
}
