using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Drawing;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tests.Game.World;

public sealed class RoomTests
{
    private const string Square = TestTown.Road + """
        - { name: sentry, template: world/townsperson, at: [10, 0], with: { character: characters/clodius, role: roles/soldier } }
        - { name: lamp, template: world/item, at: [20, 0], with: { item: test/lamp } }
        - { name: loaf, template: world/item, at: [20.9, 0], with: { item: test/loaf } }
        - { name: guard, template: world/townsperson, at: [30, 0], with: { character: characters/clodius, role: roles/soldier } }
        - { name: jug, template: world/item, at: [15, 0], with: { item: test/note } }
        - { name: mute, template: world/townsperson, at: [14.3, 0], with: { character: characters/hero, role: roles/soldier } }
        """;

    // A walk let go on top of someone standing leaves the hero beside them, on the side it came from, rather than
    // inside them. On top of a thing, the hero stays where it stopped.
    [Theory]
    [InlineData(6f, 10f, "sentry", -1)]
    [InlineData(18f, 10f, "sentry", 1)]
    [InlineData(18f, 20f, "lamp", 0)]
    public void A_hero_who_stops_inside_someone_standing_steps_beside_them(float from, float to, string who, int side)
    {
        using var pilot = TestTown.Open(Square);
        pilot.WalkTo(new Vector2(from, 0));
        pilot.WalkTo(new Vector2(to, 0));
        pilot.Wait(1);

        var offset = pilot.Feet().X - pilot.Find(who).WorldPosition.X;
        if (side == 0) Assert.InRange(MathF.Abs(offset), 0, 0.1f);
        else
        {
            Assert.Equal(side, MathF.Sign(offset));
            Assert.InRange(MathF.Abs(offset), 0.85f, 0.95f);
        }
    }

    // At the river the eight friends stand in a row along the hero's way: passing over one, the hero goes behind them,
    // and a walk let go on one leaves the hero beside that friend. The hero never covers a friend.
    [Theory]
    [InlineData("dromo")]
    [InlineData("zavarava")]
    [InlineData("mother")]
    public void At_the_river_the_hero_passes_behind_the_friends_and_stops_beside_them(string friend)
    {
        using var pilot = new Tools.Piloting.Pilot(new Tools.Piloting.PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(Tools.Piloting.SavedGame.DuringTheEruption("river", "e9", 0.118));
        pilot.ListenUntil("the reunion", () => pilot.IsAt("mountain", "reunion"));
        pilot.Settle();
        var them = pilot.Find($"friends/{friend}");
        var x = them.WorldPosition.X;
        pilot.WalkTo(new Vector2(x - 1.5f, pilot.Feet().Y));
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the hero over the friend", () => pilot.Feet().X >= x, 5);
        Assert.True(Drawn(them).CompareTo(Drawn(pilot.Player.Entity)) > 0, $"{friend} drawn over the hero passing");

        pilot.Push(Vector2.Zero);
        pilot.Wait(1);
        Assert.InRange(MathF.Abs(pilot.Feet().X - x), 0.7f, 1.2f);
    }

    private static (SortingLayer, int) Drawn(Entity who) => GivesWay.DrawnAt(who.GetInChildren<RigView>()!);

    // Used from on top of them, a person or a thing is not covered by the hero, who steps beside them and faces them:
    // on the side it came from, unless another thing would then be nearer, a gate would take the hero away, or someone
    // else stands there.
    [Theory]
    [InlineData("sentry", 9.95f, -1)]
    [InlineData("sentry", 10.05f, 1)]
    [InlineData("lamp", 20.05f, -1)]
    [InlineData("guard", 30.05f, -1)]
    [InlineData("jug", 14.9f, 1)]
    public void TheHeroStepsBesideWhatItUses(string used, float from, int side)
    {
        using var pilot = TestTown.Open(Square + "\n" + TestTown.Gate("out", "alley", "in", 31.2f, auto: true));
        var x = pilot.Find(used).WorldPosition.X;
        pilot.WalkTo(new Vector2(from, 0));
        pilot.PressInteract();
        pilot.Wait(0.5f);

        var offset = pilot.Feet().X - x;
        Assert.Equal(side, MathF.Sign(offset));
        Assert.InRange(MathF.Abs(offset), 0.7f, 0.95f);
        Assert.Equal(side < 0, pilot.Player.LookDirection == CharacterController.Direction.Right);
        if (HUDItemDescription.InstanceOrNone?.IsOpen == true) pilot.PressInteract();
        pilot.Settle();
        pilot.Wait(1);
        Assert.Equal("yard", pilot.App.Scenes.Name);
    }

    // Between two who stand close, pressed at the one on the left: the hero takes the shorter step on its own side,
    // rather than crossing the one it talks to to stand on the far side.
    [Fact]
    public void Between_two_close_together_the_hero_stays_on_its_own_side()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: sentry, template: world/townsperson, at: [10, 0], with: { character: characters/clodius, role: roles/soldier } }
            - { name: twin, template: world/townsperson, at: [11.2, 0], with: { character: characters/hero, role: roles/soldier } }
            """);
        pilot.WalkTo(new Vector2(12.5f, 0));
        pilot.WalkTo(new Vector2(10.55f, 0));
        pilot.PressInteract();
        pilot.Wait(0.5f);

        Assert.NotNull(pilot.Dialogue);
        Assert.InRange(pilot.Feet().X, 10.45f, 11.2f - 0.45f);
        Assert.Equal(CharacterController.Direction.Left, pilot.Player.LookDirection);
    }
}
