/*
 * Plays the clerk's card game by looking up the right answer on the card in play, then choosing it
 * or its opposite. Dabble leaves a round unfinished, and Win expects to start again from rank 0.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary.Society;

namespace Calvora.Tools.Routes;

/// <summary>Slips at the foot of the ladder, and again on becoming free; then climbs to the top.</summary>
public sealed class SocialLadderRoute() : PanelRoute<SocietyGame>("forum", "clerk")
{
    protected override void Dabble(Pilot pilot, SocietyGame game)
    {
        Answer(pilot, rightly: false);
        pilot.Expect(game.Rank == 0);
        Answer(pilot, rightly: true);
        pilot.Click("answer-yes");
    }

    protected override void Win(Pilot pilot, SocietyGame game)
    {
        pilot.Expect(game.Rank == 0);
        // Three right answers lead from rank 0 to a freed card; the slip then drops to rank 2 and
        // a slave card, so the last loop counts from 2.
        for (var rung = 0; rung < 3; rung++) Answer(pilot, rightly: true);
        pilot.Expect(InPlay(pilot).Cls == SocietyCardClass.Freed);
        Answer(pilot, rightly: false);
        pilot.Expect(game.Rank == 2 && InPlay(pilot).Cls == SocietyCardClass.Slave);
        for (var rung = 2; rung < SocietyGame.MaxRank; rung++) Answer(pilot, rightly: true);
    }

    private static SocietyCard InPlay(Pilot pilot) => pilot.Find<SocietyCardUI>().Card;

    private static void Answer(Pilot pilot, bool rightly)
    {
        pilot.Wait(0.5f);
        pilot.Shot("question");
        // Yes is clicked when its correctness equals the wish: if Yes is wrong and a wrong answer
        // is wanted, false equals false and Yes is chosen.
        pilot.Click(InPlay(pilot).Yes.IsCorrect == rightly ? "answer-yes" : "answer-no");
        pilot.Shown(rightly ? "right-mark" : "wrong-mark");
        pilot.Wait(0.5f);
        pilot.Shot("explanation");
        pilot.Click("next-card");
    }
}
