/*
 * Tests the window that hosts the mini games with two CountingPanels, whose games the tests end by
 * calling OnFinished or OnCanceled. The quest 'games' has three tasks in a row: the first two
 * share their ids with the panels, while 'outdoors' has none. A task with a panel opens the
 * window, and the window reports wins and closings back to the quest. While a game is open, the
 * window also affects the music, the player's input and the HUD's buttons.
 */
using Calvora.Engine.Audio;
using Calvora.Engine.Input;
using Calvora.Tests.Game.UI;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tests.Game.Quests.Secondary;

public sealed class MiniGameWindowTests : IDisposable
{
    /// <summary>
    /// The repeated template makes one panel for each id, found as panels/first and panels/second.
    /// The cover starts inactive and has a canvas at 40, so that a test can lay it over the close
    /// button.
    /// </summary>
    private const string Window = """
        - template: hud/mini-games
          overrides:
            panels:
              children:
                - template: hud/mini-game-panel
                  name: $id
                  with: { title: places.forum }
                  CountingPanel: { id: $id }
                  repeat: [{ id: first }, { id: second }]
        - { template: ui/backdrop, name: cover, active: false, Canvas: 40 }
        """;

    private const string Quest = """
        name: places.forum
        steps:
          - !QuestStateChange Progress
          - !PlayMiniGameTask { id: first, muteNotification: true, saveType: NoSave }
          - !PlayMiniGameTask { id: second, muteNotification: true, saveType: NoSave }
          - !PlayMiniGameTask { id: outdoors, muteNotification: true, saveType: NoSave }
        """;

    private readonly Pilot _pilot = TestHud.Open(Window, files: ("quests/games.yaml", Quest));

    private QuestSecondaryUI Games => _pilot.Find<QuestSecondaryUI>();

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void OnePanelFollowsAnotherAndOnlyCongratulationsWaitForThePlayer()
    {
        _pilot.Quest("games").Initiate();
        Panel("first").OnFinished(congratulate: false);
        Assert.Same(Panel("second"), Games.CurrentGame);

        Panel("second").OnFinished(congratulate: true);
        _pilot.Wait(1);
        Assert.True(_pilot.IsAt("games", "second"));
        // Behind the congratulations the game still counts as open: the music stays at 0.1 and the
        // HUD's top buttons are blocked until the click.
        Assert.Equal(0.1f, _pilot.App.Audio.GetVolume(SoundTrack.Music), 0.01f);
        Assert.DoesNotContain(_pilot.App.Scenes.FindAll<HUDTopButton>(), button => button.IsTriggerable());

        _pilot.Click("congratulations/continue");
        _pilot.Wait(1);
        Assert.True(_pilot.IsAt("games", "outdoors"));
        Assert.True(_pilot.Player.InputEnabled);
        Assert.Equal(1, _pilot.App.Audio.GetVolume(SoundTrack.Music), 0.01f);
    }

    [Fact]
    public void ASecondOpeningChangesNothingAndClosingUnwonGivesTheQuestUpOnce()
    {
        _pilot.Quest("games").Initiate();
        // This request is ignored while the first panel is open, as the zero openings of 'second'
        // show at the end.
        Games.Open("second");
        _pilot.Click("close-game");
        Assert.True(_pilot.Quest("games").IsAvailable);
        Assert.True(_pilot.Player.InputEnabled);

        // With input taken away by hand, a Close that did its work again with nothing open would
        // betray itself by giving input back.
        _pilot.Player.DisableInputs();
        Games.Close();
        Assert.False(_pilot.Player.InputEnabled);
        Assert.Equal((1, 0), (Panel("first").Closings, Panel("second").Openings));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelOpenedDirectlyLeavesATaskWithoutAPanelAlone(bool won)
    {
        var (quest, warnings) = (_pilot.Quest("games"), new List<string>());
        _pilot.App.Journal.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning) warnings.Add(entry.Message);
        };
        quest.Initiate();
        Panel("first").OnFinished(congratulate: false);
        Panel("second").OnFinished(congratulate: false);
        Assert.Contains("'outdoors'", Assert.Single(warnings));

        // This panel is opened past the quest, whose current task is 'outdoors', so neither a win
        // nor a cancelling here may solve that task or give the quest up.
        Games.Open("first");
        if (won) Panel("first").OnFinished(congratulate: false);
        else Panel("first").OnCanceled();

        Assert.Null(Games.CurrentGame);
        Assert.True(quest.InProgress && _pilot.IsAt("games", "outdoors"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCancelKeyDoesWhatTheCloseButtonDoesAndOpensNoMenu(bool won)
    {
        var quest = _pilot.Quest("games");
        quest.Initiate();
        if (won) Panel("first").OnFinished(congratulate: true);

        // After a win the key continues to the second panel; otherwise it closes the game and
        // gives the quest up. The same press must not also reach the HUD menu.
        _pilot.Press(Key.Escape);
        _pilot.Wait(0.5f);

        Assert.False(_pilot.Find<HUDMenu>().IsOpen);
        if (won) Assert.True(_pilot.IsAt("games", "second") && Games.CurrentGame == Panel("second"));
        else Assert.True(quest.IsAvailable && Games.CurrentGame is null && _pilot.Player.InputEnabled);
    }

    [Fact]
    public void TheCancelKeyLeavesTheGameAloneWhileSomethingCoversItsCloseButton()
    {
        _pilot.Quest("games").Initiate();
        // The key follows the close button, so while the cover lies over the button the press must
        // leave the game open.
        _pilot.Find("cover").SetActive(true);

        _pilot.Press(Key.Escape);
        _pilot.Wait(0.5f);

        Assert.Same(Panel("first"), Games.CurrentGame);
    }

    private CountingPanel Panel(string id) => _pilot.Find($"panels/{id}").Require<CountingPanel>();
}

/// <summary>
/// Counts openings and closings so that a test can see calls that leave no other trace, such as a
/// repeated Close.
/// </summary>
internal sealed class CountingPanel : QuestSecondaryUIGame
{
    public int Openings { get; private set; }

    public int Closings { get; private set; }

    public override void OnOpen() => Openings++;

    public override void OnClose() => Closings++;
}
