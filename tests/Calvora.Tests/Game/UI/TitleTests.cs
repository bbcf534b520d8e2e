/*
 * Checks the title screen and what is reached from it: starting and continuing games, settings,
 * the teacher's code, outside links, the save chooser and the progress shown on its cards. Tests
 * that click through the screen use a Pilot, mostly from Title, which takes the platform host to
 * play on; those that only need objects of the menu scene load it with TestApp. Language,
 * settings, browser, clock and files are replaced through the options, so each test decides what
 * the game sees of the outside world.
 */
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Platform;
using Calvora.Engine.Storage;
using Calvora.Tests.Game.Quests;
using Calvora.Tests.Game.Saves;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.UI.StartScreen;
using Core.Scripts.Runtime.World.Data;
using static Calvora.Tests.Game.Quests.QuestFlowTests;

namespace Calvora.Tests.Game.UI;

public sealed class TitleTests
{
    [Theory]
    [InlineData(0, "en")]
    [InlineData(1, "fr")]
    [InlineData(2, "fr")]
    public void EachHeroIsChosenSavedAndContinued(int hero, string language)
    {
        using var pilot = Title(Host.Desktop with { SystemLanguage = new(language) });

        pilot.NewGame((PlayerCharacter)hero);
        // The checks come after the reload, so hero and language must survive it and not merely
        // linger from the choice.
        pilot.Reload();

        Assert.Equal(("domus", hero), (pilot.App.Scenes.Name, (int)Player.PlayerCharacter));
        Assert.Equal(language, SettingsManager.Instance.Language);
    }

    [Fact]
    public void DamagedFilesAreLeftAloneAndNeverKeepThePlayerFromTheTitle()
    {
        // One store serves all the rounds below, so every app started there meets the same damaged
        // saves.
        var disk = new MemoryStore();
        var damaged = SaveFileTests.Damaged.ToList<string>();
        // The key ignores the text and takes a fresh GUID, so each damaged text gets a save file
        // of its own, even if two texts are equal.
        var saves = damaged.ToDictionary(_ => $"GameData-{Guid.NewGuid()}.json");
        saves["GameData.json"] = saves["PedagogicalGameData.json"] = "{";
        foreach (var (name, text) in saves) disk.Write(name, text);

        string[] settings =
        [
            .. damaged.Take(6), """{"IsMusicMuted":"yes"}""", """{"QualityPreset":9}""", """{"Language":"tlh"}""",
            """{"Version":null,"IsMusicMuted":null,"Language":null,"QualityPreset":null}""", """{"Language":null}""",
        ];
        foreach (var text in settings)
        {
            // Each round replaces the settings before a new app starts. The texts cover broken
            // files, wrong types, an odd preset, an unknown language and nulls, and all must end
            // up in English.
            disk.Write("SettingsData.json", text);
            using var app = TestApp.Create(TestApp.Options with { Files = disk }).Load(SceneNames.Menu);
            app.Find<StartScreenMain>().OpenSettings();
            app.Run(0.1f);

            Assert.True(app.Find("first-game").IsActive && !app.Find("continue").IsActive);
            Assert.Equal("English", app.Find("settings/language").Require<Label>().Text);
            // Errors may be logged, but only by the save service; one from anywhere else means
            // that the damage spread.
            Assert.All(app.TakeErrors(), error => Assert.StartsWith("[SaveService]", error));
        }

        // Each save must still hold its damaged text, neither repaired nor deleted. The settings
        // file is not among those compared.
        Assert.All(saves, file => Assert.Equal(file.Value, disk.Read(file.Key)));
    }

    [Fact]
    public void AGameStartedAfterQuittingInMidQuestShowsNothingOfTheFirst()
    {
        // A quest under way, 50 coins and a lamp in the hand are what could leak into the next
        // game.
        using var pilot = TestTown.Start(new SavedGame("yard") { UnderWay = [("lost-lamp", "find")], Sesters = 50 });
        // Kept now, because pilot.Game is the new game later on and the first must still be found
        // in the store.
        var first = pilot.Game.Id;
        pilot.Player.Stuff.HandSlot.SetItem(pilot.Asset<Item>("lamp/lamp"));

        pilot.QuitToTitle();
        pilot.NewGame(PlayerCharacter.Devezud);
        pilot.Wait(2);

        Assert.True(pilot.Quest("lost-lamp") is { InProgress: false, Step: null });
        Assert.DoesNotContain(pilot.Game.CurrentQuests, entry => entry.QuestId == pilot.Quest("lost-lamp").CalvoraId);
        Assert.Null(pilot.Player.Stuff.HandSlot.GetItem());
        Assert.Equal((0, 1f, true), (pilot.Sesters, pilot.App.Clock.TimeScale, pilot.HasControl));
        Assert.Equal(50, SaveService.Instance.GetLoadedGame(first)!.Sesters);
    }

    [Fact]
    public void OnceAGameIsStartingNothingElseOnTheTitleAnswers()
    {
        using var pilot = Title(Host.Desktop);
        pilot.Click("first-game");
        // The point is kept so that the second click lands on the same spot whatever has become of
        // the button.
        var start = pilot.Reach(pilot.Shown("heroes/start"));

        pilot.ClickAt(start);
        pilot.ClickAt(start);
        // These two calls go round the pointer, so the screen has to refuse them itself and not
        // just stop taking clicks.
        pilot.Find<CharacterSelectionView>().StartGame();
        pilot.Find<StartScreenMain>().Enigmes();
        pilot.WaitForScene("domus");

        // A second start that got through would leave another save file here.
        Assert.Single(pilot.App.Files.List("GameData-*.json"));
        Assert.False(Save.Shared.IsPedagogicalGame);
    }

    [Fact]
    public void AWarningsFirstAnswerDecidesAndReachesNoLaterQuestion()
    {
        using var app = TestApp.Create().Load(SceneNames.Menu);
        var popup = WarningPopup.Instance;

        var first = popup.Open("a", "b", "c", "d");
        // The first answer completes the question with true; the cancel that follows must neither
        // change that nor count for the next question.
        popup.Confirm();
        popup.Cancel();
        // Opened before a frame has run, so anything still pending from the first popup would
        // close this one during the run below.
        var second = popup.Open("a", "b", "c", "d");
        app.Run(1);

        Assert.True(first is { IsCompleted: true, Result: true });
        Assert.True(!second.IsCompleted && popup.Entity.IsActive);
    }

    /// <summary>
    /// With no setting a built-in word is accepted, in its exact case only; a setting replaces that
    /// word, which then no longer works.
    /// </summary>
    [Theory]
    [InlineData(null, "magister", true)]
    [InlineData(null, "Magister", false)]
    [InlineData("", "", false)]
    [InlineData("tabula", "magister", false)]
    [InlineData("tabula", "tabula", true)]
    public void TheTeacherCodeIsASettingOutsideTheGame(string? setting, string typed, bool isAccepted)
    {
        var host = Host.Desktop with { Setting = name => name == "CALVORA_TEACHER_CODE" ? setting : null };
        using var pilot = Title(host);
        pilot.Click("open-settings");
        pilot.Click("teachers");

        pilot.Type(typed);
        pilot.Press(Key.Enter);

        Assert.Equal(isAccepted, pilot.Find("classroom").IsActive);
        Assert.Equal(!isAccepted, pilot.Find("teacher/wrong").IsActive);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void ALinkOpensItsShippedPageOnlyThroughTheGate(string language)
    {
        // Addresses are collected in this list instead of reaching a browser.
        List<string> opened = [];
        using var pilot = Title(Host.Desktop with { OpenUrl = opened.Add, SystemLanguage = new(language) });
        SettingsManager.Instance.SetSchoolsFeatures(true);
        pilot.Click("teaching-folder");
        pilot.Click("parental-gate/close");
        pilot.Wait(1);
        Assert.Empty(opened);

        foreach (var link in new[] { "teaching-folder", "open-terms", "open-store" })
        {
            if (link == "open-terms") pilot.Click("open-settings");
            pilot.Click(link);
            MenusRoute.PassGate(pilot);
        }

        // The three links must lead to different addresses. Each is then read as a local file, so
        // a page that is missing or in the wrong language fails.
        Assert.Equal(3, opened.Distinct().Count());
        var pages = opened.Select(url => File.ReadAllText(new Uri(url).LocalPath));
        Assert.All(pages, page => Assert.Contains($"<html lang=\"{language}\">", page));
    }

    [Fact]
    public void TheChooserListsUnfinishedGamesFirstAndFallsBackOnTheLatest()
    {
        // The lambda reads this variable at each call, so moving it on in the loop moves the
        // game's clock.
        var now = new DateTime(2026, 1, 1);
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options with { Now = () => now } });
        foreach (var coins in new[] { 1, 2, 3 })
        {
            // The longest name of a place, so that a card too small for it fails here.
            var game = new SavedGame("meridionalis-regio-eruption") { Sesters = coins }.ToData(PlayerCharacter.Zuvovo);
            (game.IsCompleted, game.PlayTime, now) = (coins == 3, coins * 545, now.AddDays(1));
            // The clock is a day further on at each save, so the finished game with 3 coins is the
            // latest.
            SaveService.Instance.SaveGame(game, isPedagogicalGame: false);
        }
        pilot.OpenTitle();
        // The latest game is finished, so there is nothing to continue until it has been deleted.
        Assert.False(pilot.Find("continue").IsActive);

        pilot.Click("current-slot");
        var cards = SaveSlotSelectionView.Instance.Items;
        // Unfinished games come first, the newer one ahead, and the finished one is last although
        // it is the most recent.
        Assert.Equal([2, 1, 3], cards.Select(card => card.GameData.Sesters));
        // The first card is the game with 2 coins: 2 × 545 is 1090 seconds, or 18 minutes and 10
        // seconds, and the seconds are dropped.
        Assert.Equal("Played 0 h 18", cards[0].Entity.Find("./time")!.Require<Label>().Text);
        pilot.Click(cards[2].Entity.Find("./delete")!);
        pilot.Click("warning/confirm");
        pilot.Click("slots/close");
        pilot.Wait(1);

        Assert.True(pilot.Game.Sesters == 2 && pilot.Find("continue").IsActive);
    }

    [Fact]
    public void ACardCountsTheMilestonesBeforeTheSavedStep()
    {
        // The saved step stands between the two milestones, so only the first counts: 30000 out of
        // 80000 is 37.5 percent, shown as 37.
        using var app = TestApp.Create(QuestFile("q", """
            - !QuestStepProgression 30000
            - !QuestStateChange { id: here, state: Progress }
            - !QuestStepProgression 50000
            """)).Load(SceneNames.Menu);
        var game = new SavedGame("nowhere") { UnderWay = [("q", "here")] }.ToData(PlayerCharacter.Zuvovo);
        game.PlayTime = 3725;

        // 3725 seconds are 1 hour, 2 minutes and 5 seconds; the card keeps whole minutes.
        var card = SaveSlotInformationBuilder.Instance.Build(game);

        Assert.Equal(("37 %", new TimeSpan(1, 2, 0), "", "1"), (card.Progression, card.PlayTime, card.Place, card.Parts2Deaths));
    }

    [Fact]
    public void ProgressRisesWithEveryStoryQuestAndIsWholeOnlyAtTheEnd()
    {
        using var app = TestApp.Create().Load(SceneNames.Menu);
        var game = new GameData();
        List<int> shown = [0];

        // The dog's dinner is a chore on the side: it may be left undone, so it counts for nothing.
        var quests = QuestList.Shared.PrimaryQuests;
        Assert.Equal(["dog-dinner"], quests.FindAll(quest => quest.Weight == 0).ConvertAll(quest => quest.Id));
        // False sorts before true, so mountain comes last and the other quests keep their order.
        foreach (var quest in quests.Where(quest => quest.Weight > 0).OrderBy(quest => quest.Id == "mountain"))
        {
            // Steps from the one that completes the quest onwards are left out, since a quest that
            // has reached it is done.
            var ahead = quest.Steps.TakeWhile(step => step is not QuestStateChange { State: QuestState.Completed });
            foreach (var step in ahead.Where(step => step.IsSavePoint))
            {
                game.CurrentQuests = [new() { QuestId = quest.CalvoraId, CurrentQuestStepId = step.CalvoraId }];
                // Within a quest the figure may stand still but not fall below the last finished
                // quest's, and it stays under 100 while anything is under way.
                Assert.InRange(SaveSlotInformationBuilder.GetPercentProgression(game), shown[^1], 99);
            }

            // The finished quest must count through the done list alone, so its last step is taken
            // away first.
            game.CurrentQuests.Clear();
            game.DoneQuestIds.Add(quest.CalvoraIdString);
            shown.Add(SaveSlotInformationBuilder.GetPercentProgression(game));
        }

        // No two figures may be equal, so every weighted quest has to add at least one whole
        // percent.
        Assert.Distinct(shown);
        Assert.Equal(100, shown[^1]);
    }

    [Fact]
    public void HidingTheTitleSlidesItsEntriesAway()
    {
        using var pilot = Title(Host.Desktop);
        var title = StartScreenMain.Instance;

        title.Hide();
        pilot.Wait(0.1f);
        // At 0.1 the entries are still on their way out to the left; at 0.3 in all, the title must
        // be switched off.
        Assert.True(title.Entity.IsActive && Box.Of(title.Entity).Offset.X < 0);
        pilot.Wait(0.2f);
        Assert.False(title.Entity.IsActive);
    }

    /// <summary>
    /// The host is set before the pilot starts, since the game reads its language and settings from
    /// it. The caller disposes the pilot.
    /// </summary>
    private static Pilot Title(Host host)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options with { Platform = host } });
        pilot.OpenTitle();
        return pilot;
    }
}
