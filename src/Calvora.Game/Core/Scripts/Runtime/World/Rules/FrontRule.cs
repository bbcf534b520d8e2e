using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Checks that what is drawn in front of the world, a shrub or a jar along the bottom of the screen, stays below the
/// feet of whoever walks a path behind it: the hero on the road is in front of the plants at its edge, and a leaf
/// over the legs reads as the hero walking behind them.
/// </summary>
public sealed class FrontRule : IContentRule
{
    /// <summary>World units that the top of such a picture keeps below the feet.</summary>
    public const float Clearance = 0.05f;

    /// <summary>The kit's sheet of accents that stand between the road and the eye.</summary>
    private const string Accents = "kit/front#";

    /// <summary>How far, side to side, a path's nearest point may lie from where it is looked for.</summary>
    private const float OnTheWay = 0.05f;

    public void CheckScene(Application app, Findings findings)
    {
        var paths = app.Scenes.FindAll<Spline>().FindAll(path => path.Joins && path.Length > 0);
        foreach (var view in app.Scenes.FindAll<SpriteView>())
        {
            if (!view.Entity.IsActive || view.Sprite?.Id.StartsWith(Accents, StringComparison.Ordinal) != true
                || GivesWay.DrawnAt(view).Layer != SortingLayer.Foreground) continue;
            var box = view.WorldBounds;
            if (Feet(paths, box, view.Entity.WorldPosition.Y) is { } feet && box.Top > feet - Clearance)
                findings.Add(view, $"it reaches {box.Top - feet + Clearance:0.00} too high, over the feet of whoever walks behind it: lower it");
        }
    }

    /// <summary>
    /// The highest feet on a path that passes behind the picture, within its width and above where it stands: what hangs
    /// from above, a drape, does not stand in front of the road.
    /// </summary>
    private static float? Feet(List<Spline> paths, Rect box, float standsAt)
    {
        float? highest = null;
        foreach (var path in paths)
        {
            foreach (var x in (ReadOnlySpan<float>)[box.Left, box.Center.X, box.Right])
            {
                var spot = path.Evaluate(path.Project(new Vector2(x, box.Bottom)));
                if (MathF.Abs(spot.X - x) > OnTheWay || spot.Y <= standsAt) continue;
                highest = MathF.Max(highest ?? spot.Y, spot.Y);
            }
        }

        return highest;
    }
}
