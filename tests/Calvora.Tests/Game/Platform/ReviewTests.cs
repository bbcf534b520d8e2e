/*
 * Completes three story quests in turn against a fake store and checks that the review prompt is
 * launched at the second one and not again at the third.
 */
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests;

namespace Calvora.Tests.Game.Platform;

public sealed class ReviewTests
{
    [Fact]
    public void TheStoreIsAskedOnceAfterTheSecondQuestOfTheStory()
    {
        var store = new CountingStore();
        var game = TestApp.Options with { Platform = Host.Phone with { Review = store } };
        using var pilot = new Pilot(new PilotOptions { Game = game });
        pilot.NewGame();
        pilot.Wait(1);

        // Select is lazy: the quests are completed only when ToList walks the sequence below, one
        // after another, each reading the counter after its own wait.
        var launches = QuestList.Shared.PrimaryQuests.Take(3).Select(quest =>
        {
            quest.SetCurrentStep(null);
            quest.SetState(QuestState.Completed);
            pilot.Wait(1.1f);
            return store.Launches;
        });

        Assert.Equal([0, 1, 1], launches.ToList());
    }

    private sealed class CountingStore : StoreReview
    {
        public int Launches { get; private set; }

        public override Task<ReviewResult> Request() => Task.FromResult(ReviewResult.Done);

        /// <summary>
        /// Only launches are counted, so a mere request leaves the number unchanged.
        /// </summary>
        public override Task<ReviewResult> Launch()
        {
            Launches++;
            return Request();
        }
    }
}
