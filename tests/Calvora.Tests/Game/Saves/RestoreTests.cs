/*
 * Checks what comes back, and what must not, when a game is started or loaded. The tests run in
 * the test town: they bring a game into some state, then reload, restart, begin a new game or use
 * the time machine, and look at quests, items, clothes and position afterwards. Much of that state
 * sits in shared assets that outlive a scene, so starting another game has to reset it explicitly.
 */
using Calvora.Tests.Game.Quests;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.TimeTravel;
using Core.Scripts.Runtime.World.Data;
using static Calvora.Tests.Game.Quests.QuestFlowTests;

namespace Calvora.Tests.Game.Saves;

public sealed class RestoreTests
{
    [Fact]
    public void ANewGameShowsNothingOfTheOneLeftInMidQuest()
    {
        // Leaves as much behind as it can: lost-lamp halfway, money, and a quest that sets a
        // priority dialogue, an actor's target and two delays of three seconds.
        using var pilot = TestTown.Start(
            new SavedGame("yard") { UnderWay = [("lost-lamp", "find")], Sesters = 50 },
            files: QuestFile("q", """
                - !QuestStateChange Progress
                - !QuestPriorityDialogue { character: characters/mother, text: places.river }
                - !QuestSetup [{ actor: t/ann, target: t/spot, delay: 3 }]
                - !QuestDelay 3
                - !QuestStateChange Completed
                """));
        pilot.Quest("q").Initiate();
        pilot.Asset<Item>("t/decoy").Pick();

        Save.Shared.AddNewSave(PlayerCharacter.Devezud);
        pilot.App.Scenes.Load(SceneNames.Loading);
        pilot.WaitForScene("domus");
        // The lamp is what the find step of lost-lamp was waiting for. If the old quest were still
        // listening, picking it up here would move it on in the new game.
        InventoryData.Shared.Put(pilot.Asset<Item>("lamp/lamp"));
        // Five seconds outlast both three-second delays, so a timer surviving from the old game
        // would fire before the checks.
        pilot.Wait(5);

        Assert.True(pilot.Game is { CurrentQuests: [], DoneQuestIds: [], Sesters: 0 });
        // Available with no step means that the quests are back as they were before being started,
        // not merely missing from the saved game.
        Assert.All(["q", "lost-lamp"], id => Assert.True(pilot.Quest(id) is { IsAvailable: true, Step: null }));
        Assert.Null(pilot.Asset<QuestActorState>("t/ann").Target);
        Assert.False(pilot.Asset<QuestActorState>("actors/dromo").HasHelp);
        Assert.Null(pilot.Asset<Character>("characters/mother").Dialogues!.Priority);
        Assert.Equal(Item.ItemState.Locked, pilot.Asset<Item>("t/decoy").State);
        Assert.Equal((0, PlayerCharacter.Devezud), (pilot.Sesters, Player.PlayerCharacter));
    }

    /// <summary>
    /// These scene names are no places to resume in, and the game opens in domus instead.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nowhere")]
    [InlineData("LoadingScene")]
    public void WhatTheGameNoLongerHasIsSkipped(string scene)
    {
        // Covers three kinds of loss: a finished quest that is gone, a current quest that is gone,
        // and an existing quest at a step that is gone. The last one is offered again from its
        // beginning rather than left stuck.
        using var pilot = TestTown.Start(
            new SavedGame(scene) { Done = ["gone"], UnderWay = [("gone", "step"), ("lost-lamp", "gone")] });

        Assert.Equal("domus", pilot.App.Scenes.Name);
        Assert.True(pilot.Quest("lost-lamp").IsAvailable);
    }

    [Fact]
    public void LooksLessonsAndTheSpotWhereTheyWereSavedComeBack()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"), files: ("data/l.yaml", """
            laurel: !Item { inventoryGroup: look-items }
            straw: !Item { inventoryGroup: look-items }
            """));
        pilot.WalkTo(new Vector2(7, 0));
        InventoryData.Shared.Put("atrium", 1, InventoryData.PedagogicalElementsGroup);
        InventoryData.Shared.Put(pilot.Asset<Item>("l/laurel"));
        var stuff = pilot.Player.Stuff;
        // The slots are put through four cases: the hat is worn, the shoes are put on and taken
        // off, the lamp is held in the hand, and the straw is only previewed over the hat. After
        // loading only the laurel may be worn.
        stuff.HatSlot.SetItem(pilot.Asset<Item>("l/laurel"));
        stuff.FeetSlot.SetItem(pilot.Asset<Item>("l/straw"));
        stuff.FeetSlot.Clear();
        stuff.HandSlot.SetItem(pilot.Asset<Item>("lamp/lamp"));
        stuff.HatSlot.SetItem(pilot.Asset<Item>("l/straw"), isPreview: true);
        // Noted before the player walks back to 0. After the reload the player must stand here, at
        // the place of the last save, and not where the walk ended.
        var savedAt = pilot.Player.Entity.WorldPosition.X;
        pilot.WalkTo(Vector2.Zero);

        pilot.Reload();

        // Empty slots give null, which OfType drops, so the comparison also fails if any slot
        // beyond the hat holds something.
        Assert.Equal(["l/laurel"], pilot.Player.Stuff.GetSlots().Select(slot => slot.GetItem()?.Id).OfType<string>());
        Assert.True(InventoryData.Shared.Has("atrium", InventoryData.PedagogicalElementsGroup));
        Assert.True(InventoryData.Shared.Has(pilot.Asset<Item>("l/laurel")));
        Assert.Equal(savedAt, pilot.Player.Entity.WorldPosition.X, 0.01);
    }

    [Fact]
    public void TheFinalQuestCompletesTheGameAndStaysResumable()
    {
        const string manager = "SaveManager: { stuff: game/stuff, lastQuest: lost-lamp }";
        // Swaps the SaveManager line of the real systems file for one naming lost-lamp as the last
        // quest, and keeps the other lines. It relies on that entry being a single line that
        // starts at column zero.
        var systems = TestApp.Options.Content.ReadText("templates/game/systems.yaml").Split('\n')
            .Select(line => line.StartsWith("SaveManager") ? manager : line);
        using var pilot = TestTown.Start(
            new SavedGame("yard") { UnderWay = [("lost-lamp", "report")] },
            files: ("templates/game/systems.yaml", string.Join('\n', systems)));
        // This talk finishes lost-lamp and with it the game.
        pilot.Talk("mother");
        pilot.Answer("receive");

        // With save slots the title screen offers no Continue for a finished game.
        pilot.Restart();
        pilot.App.Scenes.Load(SceneNames.Loading);
        pilot.WaitForScene("yard");

        // The game is marked completed, yet the last quest is not listed as done and is still at
        // report. That lets the player load a finished game and play its ending again.
        Assert.True(pilot.Game is { IsCompleted: true, DoneQuestIds: [] } && pilot.IsAt("lost-lamp", "report"));
    }

    [Fact]
    public void TheTimeMachineReloadsAtTheChosenStepAndPlace()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"), "- { name: machine, template: hud/time-machine }");
        pilot.Find("machine").Require<TimeMachine>().Open();
        pilot.App.Scenes.FindAll<TimeMachineQuest>().Single(row => row.Quest.Id == "lost-lamp").OnClick();
        // Choices are set by index. Index 2 is the step report, as the last check shows, and the
        // place is looked up by its scene so the test does not depend on the order of the list.
        pilot.Find("machine/step").Require<Calvora.Engine.Interface.DropDown>().Value = 2;
        pilot.Find("machine/place").Require<Calvora.Engine.Interface.DropDown>().Value =
            PlaceList.Shared.Places.FindIndex(place => place.Scene == "lane");

        pilot.Click("machine/load");

        pilot.WaitForScene("lane");
        // Starting at report skips the step in which the lamp is found, so the time machine has to
        // put it into the inventory itself.
        Assert.True(pilot.IsAt("lost-lamp", "report") && InventoryData.Shared.Has("lamp/lamp"));
    }
}
