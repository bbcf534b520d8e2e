/*
 * Checks how the pause menu, the windows opened over it, the help and conversations share the
 * keyboard and the hero's control. Each test starts its own game through a Pilot, sends keys or
 * clicks, and lets the game run by Wait or Tick before it asserts, because windows take time to
 * open and close. Tests that need only a quiet place use the test town's yard, while others load a
 * point in the story or follow a route.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Platform;
using Calvora.Tests.Game.Quests;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.FAQ;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tests.Game.UI;

public sealed class PauseMenuTests
{
    /// <summary>An arrow let go in the very update that Escape opens the menu leaves the hero standing once it closes.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AnArrowLetGoAsTheMenuOpensLeavesTheHeroStanding(int updatesBetween)
    {
        using var pilot = TestTown.Start(new SavedGame("yard"));
        pilot.Hold(Key.RightArrow);
        pilot.Wait(1);
        pilot.Release(Key.RightArrow);
        // With 0 no update is asked for between the release and Escape; 1 and 3 let the game run
        // on a little before the menu opens.
        pilot.Tick(updatesBetween);
        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        Assert.True(pilot.Find<HUDMenu>().IsOpen);
        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        var stood = pilot.Player.Entity.WorldPosition;
        // The place is noted after the menu has closed and must be exactly the same a second
        // later, so even a slow drift fails.
        pilot.Wait(1);
        Assert.Equal(stood, pilot.Player.Entity.WorldPosition);
    }

    /// <summary>
    /// A window the child opens to step out of play is no use of the heap being dug: the first press after it digs at
    /// once, where the grace against using the same thing again would have swallowed it.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.L)]
    [InlineData(Key.H)]
    public void APressAfterAPauseActsAtOnce(Key opens)
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "e4", 0.463));
        var heap = pilot.Find("zavarava-rescue/pots/heap").Require<RubbleBase>();
        var hits = 0;
        heap.Hited += (_, _) => hits++;
        pilot.Approach(heap);
        pilot.Press(Key.Space);
        pilot.Wait(0.5f);

        pilot.Press(opens);
        pilot.Wait(0.5f);
        // Without this check a key that opened nothing would go unnoticed.
        Assert.False(pilot.HasControl);
        pilot.Press(Key.Escape);
        // Only two updates pass before the next press; a longer wait could let the grace run out
        // by itself and the test would prove nothing.
        pilot.Tick(2);
        pilot.Press(Key.Space);
        pilot.Tick(2);

        // One hit comes from before the pause and one from after it; a swallowed press would leave
        // the count at 1.
        Assert.Equal(2, hits);
    }

    [Fact]
    public void AConversationWaitsUntouchedBehindTheMenu()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"));
        pilot.Use("mother");
        pilot.Wait(1);
        var page = pilot.Dialogue!.Text;

        pilot.OpenMenu();
        // Either key could act on the conversation if it reached it, so the same page text
        // afterwards shows that the menu kept them.
        pilot.Press(Key.Space);
        pilot.Press(Key.RightArrow);
        Assert.Equal(0, pilot.App.Clock.TimeScale);
        pilot.Press(Key.Escape);
        pilot.Wait(1);

        Assert.False(pilot.Find<HUDMenu>().IsOpen);
        Assert.Equal((page, 1f), (pilot.Dialogue?.Text, pilot.App.Clock.TimeScale));
    }

    [Fact]
    public void CancelClosesOneWindowAtATime()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"));
        string[] windows = ["pause-menu", "settings", "credits"];
        pilot.OpenMenu();
        pilot.Click("open-settings");
        Assert.False(pilot.Find("settings/language").IsActive || pilot.Find("settings/teachers").IsActive);
        pilot.Click("open-credits");

        // Here left is how many windows remain after the press: 2 leaves the menu and the
        // settings, 1 the menu alone, 0 none. The names are listed from the first opened to the
        // last, so a wrong closing order fails too.
        for (var left = 2; left >= 0; left--)
        {
            pilot.Press(Key.Escape);
            pilot.Wait(0.3f);
            Assert.Equal(windows[..left], windows.Where(name => pilot.Find(name).IsActive));
        }

        Assert.True(pilot.HasControl);
    }

    [Fact]
    public void CancelClosesTheHelpOpenedFromTheMenuAndLeavesTheMenu()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"));
        pilot.OpenMenu();
        pilot.Click("pause-menu/open-help");
        pilot.Wait(0.5f);

        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        // The first Escape must close the help alone; the menu beneath goes with the second.
        Assert.Equal((false, true), (pilot.Find<FAQWindow>().Entity.IsActive, pilot.Find<HUDMenu>().IsOpen));
        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        Assert.True(!pilot.Find<HUDMenu>().IsOpen && pilot.HasControl);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGuidesLineInTheStoryCanBePausedByKeyOrButtonWithoutTurningThePage(bool byButton)
    {
        using var pilot = new Pilot(new PilotOptions());
        new EscapeRoute().Start(pilot);
        pilot.WalkTo("gate-reached", until: () => !pilot.IsAt("mountain", "e8"));
        // The wait is for this kind of dialogue, not just any line, since the guide's advice is
        // what must be pausable.
        pilot.ListenUntil("the Lar's advice", () => pilot.Dialogue is HUDTutorialDialogue);
        pilot.Wait(1);
        var page = pilot.Dialogue!.Text;

        // The button is reached by a click, which could also turn the page, so the text is
        // compared in both cases.
        if (byButton) pilot.Click("menu-button");
        else pilot.Press(Key.Escape);
        pilot.Wait(0.2f);
        Assert.Equal((true, page), (pilot.Find<HUDMenu>().IsOpen, pilot.Dialogue?.Text));
    }

    [Fact]
    public void HelpClosedTwiceOrReopenedWhileClosingKeepsItsOneLock()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"));
        var help = pilot.Find<FAQWindow>();
        pilot.Wait(1);

        // The calls follow one another with no wait, so the help is reopened while still closing.
        // A lock taken at each Open would outlast the single Escape below, and one released at
        // each Close could give control back while the help is open.
        pilot.Press(Key.H);
        help.Close();
        help.Close();
        help.Open();
        help.Open();
        pilot.Wait(1);
        Assert.True(help.Entity.IsActive && !pilot.HasControl);

        pilot.Press(Key.Escape);
        pilot.Wait(1);
        Assert.True(!help.Entity.IsActive && pilot.HasControl);
    }

    /// <summary>The help's page of signs draws every picture that the marker over a person can show, as it shows it.</summary>
    [Fact]
    public void TheSignsPageDrawsEveryMarkerOfTheTown()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"));
        var marker = pilot.App.Scenes.FindAll<QuestActorIcon>(includeInactive: true)[0];
        // This query is deferred: the sprites are read in the final assertion, after the help has
        // opened.
        var drawn = marker.Entity.AllInChildren<SpriteView>(includeInactive: true).Select(view => view.Sprite!.Id);

        pilot.Press(Key.H);
        pilot.Click(pilot.App.Scenes.FindAll<FAQItemButton>().Single(button => button.Item.Id == "help/signs"));
        pilot.Wait(0.5f);
        var shown = pilot.Find("help").AllInChildren<Image>()
            .Where(image => image.Entity.Name == "picture" && !image.Entity.IsDestroyed)
            .Select(image => image.Sprite!.Id);

        // Subset takes the larger set first, so the page may show more pictures than the marker
        // has, but not fewer. The side picture is added by hand, so it is required even if the
        // marker's views don't hold it.
        Assert.Subset(shown.ToHashSet(), drawn.Append("world/markers#available-side").ToHashSet());
    }

    [Fact]
    public void HelpListsOnlyThePlatformsOwnEntries()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options with { Platform = Host.Phone } });
        pilot.NewGame();

        // Inactive buttons are included, so the list can be read without opening the help.
        var listed = pilot.App.Scenes.FindAll<FAQItemButton>(includeInactive: true).Select(button => button.Item.Id);

        Assert.Equal(["help/walk-touch", "help/use-touch"], listed.Take(2));
        Assert.DoesNotContain("help/shortcuts", listed);
    }

    [Fact]
    public void TheDevelopersPanelsWorkInADebugBuild()
    {
        var game = TestApp.Options with { Platform = Host.Desktop with { IsDebug = true } };
        using var pilot = new Pilot(new PilotOptions { Game = game });

        // The route does the checking: the test fails if it throws.
        new MenusRoute().Run(pilot);
    }
}
