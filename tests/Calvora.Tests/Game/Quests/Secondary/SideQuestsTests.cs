/*
 * Plays the side quests listed in the theory from start to finish on the real game content, using
 * the routes in SideQuestsRoute. The pilot's Reload option makes a route give up, restart and win,
 * while two event handlers note at which reload count each happened. After one more reload the
 * giver is addressed again, to show that the quest stays won and has paid its reward once.
 */
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Quests;

namespace Calvora.Tests.Game.Quests.Secondary;

public sealed class SideQuestsTests
{
    // A reloading route gives up, restarts the game, takes the quest again and wins.
    [Theory]
    [InlineData("social-ladder", "A", "clerk")]
    [InlineData("spelling", "B", "master")]
    [InlineData("gods", "C", "priestess")]
    [InlineData("mosaic", "D", "mosaicist")]
    [InlineData("graffiti", "E", "sign-painter")]
    [InlineData("fuller", "F", "fuller")]
    [InlineData("temple", "G", "architect")]
    [InlineData("javelin", "H", "celadus")]
    [InlineData("race", "I", "celerina")]
    public void GivenUpThenWonAfterARestartItPaysOnce(string id, string letter, string giver)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options, Reload = true });
        var route = SideQuestsRoute.Quests.Single(route => route.Name == id);
        route.Start(pilot);
        // Both stay null until their event happens, and ??= keeps the first count, so later
        // cancels or ticks cannot overwrite it.
        int? reloadsWhenGivenUp = null, reloadsWhenWon = null;
        pilot.Quest(id).Cancelled += (_, _) => reloadsWhenGivenUp ??= pilot.Reloads;
        pilot.Ticked += () =>
        {
            if (pilot.Quest(id).IsCompleted) reloadsWhenWon ??= pilot.Reloads;
        };

        route.Play(pilot);
        // Comparing with a null gives false, so this also fails if the quest was never given up or
        // never won. Equal counts fail as well: there must be a reload in between.
        Assert.True(reloadsWhenGivenUp < reloadsWhenWon, "a restart between giving up and winning");

        pilot.Reload();
        pilot.Talk(giver);
        var quest = pilot.Asset<QuestSecondary>(id);
        Assert.True(quest.IsCompleted);
        // The giver must not offer a quest that is already won, since accepting it again could
        // lead to a second reward.
        Assert.False(pilot.IsAsked);
        Assert.Equal(quest.Reward, pilot.Sesters);
        Assert.Equal(letter, quest.LetterInGame);
    }
}
