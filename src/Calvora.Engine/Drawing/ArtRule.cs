/*
 * Tries out each art sheet as the engine would use it and reports what goes wrong. CheckContent
 * loads the sheets in turn, has Faults examine them in parallel, and adds the results on its own
 * thread.
 */
using Calvora.Engine.Drawing.Svg;

namespace Calvora.Engine.Drawing;

/// <summary>
/// Every art file is well-formed, keeps to the SVG that the engine draws, and refers to nothing missing.
/// </summary>
internal sealed class ArtRule : IContentRule
{
    private static readonly string[] Elements =
    [
        "svg", "title", "desc", "defs", "g", "use", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "text", "clipPath", "mask", "linearGradient", "radialGradient", "stop", "pattern",
    ];

    public void CheckContent(Application app, Findings findings)
    {
        // The list is completed before the parallel part because Sheet fills a plain dictionary,
        // which workers must not change together.
        var sheets = app.Art.Files().Select(file => app.Art.Sheet(file)!).ToList();
        foreach (var fault in sheets.AsParallel().SelectMany(Faults)) findings.Add(location: null, fault);
    }

    private static List<string> Faults(Sheet sheet)
    {
        List<string> faults = [];
        // A ContentException ends the check of this sheet, but the faults found before it are
        // kept.
        try
        {
            var ids = new HashSet<string>();
            foreach (var element in sheet.Root.SelfAndDescendants())
            {
                var at = new Location(sheet.Path, element.Line);
                if (!Elements.Contains(element.Name)) faults.Add($"{at}: <{element.Name}> is not drawn");
                if (element["id"] is not { } id) continue;
                if (!ids.Add(id)) faults.Add($"{at}: the id '{id}' is used twice");
                if ((element["data-box"] ?? element["data-slice"]) is not null) sheet.Measure(id);
            }
            // Measuring and recording are done for the exceptions they may throw; the recording
            // itself is dropped.
            sheet.Record(null, sheet.Measure(null).Box, default, null).Dispose();
        }
        catch (ContentException fault)
        {
            faults.Add(fault.Message);
        }
        return faults;
    }
}
