/*
 * Checks measuring along splines, smoothing, and a follower that meets other splines, using paths
 * loaded from small scenes.
 */
using Calvora.Engine.Paths;

namespace Calvora.Tests.Engine.Paths;

public sealed class SplineTests
{
    [Fact]
    public void Percents_measure_length_in_world_space_and_follow_the_object()
    {
        using var app = TestApp.WithScene("- { name: path, at: [10, 0], scale: 2, Spline: [[0, 0], [3, 0], [3, 1]] }");
        var path = app.Find<Spline>();
        // In the world the points are (10, 0), (16, 0) and (16, 2), so the length is 6 + 2 = 8 and
        // half of it ends at (14, 0). The point nearest to (20, 1) is (16, 1), at 7 / 8 = 0.875.
        Assert.Equal((8, new Vector2(14, 0), 0.875), (path.Length, path.Evaluate(0.5), path.Project(new(20, 1))));

        path.Entity.Position = Vector2.Zero;
        // 7 is a fraction beyond 1 and not a distance, so it stops at the end of the path.
        Assert.Equal(new Vector2(6, 2), path.Evaluate(7));
    }

    [Fact]
    public void A_smooth_path_passes_its_points_and_never_doubles_back_on_a_short_segment()
    {
        using var app = TestApp.WithScene(
            "- Spline: { smooth: true, points: [[0, 0], [30, 0], [30.5, 0.2], [60, 3]] }");
        var path = app.Find<Spline>();
        var xs = Enumerable.Range(0, 2001).Select(i => path.Evaluate(i / 2000.0).X).ToList();
        // X may stand still but not fall between samples.
        Assert.Equal(xs.Order(), xs);
        Assert.InRange(path.DistanceTo(new Vector2(30.5f, 0.2f)), 0, 1e-4f);
    }

    [Fact]
    public void A_follower_reports_each_node_once_and_mere_crossings_are_no_nodes()
    {
        using var app = TestApp.WithScene("""
            - { name: road, Spline: { points: [[0, 0], [10, 0]], joins: true } }
            - { Spline: { points: [[3, 0], [3, 2]], joins: true } }
            - { Spline: { points: [[5, -1], [5, 1]], joins: true } }
            - { Spline: [[7, 0], [7, 2]] }
            - { Spline: { points: [[10, 0], [10, 2]], joins: true } }
            - { name: cart, at: [1, -0.5], SplineFollower: { speed: 6 } }
            """);
        var passed = new List<float>();
        app.Find<SplineFollower>().NodePassed += side => passed.Add(side.Node.Position.X);
        app.Run(3);
        // Nodes need joins on both splines and an end that touches: 5 is a mere crossing and 7
        // does not join. At speed 6 the cart could cover 18, but it stops at the road's end.
        Assert.Equal([3, 10], passed);
        Assert.Equal(new Vector2(10, 0), app.Find("cart").WorldPosition);
    }
}
