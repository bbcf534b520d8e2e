/*
 * Turns SVG text into a tree of SvgElement in one recursive pass and indexes the elements by id on
 * the way. The constructor moves to the root and calls Read, which takes an element's attributes
 * first and then its children. Follow later resolves references against that index.
 */
using System.Xml;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>A parsed SVG file. Lock it while walking it, since its elements keep what they work out.</summary>
internal sealed class SvgDocument
{
    private readonly Dictionary<string, SvgElement> _byId = [];

    /// <exception cref="XmlException">The text is not well-formed.</exception>
    public SvgDocument(string text)
    {
        // A DOCTYPE is skipped rather than processed.
        using var xml = new XmlTextReader(new StringReader(text)) { DtdProcessing = DtdProcessing.Ignore };
        xml.MoveToContent();
        Root = Read(xml, null, []);
    }

    public SvgElement Root { get; }

    /// <summary>The element that "#id" or "url(#id)" stands for.</summary>
    /// <exception cref="FormatException">There is none.</exception>
    public SvgElement Follow(string reference)
    {
        // "url(#leaf)" is cut after the '#' to "leaf)" and trimmed to "leaf". Without a '#',
        // IndexOf gives -1 and the search uses the whole text, so plain ids work too.
        var id = reference.AsSpan(reference.IndexOf('#') + 1).TrimEnd(")'\" ");
        return _byId.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(id, out var element)
            ? element
            : throw new FormatException($"nothing in this file has the id '{id}'");
    }

    private SvgElement Read(XmlTextReader xml, SvgElement? parent, List<(string, string)> scratch)
    {
        // These must be taken before ReadAttributes moves the reader onto the attributes, where
        // LocalName would be an attribute's name.
        var (name, line, isEmpty) = (xml.LocalName, xml.LineNumber, xml.IsEmptyElement);
        var element = new SvgElement(name, parent, line, ReadAttributes(xml, scratch));
        // If an id occurs twice, the first element in the file keeps it.
        if (element["id"] is { } id) _byId.TryAdd(id, element);
        // An empty element has no end tag, so reading on here would swallow its siblings.
        while (!isEmpty && xml.Read() && xml.NodeType != XmlNodeType.EndElement)
        {
            if (xml.NodeType == XmlNodeType.Element) element.Children.Add(Read(xml, element, scratch));
            else if (xml.NodeType == XmlNodeType.Text) element.Text += xml.Value;
        }
        return element;
    }

    private static (string, string)[] ReadAttributes(XmlTextReader xml, List<(string, string)> found)
    {
        found.Clear();
        var style = "";
        while (xml.MoveToNextAttribute())
        {
            if (xml.LocalName == "style") style = xml.Value;
            else found.Add((xml.LocalName, xml.Value));
        }
        // Style declarations go after the plain attributes, because SvgElement searches from the
        // end and SvgStyle lets the later value win. One without a colon is dropped.
        foreach (var declaration in style.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
                found.Add((name, value));
        }
        // The copy is essential: the same list is cleared and refilled for the next element.
        return [.. found];
    }
}
