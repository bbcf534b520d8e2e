/*
 * Runs quests by calling the engine directly: Initiate, Cancel, zone entries, inventory changes
 * and the InteractionCallback that an actor carries while it has something to offer. Start builds
 * an app from the scene template, the shared Things and a quest named q, and the tests compare the
 * current step, the inventory and the actors' markers. A quest runs on within the same call until
 * it meets a step that waits, so the tests assert straight after a call and only the delays need
 * the app to run.
 */
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.CustomScripts;
using Core.Scripts.Runtime.Quests.Events;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Quests;

/// <summary>The quest engine on its own, in a scene with no player and no HUD.</summary>
public sealed class QuestFlowTests
{
    private const string Task = "instructions: places.forum";

    /// <summary>
    /// The path data/t.yaml gives the entries their prefix, so fig is loaded as t/fig. The nut lies
    /// in the quick-access group, so reading its count needs that group.
    /// </summary>
    internal static readonly (string, string) Things = ("data/t.yaml", """
        fig: !Item { name: places.river }
        nut: !Item { name: places.river, inventoryGroup: quick-access }
        decoy: !Item {}
        ann: !QuestActorState {}
        bob: !QuestActorState {}
        spot: !Target {}
        zone: !Zone {}
        result: !QuestStepConditionResult {}
        script: !QuestCustomScript {}
        """);

    /// <summary>
    /// The steps are inserted as they stand: a block list may start in the first column, but a list
    /// in brackets needs the indent its callers give it.
    /// </summary>
    internal static (string, string) QuestFile(string id, string steps, string more = "") =>
        ($"quests/{id}.yaml", $"name: places.forum\n{more}\nsteps:\n{steps}");

    [Fact]
    public void AChainOfInstantStepsIsAnnouncedInnermostFirst()
    {
        using var app = Start(out var quest, $$"""
            - !QuestStepGroup [!QuestGiveItem { id: a, item: t/fig }, !QuestStateChange { id: b, state: Progress }]
            - !TalkTask { id: c, validator: t/ann, {{Task}} }
            - !QuestStateChange Completed
            """);
        var heard = new List<string>();
        QuestEvents.Shared.QuestAccepted += (_, _) => heard.Add("accepted");
        QuestEvents.Shared.QuestUpdated += (_, _) => heard.Add("task");
        QuestEvents.Shared.QuestStepChanged += (_, e) => heard.Add(e.Step.StepId!);
        QuestEvents.Shared.QuestCompleted += (_, _) => heard.Add("completed");

        quest.Starter.InteractionCallback!();
        Actor(app, "ann").InteractionCallback!();

        // Each step hands over to the next before it announces itself, so c is heard first, then b
        // and a as the calls return. 'accepted' comes before them because b changes the state
        // while it runs.
        Assert.Equal(["accepted", "task", "c", "task", "b", "task", "a", "completed"], heard);
        Assert.Null(quest.Step);
        Assert.Equal(InteractionState.None, Actor(app, "ann").InteractionState);
    }

    [Fact]
    public void OffersFollowTheRequiredQuestsExactState()
    {
        using var app = Start(out var quest, $$"""
            - !QuestStateChange Progress
            - !PlayMiniGameTask { id: game, validator: t/ann, {{Task}} }
            - !QuestStateChange Completed
            """,
            QuestFile("during", "  []", "requiredQuests: [{ quest: q, state: Progress }]"),
            QuestFile("after", "  []", "requiredQuests: q"));
        Quest[] all = [quest, app.Assets.Load<Quest>("during"), app.Assets.Load<Quest>("after")];
        string Offered() => string.Join(' ', all.Where(q => q.Starter.InteractionCallback is not null));
        Assert.Equal("q", Offered());

        quest.Initiate();
        Assert.Equal("during", Offered());

        quest.Cancel();
        // 'during' was unlocked while q was in progress and stays on offer after q is given up.
        Assert.Equal("q during", Offered());
        Assert.Equal(InteractionState.None, Actor(app, "ann").InteractionState);

        quest.Initiate();
        ((PlayMiniGameTask)quest.Step!).Solve();
        // Once the game is solved, Cancel no longer puts q back on offer. It is 'after' that
        // opens, which stayed shut while q was only in progress.
        quest.Cancel();
        Assert.Equal("during after", Offered());
    }

    [Fact]
    public void ALoopHearsEachZoneAndScriptOnceAndLeavesByItsCondition()
    {
        using var app = Start(out var quest, $$"""
            - !GoToTask { id: go, zone: t/zone, {{Task}} }
            - !QuestGiveItem { item: t/fig, allowMultiple: true }
            - !QuestCustomStep t/script
            - !QuestConditionalStep { condition: t/result, correctStep: end, wrongStep: back }
            - !QuestFlowGoTo { id: back, step: go }
            - !QuestStateChange { id: end, state: Completed }
            """);
        var (zone, script) = (app.Assets.Load<Zone>("t/zone"), app.Assets.Load<QuestCustomScript>("t/script"));
        quest.Initiate();

        for (var round = 1; round <= 3; round++)
        {
            Assert.Equal("go", quest.Step!.StepId);
            // The result has to be set before the script finishes, because that call runs on into
            // the conditional step. Rounds 1 and 2 go through 'back' to 'go'; round 3 jumps over
            // 'back' to 'end'.
            app.Assets.Load<QuestStepConditionResult>("t/result").IsGood = round == 3;
            zone.EnterZone();
            // The second entry must not count: three rounds leave three figs, which allowMultiple
            // permits.
            zone.EnterZone();
            // The next round must get past 'go' by entering this zone again, although it is left
            // disabled here.
            zone.IsDisable = true;
            script.Finish();
        }

        Assert.True(quest.IsCompleted);
        Assert.Equal(3, InventoryData.Shared.Get("t/fig"));
    }

    [Theory]
    [InlineData(false, "The river:True The river:False")]
    [InlineData(true, "So far: 1 of 2:False")]
    public void APickUpFollowsTheInventoryAndThenWaitsForItsReport(bool counting, string checklist)
    {
        // C# writes a bool as True or False, so the finished text is changed to lower case for the
        // YAML.
        using var app = Start(out var quest, $$"""
            - !PickUpTask { id: p, items: [t/nut, t/fig], otherItems: t/decoy, countItemsInSubtask: {{counting}},
                validator: t/ann, {{Task}} }
            - !QuestStateChange Completed
            """.Replace("True", "true").Replace("False", "false"));
        var decoy = app.Assets.Load<Item>("t/decoy");
        quest.Initiate();

        InventoryData.Shared.Put(app.Assets.Load<Item>("t/nut"));
        var lines = ((QuestTask)quest.Step!).Subtasks.Select(line => $"{line.Name}:{line.Completed}");
        Assert.Equal(checklist, string.Join(' ', lines));
        // The decoy can be picked up as long as an item is missing, and the callback is null
        // because there is nothing to report yet.
        Assert.Equal((Item.ItemState.Pickable, null), (decoy.State, Actor(app, "ann").InteractionCallback));

        InventoryData.Shared.Put(app.Assets.Load<Item>("t/fig"));
        Assert.Equal((Item.ItemState.Locked, false), (decoy.State, quest.IsCompleted));
        Actor(app, "ann").InteractionCallback!();
        Assert.True(quest.IsCompleted);
    }

    [Fact]
    public void WaitsGoOnThroughAChangeOfPlaceButNotOutsideOne()
    {
        using var app = Start(out var quest, """
            - !QuestSetup { targets: [{ actor: t/ann, target: t/spot, delay: 1.5 }] }
            - !QuestDelay 2
            - !QuestDelay { id: second, time: 2 }
            - !QuestStateChange Completed
            """, ("scenes/title.yaml", "objects: []"));
        quest.Initiate();
        app.Run(1);
        Assert.Null(Actor(app, "ann").Target);

        // The times add up across both scenes: 1 + 1.1 = 2.1 seconds is past the actor's delay of
        // 1.5 and the first wait of 2, which run side by side.
        app.Load("test").Run(1.1f);
        Assert.Equal(("second", "t/spot"), (quest.Step!.StepId, Actor(app, "ann").Target?.Id));

        // The title scene has no objects, so not even the game/systems template, and ten seconds
        // there do not use up the second delay.
        app.Load("title").Run(10);
        Assert.False(quest.IsCompleted);
    }

    [Fact]
    public void AReplayStopsShortOfTheSavedStepAndNeverDoublesAGift()
    {
        using var app = Start(out var quest, $$"""
            - !QuestStateChange Progress
            - !QuestStepGroup [!QuestGiveItem t/fig, !QuestStepProgression 2, !QuestGiveItem t/fig]
            - !PickUpTask { id: saved, items: t/nut, {{Task}} }
            - !QuestStepProgression {}
            """);

        quest.ResetToStep(QuestIds.OfStep("q", "saved"));
        // The replay runs the steps before 'saved' but not the pick-up itself, hence no nut. The
        // group gives the fig twice, yet without allowMultiple only one is kept.
        Assert.Equal((true, 1, 0), (quest.InProgress, InventoryData.Shared.Get("t/fig"), Nuts()));
        quest.SetDefaultState();
        Assert.Equal((true, 0), (quest.IsLocked, InventoryData.Shared.Get("t/fig")));
        quest.SetFinalState();
        // The final state passes the pick-up too, which brings the nut. The weight is 2 from the
        // first progression plus 1 from the empty one.
        Assert.Equal((1, 3), (Nuts(), quest.Weight));

        static int Nuts() => InventoryData.Shared.Get("t/nut", InventoryData.QuickAccessGroup);
    }

    [Fact]
    public void TheIdsInSavedGamesNeverChange()
    {
        // Saved games refer to quests and steps by these ids, which are derived from the names, so
        // a change in the derivation would cut existing saves off from their quests.
        Assert.Equal("e2f26e98-726b-de0e-9a89-3dda21a7cede", QuestIds.OfQuest("omen").ToString());
        Assert.Equal("613dfb88-1f18-6a0d-397a-ce623696d781", QuestIds.OfStep("omen", "m1").ToString());
    }

    private static QuestActorState Actor(TestApp app, string name) => app.Assets.Load<QuestActorState>($"t/{name}");

    private static TestApp Start(out Quest quest, string steps, params (string, string)[] files)
    {
        var app = TestApp.WithScene("- template: game/systems", [Things, QuestFile("q", steps), .. files]);
        quest = app.Assets.Load<Quest>("q");
        return app;
    }
}
