using Calvora.Tools.Piloting;

namespace Calvora.Tests.Game.World;

/// <summary>A child presses Space again and again; each press does what the child sees, and no more.</summary>
public sealed class PressTests
{
    private const string Yard = TestTown.Road + """
        - { name: sentry, template: world/townsperson, at: [6, 0], with: { character: characters/clodius, role: roles/soldier } }
        - { name: gate, template: world/door, at: [12, 0], with: { to: cellar } }
        - { name: cellar-floor, template: world/path, with: { points: [[0, -10], [20, -10]] } }
        - { name: cellar, template: world/door, at: [10, -10], with: { to: gate } }
        """;

    private const float Mashing = 0.15f;

    [Fact]
    public void The_presses_that_close_a_dialogue_do_not_open_it_again()
    {
        using var pilot = TestTown.Open(Yard);
        var openings = 0;
        var wasOpen = false;
        pilot.Ticked += () =>
        {
            if (pilot.Dialogue is not null && !wasOpen) openings++;
            wasOpen = pilot.Dialogue is not null;
        };

        pilot.Use("sentry");
        pilot.WaitUntil("the talk", () => pilot.Dialogue is not null);
        for (var presses = 0; presses < 40 && pilot.Dialogue is not null; presses++) Mash(pilot);
        Mash(pilot);
        Mash(pilot);
        pilot.Wait(0.5f);
        Assert.Equal((1, false), (openings, wasOpen));
    }

    [Fact]
    public void A_second_press_right_after_a_door_does_not_take_it_back()
    {
        using var pilot = TestTown.Open(Yard);
        pilot.Use("gate");
        pilot.Wait(0.45f);
        Mash(pilot);
        pilot.Wait(1);
        Assert.Equal(-10, pilot.Feet().Y, 0.01f);
    }

    private static void Mash(Pilot pilot)
    {
        pilot.HoldInteract(true);
        pilot.Tick();
        pilot.HoldInteract(false);
        pilot.Wait(Mashing);
    }
}
