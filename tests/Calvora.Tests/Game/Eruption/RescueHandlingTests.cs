using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Calvora.Tests.Game.World;
using static Calvora.Tools.Routes.SouthRescuesRoute;

namespace Calvora.Tests.Game.Eruption;

/// <summary>
/// The rescues played as a child plays them: a press on the run, a little short or a step past, while still sliding
/// after letting go of the key.
/// </summary>
public sealed class RescueHandlingTests
{
    private const string Omen = "omen";

    // Each rescue asks for its own thing, the scarf included, which the fountain turns into the wet one that Mother
    // needs; the decoy beside it is asked for by nobody.
    [Theory]
    [InlineData("m4", "cushion", "pot")]
    [InlineData("e1", "torch", "sword")]
    [InlineData("e2", "scarf", "jewels")]
    [InlineData("e3", "shovel", "broom")]
    [InlineData("e4", "water", "garum")]
    [InlineData("e5", "amphora", "basket")]
    [InlineData("e6", "mask", "mirror")]
    [InlineData("e7", "dromo-rescue/rope", null)]
    public void Every_rescue_needs_its_own_thing_and_not_the_decoy(string step, string needed, string? decoy)
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(step switch
        {
            "m4" => SavedGame.AfterTheGames(District, step, 1),
            "e1" or "e2" => SavedGame.DuringTheEruption(District, step, step == "e1" ? 0.775 : 0.18),
            _ => SavedGame.DuringTheEruption(StreetRescuesRoute.Street, step, 0.3),
        });
        pilot.ListenUntil("the rescue", () => pilot.IsAt(step == "m4" ? Omen : "mountain", step == "m4" ? "save-aristote" : step));

        Assert.True(pilot.Find(needed).Require<PickableItem>().IsNeeded, $"{step} does not need the {needed}");
        if (decoy is not null) Assert.False(pilot.Find(decoy).Require<PickableItem>().IsNeeded, $"{step} needs the {decoy}");
    }

    // The cushion lies at 17.8 and the pot on the stall at 10.2. What the rescue needs is taken on the move, from a
    // step past it, or walked up to from a few steps short, and is never rolled past; what it does not need is still
    // rolled past rather than taken.
    [Theory]
    [InlineData("cushion", 17.0f, true, "cushion")]
    [InlineData("cushion", 18.3f, true, "cushion")]
    [InlineData("cushion", 18.2f, false, "cushion")]
    [InlineData("cushion", 15.8f, true, "cushion")]
    [InlineData("cushion", 15.8f, false, "cushion")]
    [InlineData("pot", 10.2f, true, "roll")]
    public void A_press_on_the_run_takes_what_the_rescue_needs_and_rolls_past_the_rest(
        string aimedAt, float pressAt, bool keyHeld, string outcome)
    {
        using var pilot = StartTheRescue();
        pilot.WalkTo(new Vector2(pilot.Find(aimedAt).WorldPosition.X - 4.5f, 0));
        bool rolled = false;
        pilot.Player.Entity.Require<PlayerRollingAbility>().Rolling += (_, _) => rolled = true;

        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the hero at the spot", () => pilot.Feet().X >= pressAt);
        if (!keyHeld)
        {
            // Let go, and pressed while the hero still slides on.
            pilot.Push(Vector2.Zero);
            pilot.Tick(4);
        }
        pilot.PressInteract();
        pilot.Push(Vector2.Zero);
        pilot.Wait(1);

        var held = pilot.Player.Stuff.HandSlot.GetItem()?.Id.Split('/')[^1];
        Assert.Equal(outcome, held ?? (rolled ? "roll" : "still"));
    }

    // A child who ran past the cushion to the end of the road, where the hero says that Aristote needs her, lets go and
    // presses: the hero goes back for the cushion and takes it, rather than crouch in a roll against the end.
    [Fact]
    public void A_press_at_the_end_of_the_road_past_the_cushion_goes_back_for_it()
    {
        using var pilot = StartTheRescue();
        pilot.WalkTo(new Vector2(16, 0));
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the end of the road", () => pilot.CalledOut != "", 5);
        pilot.Push(Vector2.Zero);
        pilot.Wait(0.3f);
        Assert.True(pilot.Feet().X > 18.5f, $"the hero stopped at {pilot.Feet().X}");

        pilot.HoldInteract(true);
        pilot.Tick();
        pilot.HoldInteract(false);
        pilot.WaitAtMost(2, () => pilot.Player.Stuff.HandSlot.HasItem());
        Assert.Equal("cushion", pilot.Player.Stuff.HandSlot.GetItem()?.Id.Split('/')[^1]);
    }

    // Coming back with the cushion, a press anywhere in sight of Aristote hands it over, the hero walking the last steps,
    // and never answers that full hands cannot roll: on the run from afar, standing by the pot, or a step short.
    [Theory]
    [InlineData(12.9f, true)]
    [InlineData(10.6f, false)]
    [InlineData(9.6f, true)]
    public void A_press_with_the_cushion_in_sight_of_Aristote_hands_it_over(float pressAt, bool keyHeld)
    {
        using var pilot = StartTheRescue();
        pilot.TakeInHand("cushion");
        pilot.WalkTo(new Vector2(15, 0));
        bool refused = false;
        void Watch() => refused |= pilot.CalledOut != "";
        pilot.Ticked += Watch;

        pilot.Push(-Vector2.UnitX);
        pilot.WaitUntil("the hero at the spot", () => pilot.Feet().X <= pressAt);
        if (!keyHeld)
        {
            pilot.Push(Vector2.Zero);
            pilot.Wait(0.5f);
        }
        pilot.PressInteract();
        pilot.Push(Vector2.Zero);
        pilot.WaitUntil("the cushion handed over", () => !pilot.IsAt(Omen, "save-aristote"), 3);
        pilot.Ticked -= Watch;

        Assert.False(refused, "the hero said that full hands cannot roll");
        Assert.InRange(pilot.Feet().X, 7, 10);
    }

    // The card of what the hero carries follows the hand: once the cushion is on Aristote's head it no longer shows.
    [Fact]
    public void The_carried_card_lets_go_of_the_cushion_with_the_hand_over()
    {
        using var pilot = StartTheRescue();
        pilot.TakeInHand("cushion");
        pilot.Wait(1);
        Assert.True(pilot.Find("Hand category").IsActive, "no card while the cushion is carried");

        pilot.Use("aristote");
        pilot.WaitUntil("the cushion handed over", () => !pilot.IsAt(Omen, "save-aristote"), 3);
        // The card's own fade out, and no more.
        pilot.Wait(0.5f);
        Assert.False(pilot.Find("Hand category").IsActive, "the card still shows the cushion");
    }

    // A child who ran a little past Aristote with the cushion and stopped presses where it stands: the hero turns back
    // to him and hands it over, rather than answer that full hands cannot roll.
    [Fact]
    public void A_press_with_the_cushion_just_past_Aristote_turns_back_to_him()
    {
        using var pilot = StartTheRescue();
        pilot.TakeInHand("cushion");
        pilot.WalkTo(new Vector2(2.8f, 0.2f));
        pilot.Wait(0.5f);
        Assert.Equal(Core.Scripts.Runtime.Characters.CharacterController.Direction.Left, pilot.Player.LookDirection);

        pilot.PressInteract();
        pilot.WaitUntil("the cushion handed over", () => !pilot.IsAt(Omen, "save-aristote") || pilot.CalledOut != "", 3);
        Assert.False(pilot.CalledOut != "", "the hero said that full hands cannot roll");
    }

    // Read through at a slow child's pace, the thanks and the guide's "Talk to Aristote" end with Aristote under the
    // story's "!": the story has moved on, and a press where the hero stands talks to him rather than wait the pace out.
    [Fact]
    public void After_the_thanks_a_press_by_Aristote_talks_to_him()
    {
        using var pilot = StartTheRescue();
        pilot.TakeInHand("cushion");
        pilot.Use("aristote");
        pilot.WaitUntil("the thanks", () => pilot.Dialogue is not null, 30);
        while (!pilot.HasControl || pilot.Dialogue is not null)
        {
            if (pilot.Dialogue is null)
            {
                pilot.Tick();
                continue;
            }

            pilot.Wait(3.5f);
            pilot.HoldInteract(true);
            pilot.Tick();
            pilot.HoldInteract(false);
            pilot.Tick(2);
        }

        pilot.Wait(1);
        Assert.True(pilot.Player.PressWouldUse is Component { Entity.Name: "aristote" }, "no prompt by Aristote");
        pilot.HoldInteract(true);
        pilot.Tick();
        pilot.HoldInteract(false);
        pilot.Wait(0.5f);
        Assert.NotNull(pilot.Dialogue);
    }

    private static Pilot StartTheRescue()
    {
        var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.AfterTheGames(District, "m4", 1));
        pilot.ListenUntil("the first rescue", () => pilot.IsAt(Omen, "save-aristote"));
        pilot.Settle();
        return pilot;
    }
}
