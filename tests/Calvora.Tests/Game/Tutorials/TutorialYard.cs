/*
 * Starts a piloted game in a river scene made for tutorials, where a lesson, a quest giver, a
 * vendor and a teleporter stand along one short path. Start lays that scene, its items and its
 * quest over the test content, loads a save placed there and clears the tutorials that the test
 * names. It ends with Revisit, since a cleared tutorial counts only once the scene has started
 * again. A test that changes the tutorial state later has to call Revisit itself.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Tutorials;

namespace Calvora.Tests.Game.Tutorials;

/// <summary>A small place, after the omen, with one of everything that a tutorial waits for.</summary>
internal static class TutorialYard
{
    /// <summary>
    /// The hero starts at x 0 on a path from -8 to 8, with the lesson and the giver to the left and
    /// the vendor and the litter to the right. The yard/ names resolve to the entries of
    /// data/yard.yaml that Start adds, so both must change together.
    /// </summary>
    private const string Scene = """
        objects:
          - { template: world/place, with: { place: river, start: [0, 0] } }
          - { template: world/path, with: { points: [[-8, 0], [8, 0]] } }
          - { name: lesson, template: world/lesson, at: [-2, 0], with: { lesson: bread } }
          - { name: giver, template: world/actor, at: [-4, 0], with: { who: dromo, state: yard/giver } }
          - name: vendor
            template: world/vendor
            at: [2, 0]
            with:
              { character: characters/clodius, role: roles/merchant, slot: Hat, intro: teleporter.question,
                outro: teleporter.yes, items: [{ item: yard/hat, cost: 15 }] }
          - name: litter
            template: world/teleporter
            at: [4, 0]
            with:
              id: yard
              character: characters/ascula
              points: [{ place: places/domus, targetName: places.domus, targetGateId: street }]
        """;

    /// <summary>
    /// Tutorials in left are cleared; with none given, the save's own list stands. The caller owns
    /// the returned pilot and disposes of it.
    /// </summary>
    public static Pilot Start(params TutorialType[] left)
    {
        var content = TestApp.Options.Content.With(
            ("scenes/river.yaml", Scene),
            ("data/yard.yaml", """
                giver: !QuestActorState {}
                hat: !Item { name: places.river, isOutfit: true, sprite: cast/looks#hat-straw, skin: looks/hat-straw }
                """),
            ("quests/errand.yaml", """
                !QuestSecondary
                name: places.river
                starter: yard/giver
                starterCharacter: characters/dromo
                starterText: places.river
                reward: 20
                letterInGame: Z
                steps: [!QuestStateChange Progress, !QuestStateChange Completed]
                """));
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options with { Content = content } });
        pilot.StartFrom(SavedGame.AfterTheOmen("river"));
        foreach (var kind in left) pilot.Game.TutorialState.ClearTutorial(kind);
        pilot.Revisit();
        return pilot;
    }

    /// <summary>Starts the scene again, which is when the list of tutorials done is read.</summary>
    public static void Revisit(this Pilot pilot)
    {
        pilot.App.Scenes.Load(pilot.App.Scenes.Name);
        pilot.Wait(0.1f);
    }
}
