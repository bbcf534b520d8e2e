/*
 * Feeds small quests written in YAML to QuestChecks.Faults and Linter.Run and compares the fault
 * texts they return. The constants are single steps in flow style, so a case joins them with
 * commas into one list, and QuestFile from QuestFlowTests wraps that list into a quest file. Steps
 * that refer to assets under t/ need Things passed to TestApp.Create as well. The expected texts
 * are fragments of messages, so rewording a check's message can fail a test here.
 */
using Core.Scripts.Runtime.Quests;
using static Calvora.Tests.Game.Quests.QuestFlowTests;

namespace Calvora.Tests.Game.Quests;

public sealed class QuestChecksTests
{
    private const string Begin = "!QuestStateChange Progress";
    private const string End = "!QuestStateChange Completed";
    private const string Talk = "!TalkTask { id: talk, validator: t/ann, instructions: places.forum }";
    private const string Gift = "!QuestGiveSesters { character: characters/mother, amount: 5, text: places.forum }";
    private const string SavedTalk = "!TalkTask { id: talk, saveType: Save, validator: t/ann, instructions: places.forum }";
    private const string Withdraw = "!QuestHelpSetup { id: done, questActor: t/ann }";

    /// <summary>
    /// The help skips to 'done', the id that Withdraw carries, so a list with Help but without
    /// Withdraw lacks the target of the skip. Both name t/ann, who is also the validator of Talk,
    /// so it matters whether Talk comes before or after Withdraw.
    /// </summary>
    private const string Help = "!QuestHelpSetup { questActor: t/ann, helpState: { id: h, step: done, "
        + "respawnTarget: t/spot, dialogueBeforeHelp: places.forum, dialogueHelp: places.forum } }";

    /// <summary>
    /// Neighbouring cases differ in one detail. An item set up as Hidden does not count as asked
    /// for before QuestRemoveItem, while a Pickable one does. A gift followed by a delay is
    /// reported, while one that reaches the saved talk through QuestGiveItem and a jump is not,
    /// since nothing in between waits.
    /// </summary>
    [Theory]
    [InlineData($"{Begin}, {Talk}", "and then Completed")]
    [InlineData($"{Talk}, {Begin}, {End}", "before the quest is in Progress")]
    [InlineData($"{Begin}, {Talk}, {Talk}, {End}", "id of an earlier step")]
    [InlineData($"{Begin}, !PlayMiniGameTask {{ muteNotification: true }}, {End}", "needs an id")]
    [InlineData($"{Begin}, !TalkTask {{ id: a, instructions: places.forum }}, {End}", "needs a validator")]
    [InlineData($"{Begin}, !QuestGiveItem {{ id: a, item: t/fig, saveType: Save }}, {End}", "never stays current")]
    [InlineData($"{Begin}, !QuestDelay 0, {End}", "above 0")]
    [InlineData($"{Begin}, !QuestFlowGoTo {{ id: a, step: a }}, {End}", "jumps to 'a'")]
    [InlineData($"{Begin}, !QuestFlowGoTo a, !QuestStepGroup {{ id: a, steps: [{End}] }}", "jumps to 'a'")]
    [InlineData($"{Begin}, {Help}, {Talk}, {Withdraw}, {End}", "a task needs meanwhile")]
    [InlineData($"{Begin}, {Withdraw}, {Help}, {End}", "no later step withdraws")]
    [InlineData($"{Begin}, {Help}, !QuestHelpSetup t/ann, {End}", "skips to 'done'")]
    [InlineData($"{Begin}, !QuestSecondaryReward places.forum, {End}", "only a side quest")]
    [InlineData($"{Begin}, !QuestTutorial Looks, {End}", "starts by itself")]
    [InlineData($"{Begin}, !QuestTutorial Sundial, {End}", "needs a vision")]
    [InlineData($"{Begin}, !QuestRemoveItem t/fig, {End}", "no earlier step of the quest asks for")]
    [InlineData($"{Begin}, !QuestRemoveItem t/fig, !QuestGiveItem t/fig, {End}", "no earlier step of the quest asks for")]
    [InlineData($"{Begin}, !QuestSetupItem {{ items: [t/fig], state: Hidden }}, !QuestRemoveItem t/fig, {End}",
        "no earlier step of the quest asks for")]
    [InlineData($"{Begin}, !QuestGiveItem t/fig, !QuestRemoveItem t/fig, {End}", null)]
    [InlineData($"{Begin}, !QuestSetupItem {{ items: [t/fig], state: Pickable }}, !QuestRemoveItem t/fig, {End}", null)]
    [InlineData($"{Begin}, !PickUpTask {{ id: p, instructions: places.forum, items: [t/fig] }}, !QuestRemoveItem t/fig, {End}",
        null)]
    [InlineData($"{Begin}, {Gift}, !QuestDelay 3, {SavedTalk}, {End}", "give again")]
    [InlineData($"{Begin}, {Gift}, !QuestFlowGoTo a, {SavedTalk}, !QuestDelay {{ id: a, time: 3 }}, {End}", "give again")]
    [InlineData($"{Begin}, {Gift}, !QuestGiveItem t/fig, !QuestFlowGoTo talk, {End}, {SavedTalk}, {End}", null)]
    [InlineData($"{Begin}, {Gift}, {End}", null)]
    [InlineData($"{Begin}, {Help}, {Withdraw}, {Talk}, {End}", null)]
    public void EachBrokenRuleIsReportedOnItsOwn(string steps, string? fault)
    {
        using var app = TestApp.Create(Things, QuestFile("q", $"  [{steps}]"));

        var faults = QuestChecks.Faults(app.Assets.Load<Quest>("q")).ToList();

        // Assert.Single fails on a second fault too, so a new check that also fires on one of
        // these lists breaks the case even if the expected text is there.
        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(fault, Assert.Single(faults));
    }

    [Fact]
    public void LintRejectsAGiftThatAReloadWouldRepeatAndAMiniGameThatNoPlaceHolds()
    {
        const string Game = "!PlayMiniGameTask { id: $, instructions: places.forum }";
        // 'zz-game' has no panel while 'temple' passes, so the two games and the gift give two
        // findings, not three.
        using var app = TestApp.Create(Things, QuestFile(
            "zz", $"  [{Begin}, {Game.Replace("$", "zz-game")}, {Game.Replace("$", "temple")}, {Gift}, !QuestDelay 3, {End}]"));

        // Run takes the whole app, so only the findings that name this quest's file are kept.
        var findings = Linter.Run(app).Where(finding => finding.Contains("quests/zz.yaml")).ToList();
        app.TakeErrors();

        Assert.Equal(2, findings.Count);
        Assert.Contains(findings, finding => finding.Contains("panel 'zz-game', which no place has"));
        Assert.Contains(findings, finding => finding.Contains("give again"));
    }

    [Theory]
    [InlineData("!QuestMaster", "only the first master")]
    [InlineData("!QuestSecondary\nstarterCharacter: characters/dromo\nstarterText: places.forum", "past 100 %")]
    public void ASecondMasterAndASideQuestsMilestoneAreReported(string head, string fault)
    {
        // The head goes before the text because its tag types the whole document and has to
        // precede the name, whereas the third argument of QuestFile lands after it.
        var (path, text) = QuestFile("q", $"  [{Begin}, !QuestStepProgression 1, {End}]");
        using var app = TestApp.Create((path, $"{head}\n{text}"));

        Assert.Contains(fault, Assert.Single(QuestChecks.Faults(app.Assets.Load<Quest>("q"))));
    }

    /// <summary>
    /// The other quest claims t/ann first as its starter, then as the validator of a talk. The
    /// quest q uses the actor in both ways itself, and the single fault shows that this does not
    /// count.
    /// </summary>
    [Theory]
    [InlineData("starter: t/ann", $"{Begin}, {End}")]
    [InlineData("", $"{Begin}, {Talk}, {End}")]
    public void AStarterMayServeItsOwnQuestButNoOther(string head, string steps)
    {
        using var app = TestApp.Create(
            Things,
            QuestFile("q", $"  [{Begin}, {Talk}, {End}]", "starter: t/ann"),
            QuestFile("other", $"  [{steps}]", head));

        Assert.Contains("also serves other", Assert.Single(QuestChecks.Faults(app.Assets.Load<Quest>("q"))));
    }
}
