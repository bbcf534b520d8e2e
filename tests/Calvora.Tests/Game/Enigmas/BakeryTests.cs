/*
 * Plays the bakery chapter through a Pilot, which talks, clicks, waits and reloads as a player
 * would, and checks the recipe, the saved game and what the screen shows. Searching starts most
 * tests from a save whose "bakery" quest stands at the "recipe" step. From there a test either
 * works the station windows or writes to the shared recipe directly to reach a state quickly.
 * Since Bread and Recipe read that shared state, a pilot has to be started before they mean
 * anything for the test.
 */
using Calvora.Engine.Localization;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Enigmas;

public sealed class BakeryTests
{
    /// <summary>
    /// Both properties look the state up again at each use, so after a reload or a change of scene
    /// the tests compare the recipe now in force and not one held from before.
    /// </summary>
    private static PistrinumEnigmaState Bread => PistrinumEnigmaState.Shared;
    private static PistrinumEnigmaBreadFabrication Recipe => Bread.CurrentState;

    [Fact]
    public void TheHelpAndTheSkipLeadToTheEndOfTheChapter()
    {
        // The purse opens at 120 and must pay twice: the first payment buys a clue, the second
        // skips the search. After the hand-over to clodius it stands at 30, so a change of price
        // or reward shows up in the last balance.
        using var pilot = Searching(sesters: 120);
        Assert.Equal((false, true), OnSale(pilot));
        pilot.Talk("customer");
        pilot.Answer("pay");
        Assert.True(pilot.HasHeard("bakery.help.clue"));
        pilot.Talk("customer");
        pilot.Answer("pay");
        // The skip has to leave the world as a solved search would: the scroll out of the bag, the
        // oven disabled and golden loaves in the shop in place of the doorstops.
        Assert.False(InventoryData.Shared.Has(pilot.Asset<Item>("bakery/scroll")));
        Assert.True(pilot.Asset<Deactivatable>("bakery/oven").IsDisabled);
        Assert.Equal((true, false), OnSale(pilot));

        // The loaf waits on its table under the story's "!", which goes with it.
        pilot.Wait(1);
        Assert.True(pilot.Find("perfect-loaf/marker").IsActive);
        BakeryRoute.PickUp(pilot, "perfect-loaf");
        // The marker may have been removed or only switched off once the loaf is taken. The lookup
        // accepts both, as a missing entity counts as not active.
        Assert.False(pilot.App.Scenes.Find("perfect-loaf/marker")?.IsActive ?? false);

        // The loaf held shows in the row of the HUD, and a click names it.
        pilot.Wait(1);
        pilot.Click("bread-button");
        Assert.Same(pilot.Asset<Item>("bakery/bread"), pilot.Find<HUDTakenNotice>().LastShown);
        pilot.Talk("clodius");
        pilot.Answer("receive");
        pilot.ExpectCompleted("bakery");
        Assert.Equal(30, pilot.Sesters);

        // The load checks that the finished chapter is restored from the save: the shop still
        // sells loaves, the bread is still marked as picked and its button is back in the HUD.
        pilot.Reload();
        Assert.Equal((true, false), OnSale(pilot));
        Assert.Equal(Item.ItemState.Picked, pilot.Asset<Item>("bakery/bread").State);
        pilot.Wait(1);
        Assert.True(pilot.Find("bread-button").IsActive);
    }

    [Fact]
    public void ASearchBegunElsewhereStartsFromTheDefaultRecipeAndALoadKeepsItsChanges()
    {
        // Starting in the street means the search is under way before the bakery has been entered,
        // so the recipe must already hold its defaults there: oven 1, oats, grinding 1.
        using var pilot = Searching("decumanus-maximus");
        Assert.Equal((1, CerealType.Oats, 1), (Recipe.OvenState, Recipe.CerealType, Recipe.Mouture));

        pilot.TravelTo("pistrinum");
        // The last level clicked wins: 5 and then 2 leaves a grinding of 2. After the reload only
        // that and the milk differ from the defaults, which shows that the load neither resets the
        // recipe nor disturbs the parts left alone.
        BakeryRoute.Set(pilot, "grinding", "level-5", "level-2");
        BakeryRoute.Set(pilot, "ingredients", "milk");
        pilot.Reload();
        Assert.Equal((1, CerealType.Oats, 2), (Recipe.OvenState, Recipe.CerealType, Recipe.Mouture));
        Assert.Equal([BreadIngredientsType.Milk], Recipe.Ingredients.PrimaryIngredients);
        Assert.True(pilot.Asset<Deactivatable>("bakery/oven").IsActivated);
    }

    [Fact]
    public void IngredientsAreMainUntilThereAreTwoAndScoreOnlyAsAWhole()
    {
        // The rows build on each other in one game. A click adds an ingredient or takes it off,
        // and the first two are the main ones. Taking off a main one promotes nothing by itself:
        // in the second row "honey" leaves Water alone with Leaven as an extra, and the click on
        // "leaven" then moves it up to the free main place.
        using var pilot = Searching();
        (string Clicks, string Main, string Extras, int Score)[] steps =
        [
            ("milk milk honey water leaven", "Honey Water", "Leaven", 0),
            ("honey leaven", "Water Leaven", "", 0),
            ("oil honey milk", "Water Leaven", "Oil Honey Milk", 0),
            ("milk", "Water Leaven", "Oil Honey", 1),
            ("water oil water", "Leaven Oil", "Honey Water", 0),
        ];
        foreach (var (clicks, main, extras, score) in steps)
        {
            BakeryRoute.Set(pilot, "ingredients", clicks.Split());
            // Joining the names checks their order as well as their presence, so the lists must
            // keep the order in which ingredients were chosen.
            Assert.Equal(main, string.Join(' ', Recipe.Ingredients.PrimaryIngredients));
            Assert.Equal(extras, string.Join(' ', Recipe.Ingredients.SecondaryIngredients));
            // The oven, cereal and grinding stay at their defaults and earn nothing, so the score
            // is that of the ingredients alone. Water and Leaven with Oil and Honey give 1; the
            // same four with Leaven and Oil as the main ones give 0.
            Assert.Equal(score, Bread.GetAnswerLevel());
        }
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.LeftArrow)]
    public void ClosingWhileTheCarouselTurnsCommitsAndFreesThePlayer(Key key)
    {
        using var pilot = Searching();
        pilot.Use("cereals-station");
        pilot.Wait(0.5f);
        pilot.Click("cereals-window/next");
        // The choice is not yet in the recipe right after the click, as the carousel is still
        // turning. The key therefore arrives between the click and the commit, and the saved game
        // must hold Barley all the same.
        Assert.Equal(CerealType.Oats, Recipe.CerealType);

        pilot.Press(key);
        pilot.Wait(1);
        Assert.True(pilot.HasControl);
        Assert.Equal(CerealType.Barley, pilot.Game.EnigmasStates.PistrinumSavedState.BreadFabrication.CerealType);
    }

    /// <summary>A click on a name beside the choice brings that name to the middle, whichever side it is on.</summary>
    [Theory]
    [InlineData("before")]
    [InlineData("coming")]
    public void ANameBesideTheChoiceChoosesIt(string side)
    {
        using var pilot = Searching();
        pilot.Use("cereals-station");
        pilot.Wait(0.5f);
        string Text(string label) => pilot.Find($"cereals-window/{label}").Get<Label>()!.Text;
        // Read before the click, because the labels change their text once the carousel has
        // turned.
        string wanted = Text(side);

        pilot.Click($"cereals-window/{side}");
        pilot.Wait(0.5f);
        Assert.Equal(wanted, Text("chosen"));
    }

    /// <summary>
    /// Once the last part is put right, the tally no longer speaks of a goal still ahead, and the verdict is shown
    /// whole before the window makes way for the loaf coming out.
    /// </summary>
    [Theory]
    [InlineData("en", "All 4 orders are right", "oven")]
    [InlineData("fr", "Les 4 consignes sont justes", "oven")]
    [InlineData("en", "All 4 orders are right", "cereals")]
    public void TheTallySaysTheLoafWillBePerfectOnceAllFourAreRight(string language, string said, string station)
    {
        using var pilot = Searching();
        pilot.App.Translations.Language = language;
        // The recipe is made perfect first and then, for the cereals row, spoiled in one part with
        // no time passing between, so that the station under test supplies the last right answer.
        // From Oats it takes two steps of the carousel, by way of Barley, to reach the right
        // cereal.
        Recipe.CopyFrom(Bread.PerfectState);
        if (station == "cereals") Recipe.SetCerealType(CerealType.Oats);
        pilot.Use($"{station}-station");
        pilot.Wait(0.5f);
        if (station == "oven") pilot.Click("oven-window/level-3");
        else
        {
            pilot.Click("cereals-window/next");
            pilot.Wait(0.6f);
            pilot.Click("cereals-window/next");
        }
        pilot.Wait(0.6f);
        pilot.Click($"{station}-window/confirm");
        pilot.Wait(0.5f);
        // The oven's check for a perfect loaf comes every few seconds, here while the verdict is read.
        pilot.Find<PistrinumEnigmaGameManager>().CheckIfPerfectBread();
        pilot.Wait(0.5f);
        Assert.False(HUDMain.IsLetterBoxed, "the loaf's film began over the verdict");

        var tally = pilot.Find($"{station}-window/right-advice").Get<Label>()!.Text;
        Assert.Contains(said, tally);
        Assert.DoesNotContain("4 of 4", tally);
        Assert.True(pilot.Find($"{station}-window/right-sign").IsActive, "the last verdict was shown");
        // About one second has gone since the confirmation, with the verdict still up. These
        // further 2.5 seconds cover the rest of its showing and the closing of the window.
        pilot.Wait(2.5f);
        Assert.False(pilot.Find($"{station}-window").IsActive);
    }

    [Theory]
    [InlineData("level-3", "right", "3 of 4")]
    [InlineData("level-5", "wrong", "")]
    public void ConfirmingAStationSaysWhetherItsPartIsRightAndOnlyARightOneCloses(string button, string verdict, string tally)
    {
        using var pilot = Searching();
        // With cereal and grinding right and the ingredients left wrong, the oven decides between
        // two and three right parts. That is why level 3 is expected to read "3 of 4".
        Recipe.SetCerealType(Bread.PerfectState.CerealType);
        Recipe.SetMouture(Bread.PerfectState.Mouture);
        pilot.Use("oven-station");
        pilot.Click($"oven-window/{button}");
        pilot.Wait(0.3f);
        pilot.Click("oven-window/confirm");
        pilot.Wait(0.5f);

        Assert.True(pilot.Find($"oven-window/{verdict}-sign").IsActive);
        Assert.False(pilot.Find($"oven-window/{(verdict == "right" ? "wrong" : "right")}-sign").IsActive);
        Assert.Contains(tally, pilot.Find("oven-window/right-advice").Get<Label>()!.Text);

        // A click while the verdict is read changes nothing; a wrong try then leaves the window for another go.
        pilot.Click($"oven-window/level-1");
        pilot.Wait(2.5f);
        Assert.Equal(button == "level-3" ? 3 : 5, Recipe.OvenState);
        Assert.Equal(verdict == "wrong", pilot.Find("oven-window").IsActive);
        Assert.False(pilot.Find($"oven-window/{verdict}-sign").IsActive);

        // Only the loaf signs still to be put right keep their "come here".
        Assert.Equal(verdict == "wrong", pilot.Find("oven-station/marker").IsActive);
        Assert.False(pilot.Find("cereals-station/marker").IsActive);
        Assert.True(pilot.Find("ingredients-station/marker").IsActive);

        // The wrong row tries again in the same window, so both rows meet at the same end: oven at
        // 3, window closed and the player in control.
        if (verdict == "wrong")
        {
            pilot.Click("oven-window/level-3");
            pilot.Click("oven-window/confirm");
        }

        pilot.WaitUntil("the window to close", () => !pilot.Find("oven-window").IsActive, limit: 3);
        Assert.Equal(3, Recipe.OvenState);
        Assert.True(pilot.HasControl);
    }

    /// <summary>
    /// A right part shuts its window by itself, just as a child reaches for Escape to shut it: that press is the
    /// window's, and pauses nothing. A later Escape pauses as ever.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void EscapeJustAfterAStationShutItselfIsNotAPause(float after, bool pauses)
    {
        using var pilot = Searching();
        pilot.Use("oven-station");
        pilot.Click("oven-window/level-3");
        pilot.Wait(0.3f);
        pilot.Click("oven-window/confirm");
        pilot.WaitUntil("the window to close", () => !pilot.Find<OvenUi>().IsOpen, limit: 4);
        // The delay counts from the moment the window reports itself closed, not from the
        // confirmation. Presses 0.1 and 1 second later still belong to the window; one 2 seconds
        // later opens the menu.
        pilot.Wait(after);
        pilot.Press(Key.Escape);
        pilot.Tick(2);
        Assert.Equal(pauses, pilot.Find<HUDMenu>().IsOpen);
    }

    [Fact]
    public void TheBakerysDoorAndItsStationsAreMarkedWhileTheSearchRuns()
    {
        using var pilot = Searching("decumanus-maximus");
        pilot.Wait(0.2f);
        Assert.True(pilot.Find("bakery-door-marker/marker").IsActive);

        pilot.TravelTo("pistrinum");
        Assert.True(pilot.Find("oven-station/marker").IsActive);
        // Completing the recipe ends the search without a station being used. The wait allows for
        // the oven's periodic check, and afterwards the station itself is inactive, not just its
        // marker.
        Recipe.CopyFrom(Bread.PerfectState);
        pilot.WaitUntil("the loaf", () => !Bread.IsRunning, limit: 15);
        Assert.False(pilot.Find("oven-station").IsActive);
    }

    [Fact]
    public void TheBakerysDoorIsNoLongerMarkedOnceTheChapterIsDone()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var saved = SavedGame.AfterTheOmen("decumanus-maximus", new Vector2(76, 0));
        pilot.StartFrom(saved with { Done = [.. saved.Done, "bakery"] });
        pilot.Settle();
        Assert.False(pilot.Find("bakery-door-marker/marker").IsActive);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void ALevelOutOfRangeSelectsNoButton(int level, int rings)
    {
        using var pilot = Searching();
        // The level is written straight to the recipe before the window opens, which lets the test
        // reach values no button offers. The buttons run from 1 to 5, so 5 lights one ring while 0
        // and 6 light none and must not break the window.
        Recipe.Mouture = level;
        pilot.Use("grinding-station");
        Assert.Equal(
            rings,
            Enumerable.Range(1, 5).Count(n => pilot.Find($"grinding-window/level-{n}/ring").Get<Image>()!.Enabled));
    }

    [Fact]
    public void ThePerfectLoafClosesAnOpenStationAndIsSavedAsDone()
    {
        using var pilot = Searching();
        pilot.Use("oven-station");
        // The recipe becomes perfect behind the open window, which has to close by itself and
        // leave the controls hidden until the quest reaches its "bread" step. Otherwise the window
        // would stay over the loaf's scene.
        Recipe.CopyFrom(Bread.PerfectState);
        pilot.WaitUntil("the window to close", () => !pilot.Find("oven-window").IsActive);
        Assert.False(HUDMain.AreControlsShown);
        pilot.WaitUntil("the loaf", () => pilot.IsAt("bakery", "bread"), limit: 30);
        pilot.Wait(0.5f);
        Assert.True(pilot.HasControl);

        var saved = pilot.Game.EnigmasStates.PistrinumSavedState;
        Assert.Equal((false, true, 3), (saved.IsRunning, saved.IsDone, saved.BreadFabrication.OvenState));
    }

    [Fact]
    public void ARecipeTakenOverIsSavedWhole()
    {
        using var pilot = Searching();
        var perfect = Bread.PerfectState.Ingredients;
        // Guards the test against passing for nothing: were the starting ingredients already the
        // perfect ones, the comparisons below would hold even if nothing had been copied.
        Assert.NotEqual(perfect.PrimaryIngredients, Recipe.Ingredients.PrimaryIngredients);

        Recipe.CopyFrom(Bread.PerfectState);

        // No time passes between the copy and this read, so the saved game must reflect the new
        // ingredients at once, main and extra alike.
        var saved = pilot.Game.EnigmasStates.PistrinumSavedState.BreadFabrication.Ingredients;
        Assert.Equal(perfect.PrimaryIngredients, saved.PrimaryIngredients);
        Assert.Equal(perfect.SecondaryIngredients, saved.SecondaryIngredients);
    }

    /// <summary>The shop sells doorstops until the recipe is found, and golden loaves from then on.</summary>
    private static (bool Loaves, bool Doorstops) OnSale(Pilot pilot) =>
        (pilot.Find("loaves-on-sale").IsActive, pilot.Find("doorstops-on-sale").IsActive);

    // In front of the flour bench, turned toward the miller: the "!" of the grinding sign overhead is what a press
    // there means.
    [Fact]
    public void At_the_flour_bench_a_press_means_the_marked_grinding_sign_not_the_miller_beyond()
    {
        using var pilot = Searching();
        var first = pilot.Player.FirstInRange(new Vector2(30.7f, 0), -1) as Component;
        Assert.Equal(pilot.Find("grinding-station"), first?.Entity);
    }

    // The Lar points at the scroll's button as he speaks: a click on it while his line has pages to come turns the page
    // rather than lay the scroll over words not yet read, and on the page that points at it, opens the scroll.
    [Fact]
    public void TheScrollWaitsForTheLarsLine()
    {
        // Begins one step earlier than Searching does, at "scroll", because the scroll must still
        // be lying there to be picked up and set the Lar talking.
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var saved = SavedGame.AfterTheOmen("pistrinum", new Vector2(20, 0), 0.3);
        pilot.StartFrom(saved with { UnderWay = [.. saved.UnderWay, ("bakery", "scroll")] });
        pilot.Settle();
        pilot.Use("old-scroll");
        pilot.Click("item-box/confirm");
        var lar = HUDTutorialDialogue.Instance;
        pilot.WaitUntil("the Lar's line", () => lar.IsOpen);
        var scroll = pilot.Find("recipe").Require<HUDPopup>();

        // This first click only turns the page. It must bring up the last page, the one that
        // speaks of the scroll, and the second click, half a second later, is the one that opens
        // it.
        pilot.Click("recipe-button");
        Assert.False(scroll.IsOpen);
        Assert.Contains("scroll", lar.Text, StringComparison.Ordinal);
        Assert.False(lar.HasPagesLeft);

        pilot.Wait(0.5f);
        pilot.Click("recipe-button");
        Assert.True(scroll.IsOpen);
    }

    /// <summary>
    /// Adds the bakery to the quests the save already has under way instead of replacing them, and
    /// settles the game before handing it over. The caller owns the pilot and disposes of it.
    /// </summary>
    private static Pilot Searching(string scene = "pistrinum", int sesters = 0)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var saved = SavedGame.AfterTheOmen(scene, new Vector2(20, 0), 0.3);
        pilot.StartFrom(saved with { UnderWay = [.. saved.UnderWay, ("bakery", "recipe")], Sesters = sesters });
        pilot.Settle();
        return pilot;
    }
}
