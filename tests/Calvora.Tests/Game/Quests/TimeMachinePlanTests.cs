/*
 * Checks TimeMachinePlan, which works out the states of all quests when one is selected and can
 * write them into a saved game. Four small quests that depend on one another form the plan's
 * input: b needs a completed, c needs a only in progress, and d needs b. Select changes the plan
 * and returns the resulting states as one line of text; the other tests write a plan to a GameData
 * and read it back, or have it refused.
 */
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.TimeTravel;
using static Calvora.Tests.Game.Quests.QuestFlowTests;

namespace Calvora.Tests.Game.Quests;

public sealed class TimeMachinePlanTests : IDisposable
{
    /// <summary>
    /// Counted from 0, the steps named first and second are at 1 and 3. They are the ones a saved
    /// game can name by id.
    /// </summary>
    private const string Steps = """
        - !QuestStateChange Progress
        - !PlayMiniGameTask { id: first }
        - !QuestDelay 1
        - !PlayMiniGameTask { id: second }
        """;

    private readonly TestApp _app = TestApp.Create(
        QuestFile("t/a", Steps),
        QuestFile("t/b", Steps, "requiredQuests: t/a"),
        QuestFile("t/c", Steps, "requiredQuests: [{ quest: t/a, state: Progress }]"),
        QuestFile("t/d", "- !QuestStateChange Progress", "requiredQuests: t/b"));

    private readonly TimeMachinePlan _plan;

    public TimeMachinePlanTests() => _plan = new TimeMachinePlan(_app.Assets.All<Quest>("t"));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void SelectingAQuestBringsAlongWhatItRequires()
    {
        // A tier holds the quests whose requirements all lie in earlier tiers: b and c both wait
        // for a alone, and d waits for b.
        Assert.Equal(["t/a", "t/b t/c", "t/d"], _plan.Tiers.Select(tier => string.Join(' ', tier)));
        // The plan keeps its state between these calls, so their order matters. Selecting b
        // completes a, c then takes a back to InProgress, and the second Select("b") gives a
        // different line from the first. Selecting a at the end takes back what had been built on
        // it.
        Assert.Equal("Completed InProgress NotStarted NotStarted", Select("b"));
        Assert.Equal("InProgress InProgress InProgress NotStarted", Select("c"));
        Assert.Equal("Completed NotStarted InProgress NotStarted", Select("b"));
        Assert.Equal("InProgress NotStarted NotStarted NotStarted", Select("a"));
    }

    [Fact]
    public void APlanIsWrittenToAGameAndReadBack()
    {
        var game = new GameData { Sesters = 7, HelpUsedKeys = ["clue"], DiscoveredPedagogicalElementKeys = ["atrium"] };
        Select("b");
        // Index 3 is the step called second, which is the id expected in the saved game below.
        _plan.ChooseStep(Quest("b"), 3);

        Assert.True(_plan.TryWriteTo(game));

        Assert.Equal([Quest("a").CalvoraIdString], game.DoneQuestIds);
        Assert.Equal(QuestIds.OfStep("t/b", "second"), Assert.Single(game.CurrentQuests).CurrentQuestStepId);
        // Writing a plan clears the used help but keeps the money and the discovered lessons,
        // which do not depend on the chosen quest.
        Assert.True(game is { Sesters: 7, HelpUsedKeys: [], DiscoveredPedagogicalElementKeys: ["atrium"] });
        // The plan is emptied first, so the quest and step read afterwards can only have come from
        // the saved game.
        _plan.Clear();
        Assert.Equal((Quest("b"), 3), (_plan.ReadFrom(game), _plan.StepOf(Quest("b"))));
    }

    [Fact]
    public void AQuestWithNoStepToResumeAtIsRefusedBeforeAnythingIsLost()
    {
        var game = new GameData { DoneQuestIds = ["kept"], LookItemKeys = ["laurel"] };
        // The whole game is compared as JSON, so a change to any saved field would show, not only
        // to the two filled in here.
        var before = SaveJson.Write(game);
        // The only step of d is a change of state, which leaves no step to resume at. The refusal
        // must come before the first change to the game.
        Select("d");

        Assert.False(_plan.TryWriteTo(game));
        Assert.Equal(before, SaveJson.Write(game));
    }

    private Quest Quest(string name) => _app.Assets.Load<Quest>($"t/{name}");

    private string Select(string name)
    {
        _plan.Select(Quest(name));
        return string.Join(' ', _app.Assets.All<Quest>("t").Select(_plan.StatusOf));
    }
}
