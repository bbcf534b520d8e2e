namespace Calvora.Engine.Interface;

internal enum Sizing
{
    /// <summary>Not written: fills or fits, whichever suits the place of the box.</summary>
    Automatic,
    Fixed,
    Fill,
    Fit,
}

/// <summary>How long a box is along one axis: a number of pixels, <c>fill</c> or <c>fit</c>.</summary>
internal readonly record struct Extent(Sizing Sizing, float Length = 0) : IAuthoredValue<Extent>
{
    public static Extent Read(Node node, ContentReader reader) => reader.Read<string>(node) switch
    {
        "fill" => new Extent(Sizing.Fill),
        "fit" => new Extent(Sizing.Fit),
        _ => new Extent(Sizing.Fixed, reader.Read<float>(node)),
    };
}

/// <summary>An extent for each axis. One value stands for both.</summary>
internal readonly record struct Extents(Extent Width, Extent Height) : IAuthoredValue<Extents>
{
    public Extent this[Axis axis] => axis == Axis.Horizontal ? Width : Height;

    public static Extents Read(Node node, ContentReader reader) =>
        (node is Scalar ? [reader.Read<Extent>(node)] : reader.Read<Extent[]>(node)) switch
        {
            [var both] => new Extents(both, both),
            [var width, var height] => new Extents(width, height),
            _ => throw node.Error("expected a number, fill, fit or [width, height]"),
        };
}
