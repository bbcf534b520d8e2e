/*
 * Plays the tavern chapter, in which dishes are taken from the counter, carried on a tray and
 * served to clients with set orders. Serving starts each test at the "serve" step, and TavernRoute
 * does the usual taking and serving. The tests then compare three views of the same thing: the
 * shared inventory, the hand slot, and what the tray and the item box draw. The last two tests
 * reload the game at awkward moments to see that the saved list of served clients is enough to go
 * on from.
 */
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests.Enigmas.Caupona;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Enigmas;

public sealed class TavernTests
{
    /// <summary>
    /// Read afresh from the shared inventory at each use. The keys are dish ids, so Count gives the
    /// number of different dishes carried.
    /// </summary>
    private static Dictionary<string, int> Carried => InventoryData.Shared.GetAll(CauponaConstants.InventoryGroup);

    /// <summary>
    /// The first payment to the gambler brings a clue, the second ends the serving: the stock door
    /// is activated, the eggs can no longer be used and the hand is emptied. The balance falls from
    /// 120 to 30, a net 90 over the whole run.
    /// </summary>
    [Fact]
    public void TheHelpAndTheSkipLeadToTheEndOfTheChapter()
    {
        using var pilot = Serving(sesters: 120);
        TavernRoute.Take(pilot, "eggs");
        pilot.Talk("gambler");
        pilot.Answer("pay");
        Assert.True(pilot.HasHeard("tavern.help.clue"));
        pilot.Talk("gambler");
        pilot.Answer("pay");
        Assert.True(pilot.Asset<Deactivatable>("caupona/stock-door").IsActivated);
        Assert.False(CauponaDishItem.Find("tavern/eggs")!.CanInteract);
        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());

        pilot.Talk("ascula");
        pilot.Answer("receive");
        pilot.ExpectCompleted("tavern");
        Assert.Equal(30, pilot.Sesters);
    }

    /// <summary>
    /// The answer is also the last part of the speech key. One right dish of two earns "half", and
    /// so does a right dish with one too many: the poet wants eggs alone. With no dishes the client
    /// just states the order.
    /// </summary>
    [Theory]
    [InlineData("sailor", "", "order")]
    [InlineData("sailor", "figs", "bad")]
    [InlineData("sailor", "olives figs", "half")]
    [InlineData("poet", "eggs figs", "half")]
    [InlineData("sailor", "olives sardines", "good")]
    public void OnlyTheExactOrderServesAndTheDishesAreAlwaysLost(string client, string dishes, string answer)
    {
        using var pilot = Serving();
        // An empty string would otherwise split into one empty name, so empty entries are removed
        // to get no dishes at all.
        TavernRoute.Serve(pilot, client, dishes.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.True(pilot.HasHeard($"tavern.{client}.{answer}"));
        Assert.Equal(answer == "good", Client(pilot, client).IsServed);
        Assert.Empty(Carried);
        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
    }

    /// <summary>
    /// Each row starts from what the row before left in hand. Eggs and figs make two; figs again
    /// can only replace, which leaves one; wine makes two once more; and a third dish then offers
    /// no "combine". Garum never offers it, whether it is being taken or is already carried.
    /// </summary>
    [Fact]
    public void TwoDishesAreCarriedAtMostAndTheGarumAlone()
    {
        using var pilot = Serving();
        const string Garum = CauponaConstants.GarumId;
        (string Dish, string Offered, int Carried)[] steps =
        [
            ("tavern/eggs", "take", 1), ("tavern/eggs", "replace", 1), ("tavern/figs", "combine replace", 2),
            ("tavern/figs", "replace", 1), ("tavern/wine", "combine replace", 2), ("tavern/eggs", "replace", 1),
            (Garum, "replace", 1), ("tavern/eggs", "replace", 1),
        ];
        foreach (var (dish, offered, carried) in steps)
        {
            CauponaDishItem.Find(dish)!.HandleInteraction(pilot.Player);
            var buttons = HUDItemDescription.Instance.ActionButtons;
            Assert.Equal(offered.Split(' '), buttons.Select(button => button.Action.Id));
            // Nothing is chosen before confirming, so the first action offered is the one carried
            // out: "combine" where it is there, which is why those rows end with two dishes.
            pilot.Click("item-box/confirm");
            pilot.Settle();
            Assert.Equal(carried, Carried.Count);
            Assert.Equal(carried, pilot.Find("carried/tray").Children.Count);
        }
    }

    /// <summary>
    /// The button still exists when there is a single action, so its parts are checked one by one:
    /// image, label and tick box must all be off.
    /// </summary>
    [Fact]
    public void ALoneActionDrawsNothingBesideTheConfirmButtonThatNamesIt()
    {
        using var pilot = Serving();
        pilot.Use("eggs");
        pilot.Shown("item-box/confirm");

        var lone = Assert.Single(HUDItemDescription.Instance.ActionButtons).Entity;
        Assert.False(lone.Require<Image>().Enabled || lone.Require<Label>().Enabled);
        Assert.False(lone.Find("tick-box")!.IsActive);
    }

    [Fact]
    public void EachButtonPicturesItsOutcomeAndTheTrayShowsOnlyWhileADishIsInHand()
    {
        using var pilot = Serving();
        TavernRoute.Take(pilot, "eggs");
        // "x" marks a dish that is dropped, ">" a swap and "+" a dish carried beside the others.
        (string Dish, string Choose, string[] Pictures)[] steps =
        [
            ("figs", "combine", ["eggs + figs", "eggs x > figs"]),
            ("wine", "replace", ["eggs x figs x > wine"]),
        ];
        // The pictures are compared before the choice is made, as the steps build on each other:
        // combining leaves eggs and figs, and the wine then replaces both.
        foreach (var (dish, choose, pictures) in steps)
        {
            pilot.Use(dish);
            pilot.Shown("item-box/confirm");
            var buttons = HUDItemDescription.Instance.ActionButtons;
            Assert.Equal(pictures, buttons.Select(button => Picture(pilot, button)));
            pilot.Click(buttons.Single(button => button.Action.Id == choose));
            pilot.Click("item-box/confirm");
            pilot.Settle();
        }

        var tray = pilot.Find("carried/tray");
        Assert.Equal((1, 1f), (tray.Children.Count, tray.Require<CanvasGroup>().Alpha));
        // Another thing in the hand hides the tray and clears its children, but the wine stays in
        // the inventory.
        pilot.Player.Stuff.HandSlot.SetItem(pilot.Asset<Item>("dinner/wreath"));
        pilot.Wait(0.1f);
        Assert.Equal((0, 0f), (tray.Children.Count, tray.Require<CanvasGroup>().Alpha));
        Assert.Single(Carried);
    }

    // Walked up to from either side, the client to be served stays clear of the tray of dishes carried.
    [Theory]
    [InlineData("soldier")]
    [InlineData("sailor")]
    public void TheTrayOfDishesCarriedCoversNoneOfTheClientServed(string client)
    {
        using var pilot = Serving();
        TavernRoute.Take(pilot, "eggs");
        pilot.Approach(pilot.Find(client).GetInChildren<AbstractInteractable>()!);
        pilot.Wait(0.5f);

        // The tray is measured in interface coordinates and the client in world ones, so two
        // opposite corners of the figure go through the camera before the rectangles can be
        // compared.
        var tray = Box.Of(pilot.Shown("carried/tray")).ScreenRect;
        var figure = pilot.Find(client).GetInChildren<RigView>()!.WorldBounds;
        var camera = pilot.App.Camera;
        var seen = Rect.Between(camera.ToInterface(new Vector2(figure.Left, figure.Bottom)),
            camera.ToInterface(new Vector2(figure.Right, figure.Top)));
        Assert.False(tray.Overlaps(seen), $"the tray at {tray} covers the {client} at {seen}");
    }

    /// <summary>
    /// The twins are served one after the other within the cutscene. The load has to fall between
    /// them, which the check on Pollux confirms; afterwards both must count as served and their
    /// shared object be off, while the gourmet can still be served.
    /// </summary>
    [Fact]
    public void ALoadDuringTheTwinsCutsceneFindsThemGoneAndTheOthersStillWaiting()
    {
        using var pilot = Serving();
        TavernRoute.Serve(pilot, "poet", "eggs");
        TavernRoute.Take(pilot, "bread");
        TavernRoute.Take(pilot, "cheese");
        pilot.Use("castor");
        pilot.ListenUntil("the twins to give way", () => Client(pilot, "castor").IsServed);
        Assert.False(Client(pilot, "pollux").IsServed);

        pilot.Reload();
        pilot.Wait(1);
        Assert.True(pilot.HasControl);
        Assert.False(pilot.Asset<Deactivatable>("tavern/twins").IsActivated);
        Assert.All(["poet", "castor", "pollux"], name => Assert.True(Client(pilot, name).IsServed));
        TavernRoute.Serve(pilot, "gourmet", "garum");
        Assert.True(Client(pilot, "gourmet").IsServed);
    }

    [Fact]
    public void AGameClosedJustAfterTheLastClientGoesOnToTheReport()
    {
        using var pilot = Serving();
        var saved = pilot.Game.EnigmasStates.CauponaServeState;
        // Writes the end state straight into the save while the quest is still at "serve", as if
        // the game had closed before moving on. Pollux is not listed: Castor's entry is enough for
        // the load to count everyone as served.
        saved.ServedCharacters.AddRange(["castor", "poet", "soldier", "sailor", "weaver", "gourmet", "stranger"]);
        saved.StockDoorsOpened = true;
        SaveService.Instance.SaveGame(Save.Shared);

        pilot.Reload();
        pilot.Settle();
        Assert.True(pilot.IsAt("tavern", "report"));
    }

    /// <summary>
    /// Turns a button's picture into text by reading its active cells in the fixed order of the
    /// names. A first dish crossed out, the swap sign and a new dish read as "eggs x &gt; figs".
    /// </summary>
    private static string Picture(Pilot pilot, HUDItemDescriptionAction button)
    {
        var picture = button.Entity.GetInChildren<CauponaDishActionUI>()!.Entity;
        var cells = new[] { "first", "second", "combine-sign", "replace-sign", "new" }
            .Select(name => picture.Find(name)!)
            .Where(cell => cell.IsActiveSelf)
            .Select(cell => cell.Name switch
            {
                "combine-sign" => "+",
                "replace-sign" => ">",
                _ => DishName(pilot, cell.Require<Image>().Sprite) + (cell.Find("nope")!.IsActiveSelf ? " x" : ""),
            });
        return string.Join(' ', cells);
    }

    /// <summary>
    /// Finds the dish in the scene that uses the sprite and cuts the "tavern/" prefix from its id.
    /// Single throws if no dish or more than one matches, so the icons must differ from dish to
    /// dish.
    /// </summary>
    private static string DishName(Pilot pilot, Sprite? icon) =>
        pilot.App.Scenes.FindAll<CauponaDishItem>().Single(dish => dish.IconSprite == icon).State.Id["tavern/".Length..];

    /// <summary>
    /// Gives the client's shared state asset, so IsServed can be asked without finding the figure
    /// in the scene.
    /// </summary>
    private static CauponaCharacter Client(Pilot pilot, string name) =>
        pilot.Asset<CauponaCharacter>($"clients/{name}");

    /// <summary>
    /// Starts in the tavern with the serving step added to the quests that AfterTheOmen already has
    /// under way; replacing that list instead would drop them. The caller disposes of the pilot.
    /// </summary>
    private static Pilot Serving(int sesters = 0)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        var saved = SavedGame.AfterTheOmen("caupona", new Vector2(20, 0), 0.6);
        pilot.StartFrom(saved with { UnderWay = [.. saved.UnderWay, ("tavern", "serve")], Sesters = sesters });
        pilot.Settle();
        return pilot;
    }
}
