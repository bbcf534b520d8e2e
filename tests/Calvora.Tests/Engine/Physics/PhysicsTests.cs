/*
 * Checks contact events and overlap queries on colliders loaded from small scenes.
 */
using Calvora.Engine.Physics;

namespace Calvora.Tests.Engine.Physics;

public sealed class PhysicsTests
{
    [Fact]
    public void A_falling_body_touches_each_box_once_and_again_when_the_box_is_switched_back_on()
    {
        using var app = TestApp.WithScene("""
            - { name: stone, at: [0, 5], Collider: 0.2, Body: { gravityScale: 1 } }
            - { name: pond, at: [0, -50], Collider: [2, 100] }
            - { name: reed, Collider: 1, at: [1.2, 0] }
            """);
        var pond = app.Find("pond").Require<Collider>();
        var touched = new List<string>();
        pond.ContactBegan += other => touched.Add(other.Entity.Name);
        // The pond's top is at y = 0, about one second of falling at 9.81, so contact comes
        // between 0.9 and 1.2 seconds. The reed overlaps the pond but has no body, and must not be
        // reported.
        app.Run(0.9f);
        Assert.Empty(touched);

        app.Run(0.3f);
        pond.Enabled = false;
        pond.Enabled = true;
        app.Run(0.3f);
        Assert.Equal(["stone", "stone"], touched);
    }

    [Fact]
    public void A_query_finds_live_boxes_of_its_layer_and_no_more_than_fit()
    {
        using var app = TestApp.WithScene("""
            - { layer: Other, Collider: 9 }
            - { layer: Zones, active: false, Collider: 9 }
            - { name: mirrored, layer: Zones, scale: [-2, 1], Collider: { offset: [1, 0] }, repeat: 3 }
            """);
        // Offset 1 at scale -2 centres the boxes on x = -2. Three copies lie there, but the array
        // holds two. The origin is covered only by a box of another layer and an inactive one.
        Assert.Equal(2, app.App.Physics.Overlap(new(-2.9f, 0), Vector2.Zero, "Zones", new Collider?[2]));
        Assert.Null(app.App.Physics.FirstOverlap(Vector2.Zero, Vector2.One, "Zones"));
    }
}
