using Calvora.Engine.Drawing;
using Calvora.Engine.Animation;
using Calvora.Engine.Audio;
using Calvora.Engine.Cameras;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Calvora.Tools.Piloting;
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Journal;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI.Equipment;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.UI;

/// <summary>The parts of the HUD that follow the game by themselves.</summary>
public sealed class WidgetTests
{
    private static readonly (string, string) Errand = ("quests/errand.yaml", """
        name: places.forum
        steps:
          - !QuestStateChange Progress
          - !TalkTask { id: a, validator: t/ann, instructions: places.river }
          - !TalkTask { id: b, validator: t/bob, instructions: places.domus, muteNotification: true }
          - !QuestStateChange Completed
        """);

    [Fact]
    public void TheBannerAndTheJournalFollowAQuest()
    {
        using var pilot = TestHud.Open(files: Errand);
        var (banner, journal, texts) = (pilot.Find<Notification>(), pilot.Find<QuestJournal>(), pilot.App.Translations);

        pilot.Quest("errand").Initiate();
        pilot.Wait(1);
        Assert.Equal($"New quest! {texts.Get("places.forum")}", pilot.TextOf("quest-banner/heading"));
        Assert.Equal(texts.Get("places.river"), pilot.TextOf("quest-banner/task"));

        pilot.Click(banner);
        Assert.Equal(texts.Get("places.river"), pilot.TextOf("other-quests/instructions"));
        Assert.False(pilot.Find("journal/story").IsActive);
        journal.Close();
        pilot.WaitUntil("the banner to fade", () => banner.Entity.Require<CanvasGroup>().Alpha == 0);

        pilot.Asset<QuestActorState>("t/ann").InteractionCallback!();
        pilot.Wait(1);
        Assert.False(banner.IsVisible);

        pilot.Asset<QuestActorState>("t/bob").InteractionCallback!();
        pilot.Wait(1);
        Assert.Equal((true, "Quest completed!"), (banner.IsVisible, pilot.TextOf("quest-banner/heading")));
        journal.Open();
        Assert.False(pilot.Find("other-quests").IsActive);
    }

    /// <summary>A quest moved on while the story has the screen is announced once its bands have left.</summary>
    [Fact]
    public void ABannerAnnouncedUnderTheLetterboxWaitsUntilTheBandsHaveGone()
    {
        using var pilot = TestHud.Open(files: Errand);
        var banner = pilot.Find<Notification>();
        HUDMain.LetterBox(true);
        pilot.Wait(1);
        pilot.Quest("errand").Initiate();
        pilot.Wait(1);
        Assert.False(banner.IsVisible);

        HUDMain.LetterBox(false);
        pilot.Wait(Notification.AfterLetterBox / 2);
        Assert.False(banner.IsVisible);
        pilot.Wait(Notification.AfterLetterBox + 0.5f);
        Assert.True(banner.IsVisible);
        Assert.Equal($"New quest! {pilot.App.Translations.Get("places.forum")}", pilot.TextOf("quest-banner/heading"));
    }

    /// <summary>
    /// A banner that still asks for what was just done goes at once, whether it was up or waiting for the bands to
    /// leave; the next task here is silent, so nothing takes its place.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABannerGoesOnceItsTaskIsDone(bool underTheLetterbox)
    {
        using var pilot = TestHud.Open(files: Errand);
        var banner = pilot.Find<Notification>();
        HUDMain.LetterBox(underTheLetterbox);
        pilot.Quest("errand").Initiate();
        pilot.Wait(1);
        Assert.Equal(!underTheLetterbox, banner.IsVisible);

        pilot.Asset<QuestActorState>("t/ann").InteractionCallback!();
        HUDMain.LetterBox(false);
        pilot.Wait(Notification.AfterLetterBox + 0.5f);

        Assert.False(banner.IsVisible, "the banner still asks to talk to Ann");
    }

    [Fact]
    public void TheNoticeKeepsToATasksFirstLineAndTheJournalShowsItWhole()
    {
        using var pilot = TestHud.Open(files:
        [
            (Errand.Item1, Errand.Item2.Replace("instructions: places.river", "instructions: t.ask")),
            ("text/t.yaml", """t.ask: { en: "Ask Ann\nShe said: the river is high", fr: "Demande à Ann\nElle a dit : la rivière est haute" }"""),
        ]);
        pilot.Quest("errand").Initiate();
        pilot.Wait(1);
        Assert.Equal("Ask Ann", pilot.TextOf("quest-banner/task"));
        pilot.Find<QuestJournal>().Open();
        Assert.Equal("Ask Ann\nShe said: the river is high", pilot.TextOf("other-quests/instructions"));
    }

    [Fact]
    public void AChecklistLineMaySayWhereAnItemIsWhileTheItemKeepsItsName()
    {
        var pickUp = "  - !PickUpTask { id: a, items: [t/torch, t/loaf], lines: [places.river] }";
        using var pilot = TestHud.Open(files:
            (Errand.Item1, Errand.Item2.Replace("  - !TalkTask { id: a, validator: t/ann, instructions: places.river }", pickUp)));
        pilot.Quest("errand").Initiate();
        var task = Assert.IsType<PickUpTask>(pilot.Quest("errand").Step, exactMatch: false);
        var texts = pilot.App.Translations;
        Assert.Equal([texts.Get("places.river"), texts.Get("places.forum")], task.Subtasks.Select(line => line.Name));
        Assert.Equal(texts.Get("places.forum"), pilot.Asset<Item>("t/torch").Name);
    }

    [Fact]
    public void AFinishedChapterIsStruckFromTheChecklistAndNoLongerListed()
    {
        using var pilot = TestHud.Open(files: (Errand.Item1, $"!QuestMain\n{Errand.Item2}"));
        var (journal, chapter) = (pilot.Find<QuestJournal>(), pilot.Quest("errand"));
        chapter.Initiate();
        journal.Open();
        Assert.False(pilot.Find("journal/chapters").IsActive);

        QuestJournalData.Shared.MasterQuest!.SetState(QuestState.Progress);
        journal.UpdateQuests();
        Assert.Equal([chapter.Name], pilot.App.Scenes.FindAll<QuestJournalEntry>().Select(entry => entry.Entity.Name));

        chapter.SetState(QuestState.Completed);
        journal.UpdateQuests();
        Assert.Empty(pilot.App.Scenes.FindAll<QuestJournalEntry>());
        Assert.Contains(pilot.Find("checklist").AllInChildren<Label>(), line => line.Text == $"<s>{chapter.Name}</s>");
    }

    [Fact]
    public void TheStoryLineShowsOnlyATaskUnderWay()
    {
        var steps = Errand.Item2.Replace("  - !TalkTask { id: b", "  - !QuestDelay 60\n  - !TalkTask { id: b");
        using var pilot = TestHud.Open(files: (Errand.Item1, $"!QuestMaster\norder: -1\n{steps}"));
        var (journal, story) = (pilot.Find<QuestJournal>(), pilot.Find("journal/story-task"));
        pilot.Quest("errand").Initiate();
        journal.Open();
        Assert.True(story.IsActive);
        Assert.Equal(pilot.App.Translations.Get("places.river"), pilot.TextOf("journal/story-task"));
        journal.Close();

        pilot.Asset<QuestActorState>("t/ann").InteractionCallback!();
        journal.Open();

        Assert.False(story.IsActive);
        Assert.True(pilot.Find("journal/checklist").IsActive);
    }

    [Fact]
    public void ASideQuestsRewardIsItsAmountBesideTheCoin()
    {
        var side = $"!QuestSecondary\nreward: 40\nmuteNotification: false\nstarterCharacter: characters/dromo\n"
            + $"starterText: places.forum\n{Errand.Item2}";
        using var pilot = TestHud.Open(files: (Errand.Item1, side));
        pilot.Quest("errand").Initiate();
        pilot.Answer("yes");
        pilot.Find<QuestJournal>().Open();

        foreach (var card in new[] { "quest-banner", "side-quests" })
        {
            var reward = pilot.Find($"{card}/reward");
            Assert.Equal("40", reward.Find("amount")!.Require<Label>().Text);
            Assert.Equal("ui/icons#coin", reward.AllInChildren<Image>().Single().Sprite?.Id);
        }
    }

    [Fact]
    public void ATaskReachedThroughInstantStepsChimesOnce()
    {
        const string Instant = "  - !QuestGiveItem t/lamp\n";
        var steps = Errand.Item2.Replace("  - !TalkTask { id: b", $"{Instant}{Instant}  - !TalkTask {{ id: b");
        using var pilot = TestHud.Open(files: (Errand.Item1, steps.Replace(", muteNotification: true", "")));
        pilot.Quest("errand").Initiate();
        pilot.Wait(1);
        var before = pilot.App.Audio.Voices.ToList();

        pilot.Asset<QuestActorState>("t/ann").InteractionCallback!();

        Assert.Single(pilot.App.Audio.Voices.Except(before));
    }

    [Fact]
    public void TheJournalListsTheRescueAtHandOnceTheOmenIsOver()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(SavedGame.DuringTheEruption("decumanus-maximus-eruption", "e7", 0.2));

        pilot.Find<QuestJournal>().Open();

        var task = Assert.IsAssignableFrom<QuestTask>(pilot.Quest("mountain").Step);
        Assert.Equal(task.Instructions, pilot.TextOf("other-quests/instructions"));
    }

    [Fact]
    public void TheSkipButtonCoversNoOtherButton()
    {
        using var pilot = TestHud.Open(onPhone: true);
        var skip = pilot.Find("cutscene-skip/skip-button");
        skip.Require<HUDSkipButton>().Show();
        pilot.Wait(3);

        foreach (var other in new[] { "top-buttons", "interaction-button", "joystick" })
            Assert.False(OnScreen(Box.Of(skip)).Overlaps(OnScreen(Box.Of(pilot.Find(other)))), other);

        static Rect OnScreen(Box box) => Rect.Between(box.LocalToScreen(box.Rect.Min), box.LocalToScreen(box.Rect.Max));
    }

    [Fact]
    public void OnlyAChangeOfPlaceIsAnnouncedByName()
    {
        using var pilot = TestHud.Open();
        Assert.Empty(NameOnArrivalAt("street"));
        Assert.Equal(pilot.App.Translations.Get("places.forum"), NameOnArrivalAt("forum"));
        // The room's ribbon, in the same spot, gives way to the place's name and comes back after it.
        Assert.Equal(0, pilot.Find("zone-name/ribbon").Require<CanvasGroup>().Alpha);
        pilot.Wait(4);
        Assert.Equal(1, pilot.Find("zone-name/ribbon").Require<CanvasGroup>().Alpha);

        string NameOnArrivalAt(string scene)
        {
            pilot.App.Scenes.Load(scene);
            pilot.Wait(2);
            return pilot.Find<HUDPlaceName>().Entity.GetInChildren<Label>()!.Text;
        }
    }

    [Fact]
    public void ThePurseCountsOnFromWhatItShows()
    {
        using var pilot = TestHud.Open();
        Assert.Equal(0, pilot.Find("purse").Require<CanvasGroup>().Alpha);

        InventoryData.Shared.Put(InventoryData.SestersKey, 100);
        pilot.Wait(0.5f);
        InventoryData.Shared.Remove(InventoryData.SestersKey, 90);
        pilot.Wait(0.5f);
        Assert.InRange(int.Parse(pilot.TextOf("purse")), 27, 33);
        pilot.Wait(0.6f);
        Assert.Equal("10", pilot.TextOf("purse"));
    }

    // A change shows in the next frame, however small, and the count still runs evenly to its end in a second.
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(10, -1, 9)]
    [InlineData(0, 100, 2)]
    [InlineData(100, -100, 98)]
    public void ThePurseShowsAChangeAtOnce(int held, int change, int nextFrame)
    {
        using var pilot = TestHud.Open();
        if (held > 0) InventoryData.Shared.Put(InventoryData.SestersKey, held);
        pilot.Wait(1.5f);

        if (change > 0) InventoryData.Shared.Put(InventoryData.SestersKey, change);
        else InventoryData.Shared.Remove(InventoryData.SestersKey, -change);
        pilot.App.Tick();
        Assert.Equal($"{nextFrame}", pilot.TextOf("purse"));
        pilot.Wait(0.5f);
        Assert.InRange(int.Parse(pilot.TextOf("purse")) - held, (change / 2) - 3, (change / 2) + 3);
        pilot.Wait(0.55f);
        Assert.Equal($"{held + change}", pilot.TextOf("purse"));
    }

    [Fact]
    public void EquipmentOfThisPlaceIsListedAndWornByAClick()
    {
        using var pilot = TestHud.Open();
        var hand = pilot.Player.Stuff.HandSlot;
        foreach (var id in new[] { "t/elsewhere", "t/torch", "t/loaf" })
            InventoryData.Shared.Put(pilot.Asset<Item>(id));
        pilot.Wait(0.5f);
        Assert.Equal(["t/torch", "t/loaf"], pilot.App.Scenes.FindAll<HUDStuffItem>().Select(entry => entry.Item.Id));

        pilot.Click("torch item");
        pilot.Click("loaf item");
        Assert.Equal("t/loaf", hand.GetItem()?.Id);
        Assert.Same(hand.GetItem(), pilot.App.Scenes.FindAll<HUDStuffItem>().Single(entry => entry.IsSelected).Item);
        pilot.Click("loaf item");
        Assert.False(hand.HasItem());

        var (panel, opener) = (pilot.Find<HUDStuff>(), pilot.Find("equipment-opener"));
        Assert.False(opener.IsActive);
        pilot.Click("equipment/hero/fold");
        pilot.Wait(1.1f);
        Assert.False(panel.Entity.IsActive);
        pilot.Click(opener);
        pilot.Wait(1);
        Assert.False(opener.IsActive);
        pilot.Click("torch item");
        Assert.Equal("t/torch", hand.GetItem()?.Id);
    }

    /// <summary>The journal's notice steps along its band off a marker that it would hide, and back once it has gone.</summary>
    [Fact]
    public void TheBannerStepsOffAMarker()
    {
        using var pilot = TestHud.Open("""
            - { name: basin, template: world/sight, with: { sprite: kit/props#tablet }, at: [100, 0] }
            """, files: Errand);
        pilot.Quest("errand").Initiate();
        pilot.Wait(1);
        var banner = pilot.Find("quest-banner");
        var home = Box.Of(banner).ScreenRect;
        var (basin, eye) = (pilot.Find("basin"), pilot.Find("basin/hint"));

        basin.WorldPosition += pilot.App.Camera.ToWorld(home.Center) - eye.WorldPosition;
        pilot.Tick(2);
        var mark = eye.Require<SpriteView>().WorldBounds;
        var at = Rect.Between(pilot.App.Camera.ToInterface(mark.Min), pilot.App.Camera.ToInterface(mark.Max));
        Assert.True(home.Overlaps(at));
        Assert.False(Box.Of(banner).ScreenRect.Overlaps(at), "the banner hides the marker");

        basin.WorldPosition = new Vector2(100, 0);
        pilot.Tick(2);
        Assert.Equal(home, Box.Of(banner).ScreenRect);
    }

    /// <summary>
    /// The bag's button, with the panel folded, stays and answers a click while a journal's notice is up, which stands
    /// beside it: a line may send the child to the bag just then.
    /// </summary>
    [Fact]
    public void TheBagButtonStaysBesideANoticeInItsCorner()
    {
        using var pilot = TestHud.Open(files: Errand);
        InventoryData.Shared.Put(pilot.Asset<Item>("t/torch"));
        pilot.Wait(0.5f);
        pilot.Click("equipment/hero/fold");
        pilot.Wait(1.1f);
        var opener = pilot.Find("equipment-opener");

        pilot.Quest("errand").Initiate();
        pilot.Wait(1);
        var banner = pilot.Find<Notification>();
        Assert.True(banner.IsVisible);
        Assert.False(Box.Of(banner.Entity).ScreenRect.Overlaps(Box.Of(opener).ScreenRect));
        pilot.Click("equipment-opener");
        pilot.Wait(0.5f);
        Assert.True(pilot.Find<HUDStuff>().IsDisplayed);
    }

    // A line often asks for something worn: a click on the bag, or on what it holds, while the line shows does what it
    // does at any other time, and leaves the line where it was.
    [Fact]
    public void TheBagAndItsPanelAnswerAClickWhileALineIsShowing()
    {
        using var pilot = TestHud.Open();
        InventoryData.Shared.Put(pilot.Asset<Item>("t/torch"));
        pilot.Wait(0.5f);
        pilot.Click("equipment/hero/fold");
        pilot.Wait(1.1f);
        var talk = DialogueSystem.Show("Dromo", null, "Put it on. --- Well done.");
        pilot.Wait(1);

        pilot.ClickAt(Box.Of(pilot.Shown("equipment-opener")).ScreenCenter);
        pilot.Wait(1);
        Assert.True(pilot.Find<HUDStuff>().IsDisplayed, "the bag opens");
        pilot.ClickAt(Box.Of(pilot.Shown("torch item")).ScreenCenter);
        Assert.Equal("t/torch", pilot.Player.Stuff.HandSlot.GetItem()?.Id);
        Assert.Equal("Put it on.", pilot.TextOf("dialogue/panel/page"));
        Assert.False(talk.IsCompleted);

        pilot.ClickAt(new Vector2(960, 540));
        Assert.Equal("Well done.", pilot.TextOf("dialogue/panel/page"));
    }

    // The panel does not stop the clock, so Escape over it must pause: it folds the panel and opens the menu at once.
    // The panel's own key and the menu's shortcut hear the same press in an order that changes once the panel has been
    // folded and shown again, so the press is tried both before and after such a round.
    [Fact]
    public void EscapeOverTheOpenEquipmentFoldsItAndOpensTheMenu()
    {
        using var pilot = TestHud.Open();
        InventoryData.Shared.Put(pilot.Asset<Item>("t/torch"));
        pilot.Wait(0.5f);
        var (panel, menu) = (pilot.Find<HUDStuff>(), pilot.App.Scenes.Find<HUDMenu>(includeInactive: true)!);
        var escape = () =>
        {
            pilot.Press(Key.Escape);
            pilot.Wait(0.3f);
            Assert.Equal((false, true, 0f), (panel.IsDisplayed, menu.IsOpen, pilot.App.Clock.TimeScale));
            pilot.Press(Key.Escape);
            pilot.Wait(1.1f);
            Assert.Equal((false, false), (panel.Entity.IsActive, menu.IsOpen));
        };

        escape();
        pilot.Click("equipment-opener");
        pilot.Wait(1);
        pilot.Click("menu-button");
        pilot.Wait(0.3f);
        Assert.Equal((true, true), (panel.IsDisplayed, menu.IsOpen));
        pilot.Press(Key.Escape);
        pilot.Wait(0.3f);
        Assert.Equal((true, false), (panel.IsDisplayed, menu.IsOpen));
        escape();
    }

    [Fact]
    public void WithNothingToUseHereTheEquipmentShowsNeitherTheHeroNorItsBagButton()
    {
        using var pilot = TestHud.Open();
        InventoryData.Shared.Put(pilot.Asset<Item>("t/elsewhere"));
        var panel = pilot.Find<HUDStuff>();
        pilot.Wait(0.5f);
        Assert.Equal(0, pilot.Find("equipment/hero").Require<CanvasGroup>().Alpha);

        panel.Close();
        pilot.Wait(1.1f);
        Assert.False(pilot.Find("equipment-opener").IsActive);
        InventoryData.Shared.Put(pilot.Asset<Item>("t/torch"));
        pilot.Wait(0.1f);
        Assert.True(pilot.Find("equipment-opener").IsActive);
    }

    [Theory]
    [InlineData("t/torch", "torch item")]
    [InlineData("t/note", "quick-access/note")]
    public void WhatComesBackIsNotHiddenByItsEarlierLoss(string id, string shown)
    {
        using var pilot = TestHud.Open();
        var (inventory, item) = (InventoryData.Shared, pilot.Asset<Item>(id));

        inventory.Put(item);
        inventory.Remove(id, 1, item.InventoryGroup);
        pilot.Wait(0.2f);
        inventory.Put(item);
        pilot.Wait(2);
        Assert.NotNull(pilot.TouchablePoint(pilot.Find(shown)));

        inventory.Remove(id, 1, item.InventoryGroup);
        pilot.Wait(2);
        Assert.False(pilot.App.Scenes.Find(shown)?.IsActive ?? false);
    }

    // The Lar's line says to open the scroll: the click on it opens it, rather than only turning the line's page.
    [Fact]
    public void AKeyItemsButtonTakesAClickWhileALineOfTheStoryIsShown()
    {
        using var pilot = TestHud.Open();
        InventoryData.Shared.Put(pilot.Asset<Item>("t/note"));
        _ = HUDTutorialDialogue.Instance.Say("Open the note at the top of the screen.");
        pilot.Wait(1);
        Assert.True(HUDTutorialDialogue.Instance.IsOpen);
        Assert.NotNull(pilot.TouchablePoint(pilot.Find("quick-access/note")));
    }

    [Fact]
    public void OneSignPerStreetPointsToItsNearestGateOnceThePlayerStandsStill()
    {
        using var pilot = TestHud.Open("""
            - { template: world/gate, at: [2, 0], with: { id: far, to: forum, gate: x } }
            - { template: world/gate, at: [30, 0], with: { id: near, to: forum, gate: x } }
            - { template: world/gate, at: [38, 0], with: { id: house, to: domus, gate: x } }
            """);
        pilot.Wait(3);
        Assert.Equal((0, 1), (SignsShown(pilot, "left"), SignsShown(pilot, "right")));

        pilot.Player.DisableInputs();
        pilot.Wait(3);
        Assert.Equal(0, SignsShown(pilot, "right"));
        pilot.Player.EnableInputs();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void TheSignsOfDifferentStreetsReadDifferently(string language)
    {
        using var app = TestApp.Create();
        app.App.Translations.Language = language;
        var signs = app.Assets.All<Street>()
            .Where(street => !street.Scene.EndsWith("-eruption", StringComparison.Ordinal))
            .Select(street => street.Name.Split(' ')[0])
            .ToList();
        Assert.True(signs.Count > 1);
        Assert.Distinct(signs);
    }

    // People on the ground show their heads, and the markers over them, within this band: fractions of the screen's
    // height, from its top. What the HUD keeps at the edges of a place stands above it or below it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNoticeTheEquipmentAndTheSignsKeepOutOfTheBandOfFaces(bool onPhone)
    {
        using var pilot = TestHud.Open("""
            - { template: world/gate, at: [2, 0], with: { id: west, to: forum, gate: x } }
            - { template: world/gate, at: [38, 0], with: { id: east, to: meridionalis-regio, gate: x } }
            """, onPhone, (Errand.Item1, Errand.Item2.Replace("places.river", "guardian.meet-aristote")));
        foreach (var id in new[] { "t/torch", "t/loaf" }) InventoryData.Shared.Put(pilot.Asset<Item>(id));
        pilot.Quest("errand").Initiate();
        pilot.Wait(3);

        var frame = Stage.Frame;
        var band = Rect.Between(
            new Vector2(frame.Left, frame.Top - (0.62f * frame.Height)),
            new Vector2(frame.Right, frame.Top - (0.37f * frame.Height)));
        var signs = pilot.Find("signs-left").Children.Concat(pilot.Find("signs-right").Children)
            .Where(sign => sign.Require<CanvasGroup>().Alpha > 0).ToList();
        Assert.Equal(2, signs.Count);
        Assert.True(pilot.Find<Notification>().IsVisible);

        foreach (var shown in signs.Concat(new[] { "quest-banner", "equipment/hero", "equipment/rows" }.Select(pilot.Find)))
            Assert.False(Box.Of(shown).ScreenRect.Overlaps(band), shown.Name);
    }

    [Fact]
    public void APictureBrowserShowsThePictureItStepsTo()
    {
        using var pilot = TestHud.Open("""
            - name: album
              Canvas: 1
              Image: kit/props#lamp
              ImageSlider: { elementsSrc: [kit/props#loaf, kit/props#amphora] }
            """);
        var (slider, image) = (pilot.Find("album").Require<ImageSlider>(), pilot.Find("album").Require<Image>());
        var first = image.Sprite;

        slider.Previous();

        Assert.NotSame(first, image.Sprite);
        Assert.Same(slider.Current, image.Sprite);
    }

    // A child who has read the hint and walks on without taking a way does not keep it on screen for minutes; time
    // spent in a conversation, with the hint out of reach, is not reading time.
    [Fact]
    public void TheStreetHintGoesOnceItHasBeenReadWhileThePlayerWasFree()
    {
        using var pilot = TestHud.Open("- { name: hints, Canvas: 9, children: [{ template: hud/street-hint }] }");
        var hint = pilot.Find("street-hint").Require<Animator>();
        pilot.Player.DisableInputs();
        pilot.Wait(0.5f);
        Assert.True(hint.GetBool("visible"));
        pilot.Wait(HUDTutorialTemp.ReadingTime + 1);
        Assert.True(hint.GetBool("visible"), "a held player reads nothing");
        pilot.Player.EnableInputs();
        pilot.Wait(HUDTutorialTemp.ReadingTime - 2);
        Assert.True(hint.GetBool("visible"));
        pilot.Wait(3);
        Assert.False(hint.GetBool("visible"));

        pilot.App.Scenes.Load("street");
        pilot.Wait(2);
        Assert.Null(pilot.App.Scenes.Find("street-hint"));
    }

    [Fact]
    public void TheStreetHintDismissedBeforeItShowsNeverComes()
    {
        using var pilot = TestHud.Open("""
            - { name: lane, template: world/path, with: { points: [[20, 0], [20, 3]] } }
            - { name: hints, active: false, Canvas: 9, children: [{ template: hud/street-hint }] }
            """);
        pilot.Find("hints").SetActive(true);
        pilot.Tick();
        pilot.Player.Motor.Teleport(pilot.Find("lane").Require<Calvora.Engine.Paths.Spline>(), 0.5);
        pilot.Wait(2);
        Assert.False(pilot.Find("street-hint").Require<Animator>().GetBool("visible"));

        pilot.App.Scenes.Load("street");
        pilot.Tick();
        pilot.Find("hints").SetActive(true);
        pilot.Tick();
        Assert.Null(pilot.App.Scenes.Find("street-hint"));
    }

    [Theory]
    [InlineData(true, "prev next next next", "a c a b c")]
    [InlineData(false, "prev next next next", "a a b c c")]
    [InlineData(true, "prev remove remove", "a c a b")]
    [InlineData(false, "next next remove reset", "a b c b b")]
    public void ASliderWrapsOrStopsAtItsEnds(bool loops, string steps, string shown)
    {
        using var app = TestApp.WithScene(
            $"- LetterSlider: {{ elementsSrc: [a, b, c], isLooping: {(loops ? "true" : "false")} }}");
        var slider = app.Find<LetterSlider>();
        foreach (var step in steps.Split(' '))
        {
            Action action = step switch
            {
                "prev" => slider.Previous,
                "next" => slider.Next,
                "remove" => () => slider.Remove(slider.Current),
                _ => slider.SetDefaultState,
            };
            action();
        }
        Assert.Equal(shown, string.Join(' ', slider.Shown));
    }

    private static int SignsShown(Pilot pilot, string side) =>
        pilot.Find($"signs-{side}") is var signs && signs.Require<CanvasGroup>().Alpha > 0
            ? signs.Children.Count(sign => sign.Require<CanvasGroup>().Alpha > 0)
            : 0;
}

public sealed class LetterSlider : Slider<string>
{
    public List<string> Shown { get; } = [];

    protected override void OnElementChanged(string element) => Shown.Add(element);
}
