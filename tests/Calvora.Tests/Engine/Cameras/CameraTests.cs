/*
 * Checks how the camera follows, stays within limits and changes between virtual cameras. Tests
 * build a small scene, move the hero or change a CameraPriority, advance time and read the
 * resulting Position, Size and View. The highest priority decides which virtual camera is shown,
 * so raising one and lowering it again drives the camera there and back.
 */
using Calvora.Engine.Cameras;

namespace Calvora.Tests.Engine.Cameras;

public class CameraTests
{
    /// <summary>
    /// main wins at first with priority 5. close-up is 10 units from the hero's view, near enough
    /// to glide to; far-room is 20 away, which is more than a screen.
    /// </summary>
    private const string Street = """
        - { name: hero, at: [20, 0] }
        - { name: close-up, at: [30, 1], VirtualCamera: { size: 3.6, blendTime: 2 } }
        - { name: far-room, at: [40, 1], VirtualCamera: { blendTime: 2 } }
        - { name: main, VirtualCamera: { priority: 5, follow: hero, offset: [0, 2], bounds: [0, -5, 50, 15] } }
        """;

    [Fact]
    public void ItStartsOnItsTargetTrailsAWalkAndCutsAfterATeleportWithinBounds()
    {
        using var test = TestApp.WithScene(Street);
        var (camera, hero) = (test.App.Camera, test.Find("hero"));
        Assert.Equal(new(20, 2), camera.Position);

        test.Run(0.1f);
        hero.Position = new(21, 0);
        test.Run(0.1f);
        // Shortly after a one-unit step the camera has covered only part of it: it trails rather
        // than jumps.
        Assert.InRange(camera.Position.X, 20.1f, 20.6f);
        test.Run(3);
        Assert.Equal(21, camera.Position.X, 0.01f);

        hero.Position = new(1, 0);
        test.Tick();
        // Centred on x = 1 the view would reach past the left bound, so its edge stops at 0. One
        // tick is enough because a 20-unit jump is cut to.
        Assert.Equal(0, camera.View.Left, 0.001f);
    }

    [Fact]
    public void ARoomHoldsTheViewOnlyWhileTheTargetIsInIt()
    {
        using var test = TestApp.WithScene("""
            - { name: hero, at: [101, 21] }
            - VirtualCamera: { follow: hero, bounds: [0, -5, 50, 15], rooms: [[100, 20, 12.8, 7.2]] }
            """);
        // The centre of the room: 100 + 12.8 / 2 and 20 + 7.2 / 2. The room lies outside the
        // bounds, so it must take their place while the hero is in it.
        Assert.True(Vector2.Distance(new(106.4f, 23.6f), test.App.Camera.Position) < 0.01f);

        test.Find("hero").Position = new(20, 0);
        test.Tick();
        Assert.Equal(new(20, 0), test.App.Camera.Position);
    }

    [Fact]
    public void ItGlidesToTheHighestPriorityAndBackFromWhereverItIs()
    {
        using var test = TestApp.WithScene(Street);
        var (camera, closeUp) = (test.App.Camera, test.Find("close-up").Require<VirtualCamera>());
        test.Run(0.1f);

        closeUp.CameraPriority = 100;
        test.Run(1);
        // One of the two seconds has passed, so place and size are halfway: 20 to 30 gives 25, and
        // 7.2 to 3.6 gives 5.4.
        Assert.Equal(25, camera.Position.X, 0.1f);
        Assert.Equal(5.4f, camera.Size, 0.1f);

        closeUp.CameraPriority = 0;
        test.Tick();
        // The way back starts from the half-finished blend; starting from close-up itself would
        // show 30 here.
        Assert.Equal(25, camera.Position.X, 0.1f);
        test.Run(2);
        Assert.Equal((new Vector2(20, 2), Camera.DefaultSize), (camera.Position, camera.Size));
    }

    /// <summary>A view more than a screen's width away is cut to and back from, never swept to through the rooms between.</summary>
    [Fact]
    public void ItCutsToAndBackFromAViewMoreThanAScreenAway()
    {
        using var test = TestApp.WithScene(Street);
        var (camera, far) = (test.App.Camera, test.Find("far-room").Require<VirtualCamera>());
        test.Run(0.1f);

        far.CameraPriority = 100;
        test.Tick();
        Assert.Equal(new Vector2(40, 1), camera.Position);
        Assert.False(camera.IsBlending);

        far.CameraPriority = 0;
        test.Tick();
        Assert.Equal(new Vector2(20, 2), camera.Position);
    }
}
