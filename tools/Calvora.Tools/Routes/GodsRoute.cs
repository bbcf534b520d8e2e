/*
 * Plays the panel where gods are given titles, first badly and then to the end. PanelRoute.Play
 * runs Dabble, gives the game up, may reload, accepts it again and runs Win, so what Dabble leaves
 * behind is what Win first proves to be gone.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary;
using Core.Scripts.Runtime.Quests.Secondary.Mythologie;

namespace Calvora.Tools.Routes;

/// <summary>Takes Neptune for Mars, leaves with a title still chosen, then names the gods from left to right.</summary>
public sealed class GodsRoute() : PanelRoute<MythologieGame>("forum", "priestess")
{
    protected override void Dabble(Pilot pilot, MythologieGame game)
    {
        Call(pilot, God.Mars);
        pilot.Expect(!game.Current.IsCorrect);
        pilot.Wait(0.6f);
        pilot.Shot("wrong title");
        Call(pilot, God.Neptune);
        pilot.Click("next-god");
        pilot.Click("title-Diane");
    }

    protected override void Win(Pilot pilot, MythologieGame game)
    {
        // Dabble had solved Neptune and picked a title for Diane without confirming it. Neptune
        // must be unsolved again, and a bare confirm at Diane must not solve her, or the old
        // choice has outlived the panel.
        pilot.Expect(game.Current is { God: God.Neptune, IsCorrect: false });
        pilot.Click("next-god");
        pilot.Click("confirm");
        pilot.Expect(game.Current is { God: God.Diane, IsCorrect: false });
        pilot.Click("previous-god");
        while (true)
        {
            if (!game.Current.IsCorrect) Call(pilot, game.Current.God);
            pilot.Expect(game.Current.IsCorrect);
            pilot.Wait(1);
            pilot.Shot($"{game.Current.God}");
            // Tested before moving on, so the loop ends at the god whose title completes the
            // panel.
            if (pilot.Find<QuestSecondaryUI>().IsCompleted) return;
            pilot.Click("next-god");
        }
    }

    private static void Call(Pilot pilot, God god)
    {
        pilot.Click($"title-{god}");
        pilot.Click("confirm");
    }
}
