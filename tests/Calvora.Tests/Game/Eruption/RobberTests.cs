/*
 * Plays a rescue quest on a small street with two robbers, to check that the item in the player's
 * hand decides whether they catch him. Three YAML texts supply the scene, the data and the quest,
 * tied together by ids such as t/robbers and t/torch. The test runs the quest first with the torch
 * in hand, then with an empty hand, and follows the catch through to the restart.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Eruption;

public sealed class RobberTests
{
    /// <summary>
    /// The robbers start at x 7 and 9, which is 2 and 4 from the player's start at x 5, so both
    /// have him within their radius of 6 from the outset.
    /// </summary>
    private const string Street = """
        - { template: eruption/place, with: { place: meridionalis-regio-eruption, start: [5, 0], camera: [5, 2] } }
        - { template: world/path, with: { points: [[0, 0], [20, 0]] } }
        - { name: a, template: world/point, at: [7, 0] }
        - { name: b, template: world/point, at: [9, 0] }
        - name: robber
          template: world/walker
          repeat: [[7, 0], [9, 0]]
          CharacterSkin: { role: roles/worker, autoGenerate: true }
          CharacterWanderBehaviour: { autoStart: true, settings: { points: [a, b] } }
          SauvetageAsculaRobber: { radius: 6, controller: t/robbers, dialogueBubble: bubble, caughtCamera: view }
          children: [{ template: world/bubble }, { name: view, VirtualCamera: {} }]
        """;

    private const string Things = """
        torch: !Item {}
        robbers: !SauvetageAsculaRobbersController
          { name: places.forum, caughtDialogues: [places.forum], antiRobberItem: t/torch }
        needs: !SauvetageItemToGiveData
          { goodItem: t/torch, wrongItemDialogue: places.forum, noItemDialogue: places.forum }
        """;

    /// <summary>
    /// The 60 s timeout lies far beyond the roughly 11 s the test can run, so the failure it sees
    /// comes from a catch. The loose steps wait 1 s before restarting.
    /// </summary>
    private const string Rescue = """
        name: places.forum
        steps:
          - !QuestStateChange Progress
          - !SauvetageAsculaTask
            id: rescue
            muteNotification: true
            title: places.forum
            characterSprite: cast/portraits#ascula
            timeout: 60
            robbers: t/robbers
            caughtCause: places.forum
            timeOutCause: places.forum
            sauvetageItemToGiveData: t/needs
            looseSequenceSteps: [!QuestDelay 1, !SauvetageRestartStep {}]
          - !QuestStateChange Completed
        """;

    [Fact]
    public void TheTorchKeepsRobbersOffAndWithoutItOneCatchRestarts()
    {
        // The handler and the torch must be in place before the quest starts, since the robbers
        // are already in range.
        using var app = TestApp.WithScene(Street, ("data/t.yaml", Things), ("quests/q.yaml", Rescue));
        var (quest, hand) = (app.Assets.Load<Quest>("q"), Player.Instance.Stuff.HandSlot);
        var catches = 0;
        app.Assets.Load<SauvetageAsculaRobbersController>("t/robbers").Spotted += (_, _) => catches++;
        hand.SetItem(app.Assets.Load<Item>("t/torch"));
        quest.Initiate();
        app.Run(5);
        Assert.True(catches == 0 && SauvetageTimer.Instance.IsRunning);

        // One tick with an empty hand is enough to stop the timer and take away the player's
        // input.
        hand.Clear();
        app.Tick();
        Assert.False(SauvetageTimer.Instance.IsRunning || Player.Instance.InputEnabled);

        // The count stays at 1 though two robbers are in range.
        app.RunUntil(() => SauvetageRestarter.Instance.IsRestarting, 6);
        Assert.Equal((1, "rescue", "places.forum"),
            (catches, quest.Step!.StepId, SauvetageRestarter.LastFailureCause.Name));
        // At least one robber must have come up beside the player, between x 5.35 and 6.15.
        var robbers = app.Scenes.FindAll<SauvetageAsculaRobber>();
        Assert.Contains(robbers, robber => MathF.Abs(robber.Position.X - 5.75f) < 0.4f);
    }
}
