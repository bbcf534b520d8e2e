/*
 * Plays quests in a test town through a Pilot, which talks to people, picks answers, walks, waits
 * and reloads, and checks what the player would notice: markers, spoken lines, coins and control.
 * TestTown.Start begins from a SavedGame, whose UnderWay entries place a quest at a given step,
 * and takes extra scene objects and quest files. Some tests solve a mini game or fill the shared
 * inventory themselves to get past a task. Reloads in the middle of a test show that progress is
 * kept and that nothing is paid twice.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Achievements;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;
using static Calvora.Tests.Game.Quests.QuestFlowTests;

namespace Calvora.Tests.Game.Quests;

/// <summary>Quests as the player meets them: through people, windows and saved games.</summary>
public sealed class QuestPlayTests
{
    /// <summary>
    /// The actor's state is t/ann, so quests that name t/ann as starter or validator are played by
    /// talking to 'giver'.
    /// </summary>
    private const string Giver =
        "- { name: giver, template: world/actor, with: { who: sibyl, state: t/ann }, at: [6, 0] }";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGuidesExamplePlaysToItsEnd(bool reload)
    {
        using var pilot = TestTown.Start(new SavedGame("yard"), reload: reload);
        Assert.Empty(QuestChecks.Faults(pilot.Quest("lost-lamp")));
        Assert.Equal(InteractionState.QuestAvailable, Marker(pilot, "mother"));

        pilot.Talk("mother");
        pilot.Talk("dromo");
        Assert.True(pilot.IsAt("lost-lamp", "find") && pilot.Asset<Deactivatable>("lamp/cellar-door").IsActivated);
        InventoryData.Shared.Put(pilot.Asset<Item>("lamp/lamp"));
        pilot.Settle();
        Assert.Equal(InteractionState.TaskCompleted, Marker(pilot, "mother"));
        Assert.Equal(InteractionState.None, Marker(pilot, "dromo"));
        pilot.Talk("mother");
        pilot.Answer("receive");

        pilot.Reload();
        pilot.ExpectCompleted("lost-lamp");
        pilot.Talk("mother");
        Assert.True(pilot.HasHeard("lamp.small-talk"));
        // The reward of 10 has been paid once and the lamp has left the inventory, and the reload
        // changes neither.
        Assert.Equal((10, 0), (pilot.Sesters, InventoryData.Shared.Get("lamp/lamp")));
        Assert.Empty(pilot.Game.CurrentQuests);
    }

    [Fact]
    public void AHelpIsBoughtOnceAndThenASkip()
    {
        // From 119 the clue takes 20 and leaves 99, one short of the 100 that the skip costs, so
        // the skip's button later shows its price but is disabled.
        using var pilot = TestTown.Start(new SavedGame("yard") { UnderWay = [("lost-lamp", "find")], Sesters = 119 });
        pilot.Talk("dromo");
        pilot.Answer("refuse");
        pilot.Talk("dromo");
        pilot.Answer("pay");
        Assert.True(pilot.HasHeard("lamp.help.clue"));

        pilot.Reload();
        Assert.Equal((99, InteractionState.HelpUsed), (pilot.Sesters, Marker(pilot, "dromo")));
        pilot.Talk("dromo");
        Assert.True(pilot.Dialogue!.ActionButtons[0].Action is { Id: "pay", IsDisabled: true, ImagePreText: "- 100" });
        // Hearing the clue again is free: 99 plus the 1 added next makes exactly 100, and the skip
        // takes it all.
        pilot.Answer("clue");

        InventoryData.Shared.Put(InventoryData.SestersKey, 1);
        pilot.WalkTo(new Vector2(-4.5f, 0));
        pilot.Talk("dromo");
        pilot.Answer("pay");
        pilot.WaitUntil("the skip", () => pilot.IsAt("lost-lamp", "report"));
        // The skip jumps over the search, so it also has to hand over the lamp that would have
        // been found. It leaves the player at x = -5.
        Assert.Equal((0, 1), (pilot.Sesters, InventoryData.Shared.Get("lamp/lamp")));
        Assert.Equal(-5, pilot.Player.Entity.WorldPosition.X, 0.01);
    }

    [Fact]
    public void ASideQuestCanBeRefusedGivenUpAndWon()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"), Giver, files: ("quests/side.yaml", """
            !QuestSecondary
            name: places.forum
            starter: t/ann
            starterCharacter: characters/sibyl
            starterText: places.forum
            reward: 30
            steps:
              - !QuestStateChange Progress
              - !PlayMiniGameTask { id: game, muteNotification: true }
              - !QuestSecondaryReward places.river
              - !QuestStateChange Completed
            """));
        pilot.Talk("giver");
        pilot.Answer("no");
        Assert.True(pilot.Quest("side").IsAvailable);

        pilot.Talk("giver");
        pilot.Answer("yes");
        Assert.Single(pilot.Game.CurrentQuests);
        pilot.Quest("side").Cancel();
        // Giving the quest up brings a line that names the reward, and the quest is on offer
        // again, even after a reload.
        Assert.Contains("the 30 sesterces", pilot.Dialogue!.Text);
        pilot.Settle();
        pilot.Reload();
        Assert.True(pilot.Quest("side").IsAvailable);

        pilot.Talk("giver");
        pilot.Answer("yes");
        ((PlayMiniGameTask)pilot.Quest("side").Step!).Solve();
        pilot.Answer("receive");
        pilot.ExpectCompleted("side");
        Assert.Equal(30, pilot.Sesters);
    }

    [Fact]
    public void AFailedQuizStartsAgainFromItsFirstQuestion()
    {
        var saved = new SavedGame("yard") { UnderWay = [("q", "quiz")] };
        using var pilot = TestTown.Start(saved, Giver, files: QuestFile("q", """
            - !QuestStateChange Progress
            - !QuizTask
              id: quiz
              instructions: places.forum
              validator: t/ann
              character: characters/sibyl
              introText: places.thermes
              questions:
                - { text: places.domus, choices: [places.forum, places.river], answer: river }
                - { text: places.domus, choices: [places.theatre, places.caupona], answer: theatre }
            - !QuestStateChange Completed
            """));
        pilot.Talk("giver");
        pilot.Answer("river");
        // The first answer was right and this one is wrong, which leaves the quest at 'quiz' and
        // drops the first answer too, so the next talk asks both questions again.
        pilot.Answer("caupona");
        Assert.True(pilot.HasHeard("quests.tasks.quiz.wrong") && pilot.IsAt("q", "quiz"));

        pilot.Talk("giver");
        pilot.Answer("river");
        pilot.Answer("theatre");
        pilot.ExpectCompleted("q");
        // The introduction is spoken at the start of both attempts, so it is heard twice.
        Assert.Equal(2, pilot.Heard.Count(page => page == pilot.Asset<Place>("places/thermes").Name));
    }

    [Fact]
    public void StagedStepsHoldThePlayerThroughAJourneyAndLetGoAtTheEnd()
    {
        // The camera, the journey, the tutorial line, the delay and the vision follow each other
        // while the player is held. The change of scene in the middle must not give control back.
        using var pilot = TestTown.Start(new SavedGame("yard"), files: QuestFile("q", """
            - !QuestStateChange Progress
            - !QuestCameraControl { letterBoxing: true }
            - !QuestTeleportation { place: places/lane, gate: end }
            - !QuestDialogue { id: arrived, isTutorial: true, text: places.river }
            - !QuestDelay { time: 1, blockPlayerInteractions: true }
            - !QuestVisionCutscene visions/domus
            - !QuestStateChange Completed
            """));
        pilot.Quest("q").Initiate();
        pilot.Wait(1.9f);
        Assert.False(pilot.HasControl);

        pilot.WaitUntil("the arrival", () => pilot.IsAt("q", "arrived"));
        pilot.Wait(0.3f);
        Assert.Equal(("lane", false), (pilot.App.Scenes.Name, pilot.HasControl));
        pilot.ListenUntil("the end", () => pilot.Quest("q").IsCompleted && pilot.HasControl);
    }

    [Fact]
    public void ALineCutOffByAChangeOfPlaceIsSaidAgainThere()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"), files: QuestFile("q", """
            - !QuestGiveSesters { character: characters/lar, amount: 5, text: places.river }
            - !QuestStateChange Completed
            """));
        // The quest starts while the journey is already under way, so the offer of coins is cut
        // off by the change of scene and has to be made anew in the lane.
        pilot.Player.Teleport(pilot.Asset<Place>("places/lane"), "end");
        pilot.Quest("q").Initiate();

        pilot.WaitForScene("lane");
        // The interrupted line pays nothing; the coins come with the answer, so the total is 5 and
        // not 10.
        Assert.Equal(0, pilot.Sesters);
        pilot.Answer("receive");
        Assert.Equal((5, true), (pilot.Sesters, pilot.Quest("q").IsCompleted));
    }

    [Fact]
    public void AGiftOfCoinsIsOfferedOnce()
    {
        // No quest is involved: the offer hangs on the speaker itself through GiveMoneyDialogable,
        // and once it is taken both the marker and CanInteract must say so.
        using var pilot = TestTown.Start(new SavedGame("yard"), """
            - name: giver
              template: world/speaker
              with: { character: characters/sibyl, role: roles/sibyl }
              at: [6, 0]
              GiveMoneyDialogable: { character: characters/sibyl, sestersAmount: 7, deactivatable: { } }
            """);
        Assert.Equal(InteractionState.Dialogue, Marker(pilot, "giver"));

        pilot.Talk("giver");
        pilot.Answer("receive");

        Assert.Equal((7, InteractionState.None), (pilot.Sesters, Marker(pilot, "giver")));
        Assert.False(pilot.Find<GiveMoneyDialogable>().CanInteract);
    }

    [Fact]
    public void TheHeroExplainsAClosedPassageOnceForEachTry()
    {
        using var pilot = TestTown.Start(
            new SavedGame("yard"), "- { template: world/block, at: [-2, 0], QuestBlockZone: places.river }");
        pilot.Wait(3);

        pilot.Push(-Vector2.UnitX);
        pilot.WaitUntil("the line", () => pilot.Dialogue is not null);
        pilot.Settle();
        // The player has not walked away since the first push, so this is still the same try and
        // must stay without a line for 2.5 seconds.
        pilot.Push(-Vector2.UnitX);

        Assert.False(pilot.WaitAtMost(2.5f, () => pilot.Dialogue is not null));
    }

    [Fact]
    public void AnEndingAwardsItsAchievementAndFinishesItsQuestBeforeTheTitleComes()
    {
        using var pilot = TestTown.Start(new SavedGame("yard") { UnderWay = [("q", "end")] }, Giver, files: QuestFile(
            "q", """
            - !QuestStateChange Progress
            - !TalkTask { id: end, validator: t/ann, instructions: places.river }
            - !QuestAchievementStep laurels
            - !QuestBackToMenu {}
            - !QuestStateChange Completed
            """));
        List<string> awarded = [];
        SteamAchievementService.Instance.AchievementTriggered += awarded.Add;

        pilot.Use("giver");
        pilot.WaitUntil("the title", () => pilot.App.Scenes.Name == SceneNames.Menu);

        Assert.Equal(["laurels"], awarded);
        // The step that completes the quest stands after the one that returns to the menu, yet the
        // quest must be recorded as done by the time the title scene is there.
        Assert.Equal([pilot.Quest("q").CalvoraIdString], pilot.Game.DoneQuestIds);
    }

    /// <summary>
    /// Reads the icon below the named entity and not the actor's state, so it also tests that the
    /// icon follows. An entity without an icon makes it throw.
    /// </summary>
    private static InteractionState Marker(Pilot pilot, string name) =>
        pilot.Find(name).GetInChildren<QuestActorIcon>()!.State;
}
