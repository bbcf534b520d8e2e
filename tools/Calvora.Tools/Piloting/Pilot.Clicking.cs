using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;

namespace Calvora.Tools.Piloting;

// Working the interface. Only what is really on top, at rest and on the screen can be clicked or dragged.
public sealed partial class Pilot
{
    private static readonly float[] Fractions = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>The active object of that name or path, waiting for one to appear.</summary>
    public Entity Shown(string path, float limit = 20)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var outer = path.Split('/')[..^1];
        Entity? Seek() => App.Scenes.Roots.SelectMany(root => root.SelfAndDescendants())
            .FirstOrDefault(entity => entity.IsActive && entity.Name == name && LiesBelow(entity, outer));
        WaitUntil($"'{path}' to be shown", () => Seek() is not null, limit);
        return Seek()!;
    }

    public void Click(string path) => Click(Shown(path));

    public void Click(Component component) => Click(component.Entity);

    public void Click(Entity target)
    {
        Note($"click {target}");
        ClickAt(Reach(target));
    }

    /// <summary>Carries an object so that the point where it was taken ends on the middle of another.</summary>
    public void Drag(Entity carried, Entity onto)
    {
        Note($"drag {carried} onto {onto}");
        Drag(Reach(carried), Box.Of(onto).ScreenCenter);
    }

    /// <summary>Waits until the pointer can touch the object, scrolling to it if need be, and says where.</summary>
    public Vector2 Reach(Entity target, float limit = 10)
    {
        Vector2? last = null;
        for (var end = Elapsed + limit; Elapsed < end && !target.IsDestroyed; Tick())
        {
            var point = TouchablePoint(target);
            if (point is { } now && last is { } before && Vector2.Distance(now, before) < 2) return now;
            if (point is null && target.IsActive) ScrollTowards(target);
            last = point;
        }

        var centre = target.Get<Box>()?.ScreenCenter ?? Vector2.Zero;
        throw Failure(!target.IsActive ? $"{target} is not shown."
            : target.Get<Control>() is { IsInteractable: false } ? $"{target} is disabled."
            : $"{target} cannot be touched at {centre:0}; on top there is '{App.Interface.Raycast(centre)}'.");
    }

    /// <summary>A point at which the object, or something in it, is on top right now; null if there is none.</summary>
    public Vector2? TouchablePoint(Entity target)
    {
        if (!target.IsActive || target.Get<Box>() is not { } box) return null;
        if (target.Get<Control>() is { IsInteractable: false }) return null;
        foreach (var x in Fractions)
        {
            foreach (var y in Fractions)
            {
                var point = box.LocalToScreen(box.Rect.Min + box.Rect.Size * new Vector2(x, y));
                if (Stage.Frame.Contains(point) && App.Interface.Raycast(point)?.IsWithin(target) == true) return point;
            }
        }

        return null;
    }

    private static bool LiesBelow(Entity entity, ReadOnlySpan<string> names) => names.IsEmpty
        || (entity.Parent is { } parent && LiesBelow(parent, parent.Name == names[^1] ? names[..^1] : names));

    private void ScrollTowards(Entity target)
    {
        if (target.Parent?.GetInParents<ScrollView>() is not { } view || target.Get<Box>() is not { } box) return;
        var gap = box.ScreenCenter - view.Box.ScreenCenter;
        var back = MathF.Abs(gap.Y) > MathF.Abs(gap.X) ? gap.Y > 0 : gap.X < 0;
        Scroll(view.Box.ScreenCenter, back ? 1 : -1);
    }
}
