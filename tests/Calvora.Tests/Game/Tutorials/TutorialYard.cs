using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;

namespace Calvora.Tests.Game.Tutorials;

/// <summary>A small place, after the omen, with one of everything that a tutorial waits for.</summary>
internal static class TutorialYard
{
    private const string Scene = """
        objects:
          - name: map
            template: ui/window
            with: { title: places.river, onClose: YardWindow.Close }
            active: false
            YardWindow: { closeAnimationTime: 0, closesWhenPlayerMoves: false }
            overrides:
              content:
                Column: 20
                children:
                  - { name: map-tab, template: ui/button, with: { text: I, onClick: YardWindow.Turn } }
                  - { name: progression-tab, template: ui/button, with: { text: II, onClick: YardWindow.Turn } }
          - { name: page, template: ui/window, with: { title: places.river, onClose: YardPage.Close },
              active: false, YardPage: }
          - template: world/place
            with: { place: river, start: [0, 0] }
            overrides: { map-button: { Button: { onClick: YardWindow.Open true } } }
          - { template: world/path, with: { points: [[-8, 0], [8, 0]] } }
          - { name: lesson, template: world/thing, at: [-2, 0], with: { sprite: kit/props#scrolls },
              YardLesson: { page: page } }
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

// The least that a map, a lesson and its page must do for the tutorials. Cancel closes both windows.
public sealed class YardWindow : AbstractHUDPopup, ITownMap
{
    public event EventHandler? Opened { add { } remove { } }

    public bool IsProgressTabOpen { get; private set; }

    public void Turn() => IsProgressTabOpen = !IsProgressTabOpen;

    void ITownMap.Open() => Open();

    public void DisableExitButtonForTutorial() => Entity.Find("close")!.SetActive(false);

    public void EnableExitButton() => Entity.Find("close")!.SetActive(true);
}

public sealed class YardPage : AbstractHUDPopup, ILessonPage
{
    public void DisableExitButtonForTutorial() => Entity.Find("close")!.SetActive(false);

    public void EnableExitButton() => Entity.Find("close")!.SetActive(true);
}

public sealed class YardLesson : AbstractInteractable, ILessonSpot
{
    [Authored] private YardPage _page = null!;
    private Action? _override;

    public ILessonPage Page => _page;

    public void SetInteractionOverride(Action action) => _override = action;

    public void ReleaseInteractionOverride() => _override = null;

    public void SetAwaitableInteraction(Task task)
    {
    }

    public void ReleaseAwaitableInteraction()
    {
    }

    public override void HandleInteraction(Player caller)
    {
        if (_override is null) _page.Open();
        else _override();
    }
}
