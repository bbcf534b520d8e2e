using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests;

namespace Calvora.Tools.Routes;

/// <summary>All nine side quests in one game: the great street's, the forum's, then the southern district's.</summary>
public sealed class SideQuestsRoute : Route
{
    /// <summary>Each is named as its quest.</summary>
    public static IReadOnlyList<Route> Quests =>
    [
        new SpellingRoute(), new FullerRoute(),
        new SocialLadderRoute(), new GodsRoute(), new MosaicRoute(), new TempleRoute(),
        new GraffitiRoute(), new JavelinRoute(), new RaceRoute(),
    ];

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen("decumanus-maximus"));

    public override void Play(Pilot pilot)
    {
        var purse = pilot.Sesters;
        foreach (var route in Quests) route.Play(pilot);
        foreach (var route in Quests) pilot.ExpectCompleted(route.Name);
        pilot.Expect(pilot.Sesters == purse + Quests.Sum(route => pilot.Asset<QuestSecondary>(route.Name).Reward));
    }
}
