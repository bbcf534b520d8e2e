using Calvora.Engine.Cameras;
using Calvora.Engine.Paths;
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Checks that a shop's or a building's name is never under the interface. Seen by the hero's camera from the path
/// under it, its own floor, a sign stands either wholly clear of the band at the top of the view, where the buttons,
/// the banners, the notices and the open bag's rows lie, or wholly above the view.
/// </summary>
public sealed class SignInViewRule : IContentRule
{
    /// <summary>The share of the view's height from its top that the interface may cover, on a wide screen.</summary>
    public const float Band = 0.27f;

    /// <summary>Units by which a sign may reach into the band or the view: its board has a rim.</summary>
    private const float Leeway = 0.04f;

    public void CheckScene(Application app, Findings findings)
    {
        if (app.Scenes.FindAll<VirtualCamera>().Find(camera => camera.Follow?.Get<Player>() is not null) is not { } view)
            return;
        var paths = app.Scenes.FindAll<Spline>().FindAll(path => path.Entity.IsActive);
        foreach (var sign in app.Scenes.FindAll<SpriteView>().Where(IsSign))
        {
            var bounds = sign.WorldBounds;
            var below = Floors(paths, bounds.Center.X).Where(floor => floor < bounds.Bottom).ToList();
            if (below.Count == 0) continue;
            var floor = below.Max();
            var top = ViewTop(view, new(bounds.Center.X, floor));
            var isAbove = bounds.Bottom >= top - Leeway;
            var isClear = bounds.Top <= top - (Band * view.Size) + Leeway;
            if (isAbove || isClear) continue;
            findings.Add(sign, $"from the path at {floor:0.##} the interface covers this sign: put it "
                + $"{bounds.Top - (top - (Band * view.Size)):0.##} lower, or {top - bounds.Bottom:0.##} higher");
        }
    }

    private static bool IsSign(SpriteView view) =>
        view.Entity.IsActive && view.Sprite?.Id.Split('#') is [_, var name]
        && name.StartsWith("sign-", StringComparison.Ordinal);

    /// <summary>The heights of the paths that pass over or under a point of the street.</summary>
    private static IEnumerable<float> Floors(List<Spline> paths, float x)
    {
        foreach (var path in paths)
        {
            for (var i = 0; i + 1 < path.PointCount; i++)
            {
                var (from, to) = (path.GetPoint(i), path.GetPoint(i + 1));
                if (x < MathF.Min(from.X, to.X) || x > MathF.Max(from.X, to.X) || from.X == to.X) continue;
                yield return from.Y + ((to.Y - from.Y) * (x - from.X) / (to.X - from.X));
            }
        }
    }

    /// <summary>The top of the view of a hero standing there, as the camera's bounds hold it.</summary>
    private static float ViewTop(VirtualCamera view, Vector2 hero)
    {
        var half = view.Size / 2;
        var centre = hero.Y + view.Offset.Y;
        var bounds = Array.Find(view.Rooms, room => room.Contains(hero)) is { Width: > 0 } room ? room : view.Bounds;
        if (bounds is { } within && within.Height > view.Size)
            centre = Math.Clamp(centre, within.Bottom + half, within.Top - half);
        return centre + half;
    }
}
