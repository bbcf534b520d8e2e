namespace Calvora.Engine.Interface;

/// <summary>
/// Lines its children up along one axis. Children sized <c>fill</c> share the room that is left; when room is short,
/// those that can shrink do. Across the line, children stretch unless they have a size or say <c>fit</c>.
/// </summary>
public abstract class LineLayout(Axis along) : LayoutGroup
{
    [Authored(Main = true)] public float Spacing { get; set; }

    private float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    protected internal override ContentSize Measure(Axis axis)
    {
        float minimum = 0, preferred = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var (least, liked) = (Items[i].Minimum(axis), Items[i].Preferred(axis));
            minimum = axis == along ? minimum + least : Math.Max(minimum, least);
            preferred = axis == along ? preferred + liked : Math.Max(preferred, liked);
        }

        var around = Padding.Total(axis) + (axis == along ? Gaps : 0);
        return new ContentSize(minimum + around, preferred + around);
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == along) ArrangeAlong(axis);
        else ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis)
    {
        float spare = Room(axis) - Gaps, slack = 0;
        var fillers = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (item.SizingAlong(axis) == Sizing.Fill)
            {
                fillers++;
                continue;
            }

            spare -= item.Preferred(axis);
            slack += item.Preferred(axis) - item.Minimum(axis);
        }

        var squeeze = spare < 0 && slack > 0 ? Math.Min(1, -spare / slack) : 0;
        var distance = Padding.Leading(axis) + (fillers > 0 ? 0 : Math.Max(0, spare) * Align.Leading(axis));
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            var length = item.SizingAlong(axis) == Sizing.Fill
                ? item.Limit(axis, spare / fillers)
                : float.Lerp(item.Preferred(axis), item.Minimum(axis), squeeze);
            Place(item, axis, distance, length);
            distance += length + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = Room(axis);
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            var length = item.SizingAlong(axis) switch
            {
                Sizing.Fixed => item.Preferred(axis),
                Sizing.Fit => item.Limit(axis, Math.Min(item.Preferred(axis), room)),
                _ => item.Limit(axis, room),
            };
            Place(item, axis, Padding.Leading(axis) + (room - length) * Align.Leading(axis), length);
        }
    }
}

/// <summary>Lines its children up from left to right.</summary>
public sealed class Row() : LineLayout(Axis.Horizontal);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class Column() : LineLayout(Axis.Vertical);
