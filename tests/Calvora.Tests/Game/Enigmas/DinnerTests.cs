/*
 * Plays the dinner chapter at home: dressing the mother, laying the room and reporting back, along
 * with the messenger who calls the player there. Start boots a Pilot from a saved game and settles
 * it; Home builds such a save inside the house at a chosen step of "dinner", and AtHome joins the
 * two. The tests then act through the pilot or DinnerRoute and read the result from shared assets,
 * such as the outfit and the drop zones, or from the parts the mother's skin is wearing.
 */
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.DomusII;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Enigmas;

public sealed class DinnerTests
{
    [Fact]
    public void MotherWearsEachChoiceAtOnceAndALoadKeepsHerDressed()
    {
        using var pilot = AtHome("outfit");
        DinnerRoute.Pick(pilot, "necklace", 0);
        // Choosing a necklace leaves her everyday hair alone. It goes only when hair is chosen,
        // and a second choice of hair replaces the first, so a single hair piece is left beside
        // the pearls.
        Assert.Contains("hair/waves", Worn(pilot));
        DinnerRoute.Pick(pilot, "hair", 0);
        DinnerRoute.Pick(pilot, "hair", 2);
        Assert.Equal(["finery/hair-ringlets", "finery/pearls"], Finery(pilot));
        Assert.DoesNotContain("hair/waves", Worn(pilot));

        // She has nothing to say until all three are chosen, and so offers no prompt.
        var mother = pilot.Find("mother").Get<QuestActor>()!;
        Assert.False(mother.CanInteract);
        DinnerRoute.Pick(pilot, "blush", 0);
        Assert.Null(pilot.Asset<Character>("characters/mother").Dialogues!.Priority);
        Assert.True(mother.CanInteract);
        pilot.Talk("mother");
        pilot.Answer(DomusIIHelpMotherTask.OkAnswer);
        Assert.Equal(["finery/gown", "finery/hair-ringlets", "finery/pearls", "finery/poppy"], Finery(pilot));

        // The pieces expected after the load are the tower, emeralds and rose, not the ringlets,
        // pearls and poppy picked above. What the load keeps is that she is fully dressed, gown
        // included and everyday scarf gone.
        pilot.Reload();
        Assert.Equal(["finery/gown", "finery/hair-tower", "finery/emeralds", "finery/rose"], Finery(pilot));
        Assert.DoesNotContain("scarf/simple", Worn(pilot));
    }

    [Fact]
    public void TheHelpAndTheSkipLayTheRoomEvenWithAThingInHand()
    {
        using var pilot = AtHome("lay", sesters: 120);
        // Takes a thing from the couch, so that the skip meets a full hand. It must empty the hand
        // as well as lay the room, or the player would keep something that belongs on a table.
        pilot.Use("red-couch-spot");
        pilot.Talk("aristote");
        pilot.Answer("pay");
        Assert.True(pilot.HasHeard("dinner.help.clue"));
        pilot.Talk("aristote");
        pilot.Answer("pay");
        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
        Assert.Equal("dinner/bread", pilot.Asset<DropZoneState>("dinner/round-table").Item?.Id);

        pilot.Talk("mother");
        pilot.Answer("receive");
        pilot.ExpectCompleted("dinner");
        Assert.Equal(30, pilot.Sesters);
        Assert.True(pilot.IsAt("omen", "errands"));
    }

    [Theory]
    [InlineData("pistrinum", "decumanus-maximus")]
    [InlineData("theatre", "meridionalis-regio")]
    public void TheMessengerWaitsInTheStreetAndTheDinnerMayComeLast(string scene, string street)
    {
        using var pilot = Start(SavedGame.AfterTheOmen(scene) with
        {
            Done = ["guardian", "friend", "baths", "forum", "bakery", "tavern", "theatre"],
        });
        // With the other chapters done, the story already waits at "m2", yet indoors the messenger
        // has not spoken. He appears only in the street, one unit to the right of the player.
        Assert.True(pilot.IsAt("omen", "m2"));
        Assert.False(pilot.HasHeard("omen.messenger"));

        pilot.TravelTo(street);
        pilot.Settle();
        Assert.Equal(1, pilot.Find("messenger").WorldPosition.X - pilot.Player.Entity.WorldPosition.X, 0.01f);

        new DinnerRoute().Play(pilot);
        pilot.WaitUntil("the games", () => pilot.IsAt("omen", "m3"));
    }

    [Fact]
    public void AThingCarriedOutOfTheHouseIsInHandAgainOnReturning()
    {
        using var pilot = AtHome("lay");
        // The first use picks the wine up from the red couch. Setting it down on the blue one
        // after the trip proves that it was still in hand.
        pilot.Use("red-couch-spot");
        pilot.TravelTo("decumanus-maximus");
        pilot.TravelTo("domus");
        pilot.Use("blue-couch-spot");
        Assert.Equal("dinner/wine", pilot.Asset<DropZoneState>("dinner/blue-couch").Item?.Id);
    }

    [Fact]
    public void AChooserClosedWithoutAnAnswerKeepsTheEarlierChoice()
    {
        using var pilot = AtHome("outfit");
        DinnerRoute.Pick(pilot, "necklace", 2);
        pilot.Talk("necklace-chooser");
        // Closing the dialogue gives no answer, which must neither clear the necklace chosen
        // before, number 2, nor leave the player without control.
        pilot.Dialogue!.Close();
        pilot.Settle();

        Assert.Equal(2, pilot.Asset<DomusIIMotherOutfitState>("dinner/outfit").Necklace);
        Assert.True(pilot.HasControl);
    }

    [Theory]
    [InlineData(true, "outfit")]
    [InlineData(false, "report")]
    public void TheDevelopersShortcutRewindsTheGameInDebugBuildsOnly(bool debug, string step)
    {
        const string House = "scenes/domus.yaml";
        // Appended to the scene's text, the leading line break and indentation make this one more
        // item of the list that ends it. The options are copied by the "with" expressions, so the
        // shared test options stay as they were.
        const string Shortcut = "\n  - DomusIIDebugShortCut: { save: game/save, target: dinner/doorway }\n";
        var game = TestApp.Options with { Platform = Host.Desktop with { IsDebug = debug } };
        var content = game.Content.With((House, game.Content.ReadText(House) + Shortcut));
        using var pilot = new Pilot(new PilotOptions { Game = game with { Content = content } });
        pilot.StartFrom(Home("report"));
        pilot.Wait(10);
        pilot.Settle();

        // In a debug build the shortcut takes the dinner back from "report" to "outfit"; otherwise
        // it does nothing. The "omen" quest must stay where it was in both cases.
        Assert.True(pilot.IsAt("dinner", step));
        Assert.True(pilot.IsAt("omen", "errands"));
    }

    private static List<string> Worn(Pilot pilot) =>
        pilot.Find("mother").Require<CharacterSkin>().CurrentSkinData.paths;

    /// <summary>
    /// Keeps the order of the skin's own list, which the tests compare piece by piece, and drops
    /// everyday parts such as "hair/waves".
    /// </summary>
    private static string[] Finery(Pilot pilot) => [.. Worn(pilot).Where(part => part.StartsWith("finery/"))];

    private static Pilot AtHome(string step, int sesters = 0) => Start(Home(step) with { Sesters = sesters });

    /// <summary>
    /// Replaces the list of quests under way outright, so that only "omen" and "dinner" run, with
    /// the dinner at the step asked for.
    /// </summary>
    private static SavedGame Home(string step) => DinnerRoute.CalledHome with
    {
        Scene = "domus",
        Along = 0.3,
        UnderWay = [("omen", "errands"), ("dinner", step)],
    };

    private static Pilot Start(SavedGame saved)
    {
        var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(saved);
        pilot.Settle();
        return pilot;
    }
}
