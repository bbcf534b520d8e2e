/*
 * Checks when the game saves itself: a save that falls due is written at the end of the frame,
 * once, however many steps and changes led to it. The tests run in the test town on a
 * CountingDisk, which counts writes of saved games, and compare the count before and after a tick.
 * The second test makes a change and then restarts or changes place before that frame has ended.
 */
using Calvora.Engine.Storage;
using Calvora.Tests.Game.Quests;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using static Calvora.Tests.Game.Quests.QuestFlowTests;

namespace Calvora.Tests.Game.Saves;

public sealed class AutosaveTests
{
    /// <summary>
    /// Carries its own two-space indent, because it is inserted at column zero of the quest text
    /// and must line up with the steps around it.
    /// </summary>
    private const string Give = "  - !QuestGiveItem { item: t/fig, allowMultiple: true }\n";

    private readonly CountingDisk _disk = new();

    [Fact]
    public void AChainOfStepsToASavePointWritesOnceAtTheEndOfTheFrame()
    {
        // Ten gifts stand between the two talks, so finishing the first runs a chain of steps in
        // one go up to report, the step marked to save.
        using var pilot = TestTown.Start(new SavedGame("yard"), disk: _disk, files: QuestFile("q", $$"""
              - !QuestStateChange Progress
              - !TalkTask { id: ask, validator: t/ann, instructions: places.forum }
            {{string.Concat(Enumerable.Repeat(Give, 10))}}
              - !TalkTask { id: report, saveType: Save, validator: t/ann, instructions: places.forum }
              - !QuestStateChange Completed
            """));
        pilot.Quest("q").Initiate();
        pilot.Tick();
        // The count is taken after a tick, so that writes caused by starting the game or the quest
        // are not blamed on the chain.
        var before = _disk.Writes;

        pilot.Asset<QuestActorState>("t/ann").InteractionCallback!();
        // The money comes after the save has fallen due but before the frame ends, and it must
        // still be in the file. A save written at once would miss it.
        InventoryData.Shared.Put(InventoryData.SestersKey, 5);

        Assert.Equal(before, _disk.Writes);
        pilot.Tick();
        Assert.Equal(before + 1, _disk.Writes);
        var saved = SaveService.Instance.GetLoadedGame(pilot.Game.Id)!;
        Assert.Equal((QuestIds.OfStep("q", "report"), 5), (saved.CurrentQuests.Single().CurrentQuestStepId, saved.Sesters));
        // A further frame without changes must not write again, so the pending save has been
        // cleared by the first write.
        pilot.Tick();
        Assert.Equal(before + 1, _disk.Writes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteDueWhenTheGameQuitsOrChangesPlaceIsNotLost(bool quits)
    {
        using var pilot = TestTown.Start(new SavedGame("yard"), disk: _disk);

        InventoryData.Shared.Put(InventoryData.SestersKey, 7);
        // No tick runs between the change and this line, so the save is still pending when the
        // game quits or the scene changes.
        if (quits) pilot.Restart();
        else pilot.App.Scenes.Load("lane");
        pilot.Tick();

        Assert.Equal(7, SaveService.Instance.GetLoadedGame(pilot.Game.Id)!.Sesters);
    }

    /// <summary>Files in memory that count the writes of saved games.</summary>
    private sealed class CountingDisk : IFileStore
    {
        private readonly MemoryStore _files = new();

        public int Writes { get; private set; }

        public bool Exists(string name) => _files.Exists(name);

        public string Read(string name) => _files.Read(name);

        public long Size(string name) => _files.Size(name);

        public void Write(string name, string text)
        {
            // Counts only files whose names start with GameData. Other files, such as settings,
            // are stored as well but leave the count alone.
            if (name.StartsWith("GameData", StringComparison.Ordinal)) Writes++;
            _files.Write(name, text);
        }

        public void Delete(string name) => _files.Delete(name);

        public IReadOnlyList<string> List(string pattern) => _files.List(pattern);
    }
}
