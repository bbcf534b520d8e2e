using Calvora.Engine.Interface;
using Calvora.Engine.Physics;
using Calvora.Engine.Scenes;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Calvora.Tests.Game.World;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Eruption;

/// <summary>Clodius's woodpiles, as a child meets them: what the hands hold, what a press does, and what is said.</summary>
public sealed class FireRescueTests
{
    private const string Mountain = "mountain";

    /// <summary>
    /// The water left is on the card in the hand, in a gauge and in words, from empty through full to each pour; a
    /// press at the fountain is always answered, full or not.
    /// </summary>
    [Fact]
    public void TheCardInTheHandShowsTheWaterLeftAndTheFountainAnswersEachPress()
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        var card = pilot.Find("amphora item");
        var (gauge, words) = (card.Find("level/gauge/water")!.Require<Image>(), card.Find("level/words")!.Require<Label>());
        string Shown() => card.Find("level")!.IsActive ? $"{gauge.Fill:0.0} {words.Text}" : "nothing";

        var seen = new List<string> { Shown() };
        pilot.Use("spout");
        pilot.Wait(0.3f);
        seen.Add(Shown());
        Assert.Equal(new LocalizedString("rescue.clodius.filled").Value, pilot.CalledOut);
        pilot.Wait(4);
        pilot.PressInteract();
        pilot.Wait(0.3f);
        Assert.Equal(new LocalizedString("rescue.clodius.still-full").Value, pilot.CalledOut);
        var middle = Fires(pilot)[1];
        pilot.Use(middle);
        pilot.Wait(0.5f);
        seen.Add(Shown());

        Assert.Equal(["0.0 Empty", "1.0 Full", "0.8 4 of 5"], seen);
    }

    /// <summary>
    /// Having filled the amphora and walked on a step past the spout toward the basket, a press is still for the
    /// fountain: the amphora stays in hand.
    /// </summary>
    [Fact]
    public void APressAtTheFountainWithTheAmphoraIsForTheFountainNotTheBasketBeyond()
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        pilot.Use("spout");
        var spout = pilot.Find("spout").Require<Collider>();
        pilot.WalkTo(new Vector2(spout.Center.X - 0.7f, 0));
        pilot.Push(-Vector2.UnitX);
        pilot.Wait(0.05f);
        pilot.Push(Vector2.Zero);
        pilot.Wait(4);

        pilot.PressInteract();
        pilot.Wait(0.4f);

        Assert.Equal("street-rescues/amphora", pilot.Player.Stuff.HandSlot.GetItem()?.Id);
        Assert.Equal(new LocalizedString("rescue.clodius.still-full").Value, pilot.CalledOut);
    }

    /// <summary>
    /// Anywhere before the fountain as it is drawn, its niche included, a press fills the amphora: with it empty in
    /// hand, just past either side of the niche and facing away; with empty hands, it lying a step aside, which the
    /// press takes up. Only another thing in hand is refused, with where the amphora is.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1, "amphora", "rescue.clodius.filled")]
    [InlineData(-1.3f, -1, "amphora", "rescue.clodius.filled")]
    [InlineData(0.4f, -1, null, "rescue.clodius.filled")]
    [InlineData(0.4f, -1, "basket", "rescue.clodius.no-vessel")]
    public void APressBeforeTheFountainFillsTheAmphoraAtHand(float fromSpout, int facing, string? held, string said)
    {
        using var pilot = StartAtTheFires();
        if (held is not null) pilot.TakeInHand(held);
        var spout = pilot.Find("spout").WorldPosition.X;
        pilot.WalkTo(new Vector2(spout + fromSpout - facing * 0.5f, 0));
        pilot.Push(Vector2.UnitX * facing);
        pilot.WaitUntil("the hero at the spot", () => (pilot.Feet().X - spout - fromSpout) * facing >= 0);
        pilot.Push(Vector2.Zero);
        pilot.Wait(1);

        pilot.PressInteract();
        pilot.Wait(0.4f);

        Assert.Equal(new LocalizedString(said).Value, pilot.CalledOut);
        var full = said == "rescue.clodius.filled";
        Assert.Equal($"street-rescues/{(full ? "amphora" : held)}", pilot.Player.Stuff.HandSlot.GetItem()?.Id);
        Assert.Equal(full, !SauvetageClodiusTask.Amphora.IsEmpty);
    }

    /// <summary>
    /// Walking past Clodius into the way that the fire closes, against the clock, the hero says why over its head: no
    /// window opens to take the next presses, and the clock runs on as the child walks back.
    /// </summary>
    [Fact]
    public void TheClosedWayIsCalledOutWithoutAWindowDuringTheCountdown()
    {
        using var pilot = StartAtTheFires();
        pilot.WaitUntil("the countdown", () => SauvetageTimer.Instance.IsRunning, 5);
        var stay = new LocalizedString("rescue.clodius.stay").Value;

        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the way to be closed", () => pilot.CalledOut == stay, 15);
        Assert.Null(pilot.Dialogue);
        pilot.Push(-Vector2.UnitX);
        var x = pilot.Player.Entity.WorldPosition.X;
        pilot.Wait(0.5f);
        pilot.Push(Vector2.Zero);

        Assert.True(pilot.Player.Entity.WorldPosition.X < x - 0.5f, "the walk back to walk");
        Assert.Null(pilot.Dialogue);
    }

    /// <summary>
    /// A press with the amphora in hand and nothing at reach tells where it goes next, empty or with water, and never
    /// speaks of rolling, which nothing there asks for.
    /// </summary>
    [Fact]
    public void APressAtNothingWithTheAmphoraSaysWhereToFillOrPour()
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        var said = new List<string>();

        foreach (var fill in (ReadOnlySpan<bool>)[false, true])
        {
            if (fill) pilot.Use("spout");
            pilot.Wait(5);
            var spot = Clear(pilot);
            pilot.WalkTo(spot);
            pilot.Wait(0.6f);
            pilot.PressInteract();
            pilot.Wait(0.3f);
            said.Add(pilot.CalledOut);
        }

        Assert.Equal([new LocalizedString("rescue.clodius.go-fill").Value, new LocalizedString("rescue.clodius.go-pour").Value],
            said);
    }

    /// <summary>
    /// One press with the ring on the middle pile pours on the middle pile, and the hero stays by it: the ring is
    /// still there after, for the next press.
    /// </summary>
    [Theory]
    [InlineData(-0.9f)]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    public void APressPoursOnThePileRingedAtThePressAndTheRingStays(float stopAt)
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        pilot.Use("spout");
        var fires = Fires(pilot);
        var middle = fires[1];
        pilot.WalkTo(middle.Entity.WorldPosition with { Y = 0 } + new Vector2(stopAt, 0));
        pilot.Wait(0.4f);
        Assert.Same(middle, pilot.Player.Interaction.Current);
        var sizes = fires.Select(fire => fire.Size).ToList();

        pilot.PressInteract();
        pilot.Wait(0.8f);

        Assert.True(middle.Size < sizes[1], "the middle pile to be poured on");
        Assert.True(fires[0].Size >= sizes[0] && fires[2].Size >= sizes[2], "no other pile to be poured on");
        Assert.Same(middle, pilot.Player.Interaction.Current);
    }

    /// <summary>A walk key pressed just after filling walks, with the water kept.</summary>
    [Fact]
    public void AWalkKeyAtTheFountainWalksOnWithTheWater()
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        pilot.Approach(pilot.Find("spout").Require<SauvetageClodiusFountain>());
        var x = pilot.Player.Entity.WorldPosition.X;

        pilot.PressInteract();
        pilot.Wait(0.1f);
        pilot.Push(Vector2.UnitX);
        pilot.Wait(0.6f);
        pilot.Push(Vector2.Zero);

        Assert.True(pilot.Player.Entity.WorldPosition.X > x + 0.8f, "the walk key to walk");
        Assert.Equal(SauvetageClodiusTask.Amphora.Capacity, SauvetageClodiusTask.Amphora.Shots);
    }

    /// <summary>
    /// A child presses on and on through the last pour; Clodius's thanks wait for the hands to rest, and then the
    /// first of his lines is on the screen for as long as it takes to read, not pressed away.
    /// </summary>
    [Fact]
    public void PressesOfTheLastPourDoNotReadOnClodiussThanks()
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        pilot.Use("spout");
        var fires = Fires(pilot);
        foreach (var fire in fires.Where(fire => fire != fires[1])) fire.UpdateSize(0);
        var middle = fires[1];
        pilot.Approach(middle);
        var first = new LocalizedString("rescue.clodius.farewell").Value.Split("---")[0][..20];

        while (!middle.IsPutOut) Press();
        for (var press = 0; press < 10; press++) Press();
        pilot.Wait(1.2f);

        Assert.Contains(first, pilot.Dialogue?.Text ?? "nothing open");

        void Press()
        {
            pilot.PressInteract();
            pilot.Wait(0.3f);
        }
    }

    /// <summary>Space held at a fire with water in hand pours on, as it digs at a heap, until the fire is out.</summary>
    [Fact]
    public void SpaceHeldAtAFirePoursOnUntilItIsOut()
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        pilot.Use("spout");
        var middle = Fires(pilot)[1];
        pilot.Approach(middle);

        pilot.HoldInteract(true);
        pilot.WaitUntil("the fire to go out", () => middle.IsPutOut, 4);
        pilot.HoldInteract(false);

        Assert.InRange(SauvetageClodiusTask.Amphora.Poured, 2, 5);
    }

    /// <summary>The pour that empties the amphora on the last fire sends nobody back to the fountain.</summary>
    [Fact]
    public void TheLastPourDoesNotSendTheHeroBackToTheFountain()
    {
        using var pilot = StartAtTheFires();
        pilot.TakeInHand("amphora");
        pilot.Use("spout");
        var amphora = SauvetageClodiusTask.Amphora;
        while (amphora.Shots > 1) amphora.Use();
        var fires = Fires(pilot);
        foreach (var fire in fires.Where(fire => fire != fires[1])) fire.UpdateSize(0);
        var middle = fires[1];
        middle.UpdateSize(middle.SizeLossPerWater);
        pilot.Approach(middle);

        pilot.PressInteract();
        pilot.Wait(0.3f);

        Assert.True(middle.IsPutOut && amphora.IsEmpty);
        Assert.False(pilot.CalledOut == new LocalizedString("rescue.clodius.empty").Value, "back to the fountain");
    }

    /// <summary>
    /// The guide's word after a failure fits it: a fire that reached Clodius is not the clock running out, which may
    /// come with the middle pile long out; neither speaks of an order that the fires never ask for.
    /// </summary>
    [Theory]
    [InlineData(false, "rescue.clodius.reached-hint", "rescue.clodius.hint")]
    [InlineData(true, "rescue.clodius.hint", "rescue.clodius.reached-hint")]
    public void TheAdviceAfterAFailureFitsWhatHappened(bool timeRunsOut, string heard, string unheard)
    {
        using var pilot = StartAtTheFires();
        var fires = Fires(pilot);

        pilot.FailBy(Mountain, () =>
        {
            if (!timeRunsOut) fires[2].UpdateSize(1);
            else
            {
                fires[1].UpdateSize(0);
                // Held back, so that only the clock fails the rescue.
                while (SauvetageTimer.Instance is { HasCountdown: true } && pilot.IsAt(Mountain, "e5"))
                {
                    foreach (var fire in fires.Where(fire => !fire.IsPutOut)) fire.UpdateSize(0.3f);
                    pilot.Wait(5);
                }
            }
        });

        Assert.True(pilot.HasHeard(heard) && !pilot.HasHeard(unheard), $"{heard} to be said, not {unheard}");
    }

    private static List<SauvetageClodiusFire> Fires(Pilot pilot) =>
        pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderBy(fire => fire.Entity.WorldPosition.X).ToList();

    // Between the fountain and the fires, where a press reaches nothing.
    private static Vector2 Clear(Pilot pilot)
    {
        for (var x = 70f; x < 74; x += 0.25f)
        {
            var spot = new Vector2(x, 0);
            if (pilot.Player.FirstInRange(spot, 1) is null && pilot.Player.FirstInRange(spot, -1) is null) return spot;
        }

        throw new InvalidOperationException("no spot out of reach between the fountain and the fires");
    }

    private static Pilot StartAtTheFires()
    {
        var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "e5", 0.316));
        pilot.Settle();
        return pilot;
    }
}
