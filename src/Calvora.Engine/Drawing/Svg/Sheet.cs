/*
 * Serves measurements and recordings of one SVG text, which it reads on demand. Root, Measure and
 * Record hand a callback to Use, which takes the lock, parses the text if no document is kept yet,
 * builds a walker for this one call and runs the callback on the wanted element. Ids goes another
 * way and searches the raw text, so it needs neither the parser nor the lock.
 */
using System.Xml;
using SkiaSharp;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>One art file. Safe on any thread; a fault in it is thrown with its file and line.</summary>
internal sealed class Sheet(string path, Func<string> readText, SvgOutlines outlines)
{
    private const float DefaultPixelsPerUnit = 150;

    private readonly Lock _gate = new();
    private SvgDocument? _document;
    private HashSet<string>? _ids;

    public string Path => path;

    /// <summary>The ids in the file, found by a plain search of its text.</summary>
    public IReadOnlySet<string> Ids => _ids ??= FindIds(readText());

    public SvgElement Root => Use(null, default, null, (_, root) => root);

    public SpriteShape Measure(string? id) => Use(id, default, null, (walker, element) =>
    {
        // The walk is needed even when the element states a box, because UsesInk is read from the
        // walker afterwards.
        var drawn = walker.Walk(element, null);
        var stated = element["data-box"] ?? element["viewBox"];
        var box = stated is null ? drawn : SvgValues.Box(stated);
        var pixelsPerUnit = _document!.Root.Number("data-pixels-per-unit", DefaultPixelsPerUnit);
        return new SpriteShape(box, stated is not null, Middle(element, box), pixelsPerUnit, walker.UsesInk);
    });

    public SKPicture Record(string? id, SKRect box, SKColor ink, Lighting? lighting) => Use(id, ink, lighting,
        (walker, element) => SvgWalker.Record(SKRect.Inflate(box, 8, 8), canvas => walker.Walk(element, canvas)));

    /// <summary>
    /// Borders come as left, top, right, bottom. With "10 20 10 20" a box from (0, 0) to (100, 50)
    /// keeps the middle (10, 20) to (90, 30); borders that use up a whole side throw.
    /// </summary>
    private static SKRect? Middle(SvgElement element, SKRect box) => element["data-slice"] switch
    {
        null => null,
        var text when SvgValues.Numbers(text) is [var left, var top, var right, var bottom]
            && left + right < box.Width && top + bottom < box.Height =>
            new SKRect(box.Left + left, box.Top + top, box.Right - right, box.Bottom - bottom),
        _ => throw new FormatException($"the data-slice of '{element["id"]}' must be four borders that leave a middle"),
    };

    private static HashSet<string> FindIds(string text)
    {
        var ids = new HashSet<string>();
        // Starting at 1 keeps text[at - 1] in range. The whitespace test below rejects names that
        // merely end in "id", such as data-id.
        for (var at = 1; (at = text.IndexOf("id=", at, StringComparison.Ordinal)) > 0; at += 3)
        {
            var end = text.IndexOf(text[at + 3], at + 4);
            if (char.IsWhiteSpace(text[at - 1]) && end > 0) ids.Add(text[(at + 4)..end]);
        }
        return ids;
    }

    private T Use<T>(string? id, SKColor ink, Lighting? lighting, Func<SvgWalker, SvgElement, T> use)
    {
        lock (_gate)
        {
            SvgWalker? walker = null;
            try
            {
                // If parsing throws, the field stays null and the next call reads the text again.
                _document ??= new SvgDocument(readText());
                walker = new SvgWalker(_document, outlines, ink, lighting is null ? null : lighting.Apply);
                return use(walker, id is null ? _document.Root : _document.Follow(id));
            }
            catch (XmlException fault)
            {
                throw new ContentException(new Location(path, fault.LineNumber), fault.Message);
            }
            catch (FormatException fault)
            {
                throw new ContentException(new Location(path, walker?.Current?.Line ?? 1), fault.Message);
            }
        }
    }
}
