/*
 * Drives the real game through a Pilot to check the school mode: the window of starting points,
 * opened from the title or from the pause menu, and the class games it starts. Most tests begin
 * with InClassroom, which stores an ordinary save and opens the title with the mode on, then click
 * a "start-" card and compare what follows. Class games and the player's own saves both go through
 * SaveService, told apart by isPedagogicalGame. Much of the checked state sits in singletons such
 * as Save.Shared and Player, so each test creates its pilot first and disposes it at the end.
 */
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Maps;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Journal;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tests.Game.UI;

public sealed class SchoolModeTests
{
    /// <summary>
    /// Ids are separated by single spaces and compared as one string, so their order counts: a row
    /// that adds "dinner arena" would fail on a game that lists arena first.
    /// </summary>
    private const string Town = "guardian friend bakery tavern theatre baths forum";

    /// <summary>
    /// A row gives the card clicked, the quests that must be done, the quest and step under way,
    /// and whether the Save tutorial must already be done. The dinner row, for instance, expects
    /// five quests done, without baths and forum, and omen at m2.
    /// </summary>
    [Theory]
    [InlineData("house", "", null, null, false)]
    [InlineData("bakery", "guardian friend", "omen", "m1", false)]
    [InlineData("tavern", "guardian friend bakery", "omen", "m1", false)]
    [InlineData("theatre", "guardian friend bakery tavern", "omen", "m1", false)]
    [InlineData("baths", "guardian friend bakery tavern theatre", "omen", "errands", false)]
    [InlineData("forum", "guardian friend bakery tavern theatre baths", "omen", "errands", false)]
    [InlineData("dinner", "guardian friend bakery tavern theatre", "omen", "m2", false)]
    [InlineData("arena", Town + " dinner", "omen", "m3", false)]
    [InlineData("aristote", Town + " arena dinner", "omen", "m4", false)]
    [InlineData("plan", Town + " omen", "mountain", "e0", false)]
    [InlineData("river", Town + " omen dinner arena", "mountain", "e9", true)]
    public void AStartingPointLeavesNothingOfTheLastClass(
        string point, string done, string? quest, string? step, bool knowsTheSundial)
    {
        using var pilot = InClassroom();
        // The previous class differs on purpose from a fresh one in hero, coins, deaths, keys and
        // equipment, so that a value carried over shows up below. It has to be stored before the
        // window is used.
        var last = SavedGame.DuringTheEruption("forum", "e3", 0.5).ToData(PlayerCharacter.Zavarava);
        (last.Sesters, last.Parts2Deaths) = (3, 4);
        (last.HelpUsedKeys, last.LookItemKeys, last.DiscoveredPedagogicalElementKeys) = (["a"], ["b"], ["c"]);
        last.StuffStates.Add(new() { ItemKey = "b" });
        SaveService.Instance.SaveGame(last, isPedagogicalGame: true);

        pilot.Click("school/classroom");
        pilot.Click($"start-{point}");

        // The game is read from the save service, not from the running scene, so the choice must
        // already have been stored.
        var game = SaveService.Instance.GetPedagogicalGame();
        Assert.Equal(done, string.Join(' ', game.DoneQuestIds.Select(id => QuestList.Shared.FindQuest(id)!.Id)));
        // A null quest stands for no quest under way at all, as for the house.
        Assert.Equal(
            quest is null ? [] : [QuestIds.OfStep(quest, step!)],
            game.CurrentQuests.Select(entry => entry.CurrentQuestStepId));
        // Except leaves the tutorials that are not done, in the order of the enum. SchoolChapter
        // remains in both cases; Save remains only when knowsTheSundial is false.
        Assert.Equal(
            knowsTheSundial ? [TutorialType.SchoolChapter] : [TutorialType.Save, TutorialType.SchoolChapter],
            Enum.GetValues<TutorialType>().Except(game.TutorialState.Done));
        // The new class takes over the id of the last one, so it replaces that game instead of
        // standing beside it, while coins and deaths start again.
        Assert.Equal((last.Id, 100, 0), (game.Id, game.Sesters, game.Parts2Deaths));
        Assert.NotEqual(PlayerCharacter.Zavarava, game.PlayerCharacter);
        Assert.Empty(game.HelpUsedKeys.Concat(game.LookItemKeys).Concat(game.DiscoveredPedagogicalElementKeys));
        Assert.Empty(game.StuffStates);
    }

    // Where the story asks for three chapters at once, a class started at one of them reads in the journal what its
    // own chapter asks, and the map marks that chapter alone; no chapter that comes after it in the chapters' order is
    // ticked.
    [Theory]
    [InlineData("bakery", "pistrinum", "omen.m1.bakery", 0)]
    [InlineData("theatre", "theatre", "omen.m1.theatre", 2)]
    [InlineData("baths", "thermes", "omen.errands.baths", 3)]
    [InlineData("forum", "forum", "omen.errands.forum", 4)]
    public void TheJournalAndTheMapAskAClassForItsOwnChapter(string point, string scene, string asked, int ticked)
    {
        using var pilot = InClassroom();
        pilot.Click("school/classroom");
        pilot.Click($"start-{point}");
        pilot.WaitForScene(scene);
        pilot.Settle();

        var journal = pilot.Find<QuestJournal>();
        journal.Open();
        Assert.Equal(pilot.App.Translations.Get(asked), pilot.TextOf("journal/story-task"));
        // Struck lines open with the tag "<s>", which is how a ticked chapter is told from one
        // still to do.
        var lines = pilot.Find("journal/checklist").AllInChildren<Label>().Select(line => line.Text).ToList();
        Assert.Equal(7, lines.Count);
        Assert.Equal(ticked, lines.Count(line => line.StartsWith("<s>", StringComparison.Ordinal)));
        // Together with the count above, this proves that the ticked lines are exactly the first
        // ones. For baths, three lines are struck in all and the first three are struck, so the
        // last four are not.
        Assert.All(lines.Take(ticked), line => Assert.StartsWith("<s>", line, StringComparison.Ordinal));
        journal.Close();

        pilot.OpenMap();
        // A marker counts only if it has an active badge whose picture is the new-chapter one.
        // Markers without a badge, or with another picture, are passed over rather than failing
        // the test.
        var marked = pilot.Find("town-map/chapter-markers").AllInChildren<MapSecondaryQuest>()
            .Where(marker => marker.Entity.Find("badge") is { IsActive: true } badge
                && badge.Require<Image>().Sprite!.Id.EndsWith("#chapter-new", StringComparison.Ordinal))
            .Select(marker => marker.Quest.Id);
        Assert.Equal([point], marked);
    }

    [Fact]
    public void CancelLeadsBackToTheTitleOrToThePauseMenu()
    {
        using var pilot = InClassroom();
        pilot.Click("school/classroom");
        pilot.Reach(pilot.Shown("start-house"));
        pilot.Press(Key.Escape);
        pilot.WaitForScene(SceneNames.Menu);

        pilot.Continue();
        pilot.OpenMenu();
        // The second round shows that closing the window leaves it able to open again, and that
        // Escape takes away the window alone, with the menu still open beneath it.
        for (var opening = 0; opening < 2; opening++)
        {
            pilot.Click("pause-menu/classroom");
            var view = pilot.Shown("starting-points");
            pilot.Press(Key.Escape);
            Assert.False(view.IsActive);
            Assert.True(pilot.Find<HUDMenu>().IsOpen);
        }
        // Opening the window and leaving it must not turn the player's own game into a class.
        Assert.False(Save.Shared.IsPedagogicalGame);
    }

    // The hero is drawn by chance each time the window opens: the window names it, the escape's card shows its face, and
    // the chapter is played with it.
    [Fact]
    public void TheWindowSaysWhomTheNextChapterIsPlayedAs()
    {
        // The player's own save has a hero whom the draw is not expected to give, so a chapter
        // wrongly played with the saved hero fails the last check.
        using var pilot = InClassroom(PlayerCharacter.Zavarava);
        var played = new HashSet<PlayerCharacter>();
        // The loop ends as soon as both heroes have been seen. If the draw is even and
        // independent, twelve openings all give the same hero about once in 2048 runs.
        for (var opening = 0; opening < 12 && played.Count < 2; opening++)
        {
            pilot.Click("school/classroom");
            // The line and the faces are read before the click, because the window is gone once
            // the chapter's scene has loaded.
            var line = pilot.Shown("hero-line").Require<Label>().Text;
            var (escape, hens) = (Face("escape"), Face("zavarava"));
            pilot.Click("start-tavern");
            pilot.WaitForScene("caupona");
            pilot.Settle();

            var hero = Player.PlayerCharacter;
            var name = hero.GetCharacterName();
            Assert.Contains($"<b>{name}</b>", line, StringComparison.Ordinal);
            // Only the escape card follows the draw; the zavarava card keeps her portrait whoever
            // was drawn.
            Assert.Equal(($"cast/portraits#{name.ToLowerInvariant()}", "cast/portraits#zavarava"), (escape, hens));
            played.Add(hero);
            pilot.QuitToTitle();
        }

        // A set promises no order, so the heroes are sorted by enum value before they are
        // compared.
        Assert.Equal([PlayerCharacter.Zuvovo, PlayerCharacter.Devezud], played.Order());

        // A missing face or picture gives null, which fails the comparison with the expected id
        // instead of throwing here.
        string? Face(string card) => pilot.Shown($"start-{card}").Find("face")?.Require<Image>().Sprite?.Id;
    }

    // The copy in the pause menu draws its own hero at each opening, and the rescue it starts is played with that one.
    [Fact]
    public void TheWindowInAGameSaysWhomARescueIsPlayedAs()
    {
        using var pilot = InClassroom();
        pilot.Continue();
        var played = new HashSet<PlayerCharacter>();
        for (var opening = 0; opening < 12 && played.Count < 2; opening++)
        {
            pilot.Settle();
            pilot.OpenMenu();
            pilot.Click("pause-menu/classroom");
            // From the second round on, the pilot already stands in the district, so the scene's
            // name alone would be true at once. The old scene's lifetime, taken before the click,
            // is cancelled only when that scene has been left.
            var (line, left) = (pilot.Shown("hero-line").Require<Label>().Text, pilot.App.Scenes.Lifetime);
            pilot.Click("start-aristote");
            pilot.WaitUntil("the chapter", () => left.IsCancellationRequested && pilot.App.Scenes.Name == SouthRescuesRoute.District);
            pilot.Settle();

            Assert.Contains($"<b>{Player.PlayerCharacter.GetCharacterName()}</b>", line, StringComparison.Ordinal);
            played.Add(Player.PlayerCharacter);
        }

        Assert.Equal(2, played.Count);
    }

    [Fact]
    public void ChoosingFromThePauseMenuSparesTheGameUnderWay()
    {
        using var pilot = InClassroom();
        pilot.Continue();
        pilot.Talk("clodius");
        // Taken after the talk with Clodius, so that the progress it made is part of what must be
        // spared.
        var own = SchoolRoute.OwnSaves(pilot);

        // The second choice leaves a rescue with its countdown running.
        foreach (var (point, scene) in new[] { ("mother", SouthRescuesRoute.District), ("tavern", "caupona") })
        {
            pilot.OpenMenu();
            pilot.Click("pause-menu/classroom");
            pilot.Click($"start-{point}");
            pilot.WaitForScene(scene);
            pilot.Settle();
            // Time for the chapter to run, so that anything it would write over the player's saves
            // has a chance to do so.
            pilot.Wait(4);
        }

        // The tavern chapter must start clean: its own step, free control, normal clock speed and
        // 100 coins, with nothing left of the rescue's countdown.
        Assert.True(pilot.HasControl && pilot.IsAt("omen", "m1") && pilot.Quest("tavern").IsAvailable);
        Assert.Equal((1f, 100), (pilot.App.Clock.TimeScale, pilot.Sesters));
        Assert.Equal(own, SchoolRoute.OwnSaves(pilot));
    }

    [Fact]
    public void AQuestOfferedInClassIsNotOfferedAgainInAGameThatHasBegunIt()
    {
        using var pilot = InClassroom();
        pilot.Continue();
        pilot.Talk("clodius");
        pilot.QuitToTitle();
        pilot.Click("school/classroom");
        pilot.Click("start-bakery");
        pilot.WaitForScene("pistrinum");
        pilot.Settle();
        // In the class the bakery is only on offer, so its starter holds a callback. The player's
        // own game has already begun that quest, and a callback left over from the class would
        // show up in the last check.
        Assert.NotNull(pilot.Quest("bakery").Starter.InteractionCallback);

        pilot.QuitToTitle();
        pilot.Continue();
        pilot.Settle();

        Assert.True(pilot.Quest("bakery").InProgress);
        Assert.Null(pilot.Quest("bakery").Starter.InteractionCallback);
    }

    /// <summary>On the title screen, with school mode on and a game of the player's own in the bakery.</summary>
    // A class that starts past Ascula's rescue never carried her the torch, so at the river she does not thank the
    // hero for it.
    [Fact]
    public void AClassBegunAtTheRiverHearsNothingOfATorch()
    {
        using var pilot = InClassroom();
        pilot.Click("school/classroom");
        pilot.Click("start-river");
        pilot.WaitForScene("river");
        Assert.Equal("river.ascula.no-torch", AsculaAtTheRiver(pilot));
    }

    // Where a game began decides it: past her rescue, no torch; at it, or at the start of the story, the torch.
    [Theory]
    [InlineData("e8", "river.ascula.no-torch")]
    [InlineData("e2", "river.ascula.no-torch")]
    [InlineData("e1", "river.ascula")]
    [InlineData(null, "river.ascula")]
    public void AsculaThanksForTheTorchOnlyWhereItWasCarried(string? begunAt, string line)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var game = SavedGame.DuringTheEruption("river", "e9", 0.118).ToData(PlayerCharacter.Zuvovo);
        // The null row leaves BegunAt unset, which counts as a game played from the start of the
        // story.
        if (begunAt is not null)
            game.BegunAt = new() { QuestId = QuestIds.OfQuest("mountain"), CurrentQuestStepId = QuestIds.OfStep("mountain", begunAt) };
        SaveService.Instance.SaveGame(game, isPedagogicalGame: false);
        pilot.Continue();
        Assert.Equal(line, AsculaAtTheRiver(pilot));
    }

    /// <summary>
    /// Expects the pilot to be at the river before the reunion. Single throws if neither line was
    /// heard, and also if both were, so the result means that one was heard and the other was not.
    /// </summary>
    private static string AsculaAtTheRiver(Pilot pilot)
    {
        pilot.ListenUntil("the reunion", () => pilot.IsAt("mountain", "reunion"));
        pilot.Settle();
        pilot.Talk("ascula");
        return new[] { "river.ascula", "river.ascula.no-torch" }.Single(pilot.HasHeard);
    }

    /// <summary>
    /// The save is written before the title opens, so that the title finds a game to continue.
    /// Without an argument the hero is the enum's zero value. The caller owns the pilot and must
    /// dispose it.
    /// </summary>
    private static Pilot InClassroom(PlayerCharacter hero = default)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        SaveService.Instance.SaveGame(SavedGame.AfterTheOmen("pistrinum").ToData(hero), isPedagogicalGame: false);
        pilot.OpenTitle();
        SchoolRoute.SwitchClassroomOn(pilot);
        return pilot;
    }
}
