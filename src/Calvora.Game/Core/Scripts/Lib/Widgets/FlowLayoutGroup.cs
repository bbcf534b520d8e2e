/*
 * Lays out children in wrapping bars. SetLayout holds the one wrapping loop: Measure runs it to
 * get the length of the stack, and Arrange runs it again to place each bar through LayoutBar,
 * along or across the bar depending on the axis. Measuring the cross axis has to come before
 * arranging it, because PlaceAcrossBar reads the _stackLength that Measure stores.
 */
namespace Core.Scripts.Lib;

/// <summary>Places its children like words in a paragraph: in rows (or columns) that wrap when they are full.</summary>
/// <remarks>
/// A row or a column is called a bar here. Bars fill along the main axis and stack along the cross axis.
/// </remarks>
public sealed class FlowLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The children of the bar being filled. SetLayout empties it after each bar, so nothing
    /// carries over to the next pass.
    /// </summary>
    private readonly List<Box> _itemList = [];

    /// <summary>The length of all the bars together along the cross axis, padding included.</summary>
    private float _stackLength;

    [Authored] public float SpacingX { get; set; }
    [Authored] public float SpacingY { get; set; }

    /// <summary>Spreads the free room of a bar, be it a row or a column, over its gaps.</summary>
    [Authored] public bool ExpandHorizontalSpacing { get; set; }

    [Authored] public bool ChildForceExpandWidth { get; set; }
    [Authored] public bool ChildForceExpandHeight { get; set; }

    /// <summary>Takes the children backwards when the bars stack from the bottom or from the right.</summary>
    [Authored] public bool InvertOrder { get; set; }

    [Authored] public Axis StartAxis { get; set; }

    private Axis CrossAxis => StartAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    private bool StacksBackwards => Align.Leading(CrossAxis) == 1;

    public float GetGreatestMinimumChildWidth() => GreatestMinimum(Axis.Horizontal);

    public float GetGreatestMinimumChildHeigth() => GreatestMinimum(Axis.Vertical);

    /// <summary>
    /// Along the main axis the widest minimum child is enough, since the others can wrap.
    /// </summary>
    protected override ContentSize Measure(Axis axis) => axis == StartAxis
        ? new ContentSize(GreatestMinimum(axis) + Padding.Total(axis), null)
        : ContentSize.Exactly(_stackLength = SetLayout(axis, layoutInput: true));

    protected override void Arrange(Axis axis) => SetLayout(axis, layoutInput: false);

    private float SetLayout(Axis axis, bool layoutInput)
    {
        var (main, cross) = (StartAxis, CrossAxis);
        var room = Room(main);
        // Padding on the side where stacking begins: with 10 above and 30 below, stacking from the
        // bottom starts at 40 - 10 = 30.
        var startPadding = StacksBackwards ? Padding.Total(cross) - Padding.Leading(cross) : Padding.Leading(cross);
        float offset = startPadding, barSpace = 0, barSize = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var child = Items[InvertOrder && StacksBackwards ? Items.Count - 1 - i : i];
            // Capped at the room, so that an oversized child still fits an empty bar and leaves no
            // empty bar before it.
            var length = Math.Min(child.Preferred(main), room);
            // barSpace includes the spacing after the last child. With a room of 100, a spacing of
            // 10 and children of 40, it is 100 after two, so the third wraps.
            if (barSpace + length > room)
            {
                if (!layoutInput) LayoutBar(axis, barSpace - Spacing(main), barSize, offset);
                _itemList.Clear();
                (offset, barSpace, barSize) = (offset + barSize + Spacing(cross), 0, 0);
            }

            _itemList.Add(child);
            barSpace += length + Spacing(main);
            barSize = Math.Max(barSize, child.Preferred(cross));
        }

        // The loop closes a bar only when a child overflows it, so the last one is placed here.
        if (!layoutInput) LayoutBar(axis, barSpace - Spacing(main), barSize, offset);
        _itemList.Clear();
        return offset + barSize + Padding.Total(cross) - startPadding;
    }

    private void LayoutBar(Axis axis, float barLength, float barSize, float offset)
    {
        if (axis == StartAxis) PlaceAlongBar(axis, barLength);
        else PlaceAcrossBar(axis, barSize, offset);
    }

    private void PlaceAlongBar(Axis axis, float barLength)
    {
        var (count, room) = (_itemList.Count, Room(axis));
        var free = room - barLength;
        // Free room goes to the children, the gaps or the alignment, in that order of choice.
        // Three children of 20 with a spacing of 10 in a room of 100 leave 20: about 6.7 more per
        // child, 10 more per gap, or a shift of 10 when centred.
        float position = Padding.Leading(axis), extraLength = 0, extraSpacing = 0;
        if (Expands(axis)) extraLength = free / count;
        else if (ExpandHorizontalSpacing && count > 1) extraSpacing = free / (count - 1);
        else position += free * Align.Leading(axis);

        for (var i = 0; i < count; i++)
        {
            // With InvertOrder this second reversal restores the reading order: A B C D, two to a
            // bar, fills D C and then B A, which shows as A B above C D.
            var child = _itemList[StacksBackwards ? count - 1 - i : i];
            var length = Math.Min(child.Preferred(axis) + extraLength, room);
            Place(child, axis, position, length);
            position += length + Spacing(axis) + extraSpacing;
        }
    }

    private void PlaceAcrossBar(Axis axis, float barSize, float offset)
    {
        var (groupLength, leading) = (Room(axis) + Padding.Total(axis), Align.Leading(axis));
        // Backwards, the offset counts from the far edge: 200 - 10 - 30 puts the bar at 160.
        // Otherwise the stack is aligned as a whole, so a stack of 120 in 200 moves by 40 when
        // centred.
        var start = StacksBackwards ? groupLength - offset - barSize : (groupLength - _stackLength) * leading + offset;
        foreach (var child in _itemList)
        {
            var length = Expands(axis) ? barSize : child.Preferred(axis);
            Place(child, axis, start + (barSize - length) * leading, length);
        }
    }

    private float GreatestMinimum(Axis axis)
    {
        var greatest = 0f;
        for (var i = 0; i < Items.Count; i++) greatest = Math.Max(greatest, Items[i].Minimum(axis));
        return greatest;
    }

    private float Spacing(Axis axis) => axis == Axis.Horizontal ? SpacingX : SpacingY;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
}
