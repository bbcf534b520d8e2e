/*
 * Finds sprites by ids such as "tree" or "tree#leaf", and keeps sheets and sprites so that each is
 * made once. Find splits the id, gets the file's sheet and checks the element against it; Sprite
 * does the same but throws with an explanation. Sprites that Find creates also wait in a list
 * until MeasureAhead hands them to worker threads.
 */
using Calvora.Engine.Drawing.Svg;

namespace Calvora.Engine.Drawing;

/// <summary>The sprites under <c>content/art</c>, by id.</summary>
public sealed class ArtLibrary(Application app)
{
    /// <summary>
    /// The circle fills the view box and its last stop is fully transparent, so the glow fades out
    /// without a visible rim.
    /// </summary>
    private const string GlowDrawing = """
        <svg viewBox="-75 -75 150 150">
          <radialGradient id="glow">
            <stop offset="0" stop-color="#fff"/>
            <stop offset=".3" stop-color="#fff" stop-opacity=".55"/>
            <stop offset=".65" stop-color="#fff" stop-opacity=".15"/>
            <stop offset="1" stop-color="#fff" stop-opacity="0"/>
          </radialGradient>
          <circle r="75" fill="url(#glow)"/>
        </svg>
        """;

    private readonly SvgOutlines _outlines = new(font => app.Content.Open($"fonts/{font}.ttf"));
    private readonly Dictionary<string, Sheet?> _sheets = [];
    private readonly Dictionary<string, Sprite> _sprites = [];
    private List<Sprite> _unmeasured = [];

    /// <summary>A soft white disc one unit across.</summary>
    public Sprite Glow => field ??= new Sprite("glow", new Sheet("glow", () => GlowDrawing, _outlines), null);

    /// <exception cref="KeyNotFoundException">No sprite has that id.</exception>
    public Sprite Sprite(string id) => Find(id) ?? throw new KeyNotFoundException(ExplainMissing(id));

    public Sprite? Find(string id)
    {
        if (_sprites.TryGetValue(id, out var sprite)) return sprite;
        var (file, element) = Split(id);
        // A failed lookup adds no sprite, so asking again repeats this check.
        if (Sheet(file) is not { } sheet || (element is not null && !sheet.Ids.Contains(element))) return null;
        _unmeasured.Add(sprite = new Sprite(id, sheet, element));
        return _sprites[id] = sprite;
    }

    internal IEnumerable<string> Files() => app.Content.Ids("art", ".svg");

    internal Sheet? Sheet(string file)
    {
        // A missing file is remembered as null, so the disk is asked once per name.
        if (_sheets.TryGetValue(file, out var sheet)) return sheet;
        var path = $"art/{file}.svg";
        return _sheets[file] =
            app.Content.Exists(path) ? new Sheet(path, () => app.Content.ReadText(path), _outlines) : null;
    }

    internal string ExplainMissing(string id)
    {
        // Call this only after Find has failed: if the sheet exists, the id must have named an
        // element, which is why element is not null below.
        var (file, element) = Split(id);
        return Sheet(file) is { } sheet
            ? $"art/{file}.svg has no '{element}'{Spelling.Hint(element!, sheet.Ids)}"
            : $"there is no art/{file}.svg{Spelling.Hint(file, Files())}";
    }

    /// <summary>Starts measuring the sprites named since the last call on worker threads.</summary>
    internal void MeasureAhead()
    {
        // Each file gets one task, which measures its sprites in turn: "a#x", "a#y" and "b" start
        // two tasks.
        if (_unmeasured.Count == 0) return;
        // A task keeps its exception; the fault is met again, and logged, by whoever draws the sprite.
        foreach (var sheet in _unmeasured.GroupBy(sprite => Split(sprite.Id).File))
            _ = Task.Run(sheet.Select(sprite => sprite.Shape).ToList);
        _unmeasured = [];
    }

    /// <summary>
    /// Cuts at the first "#" only: "a#b#c" gives file "a" and element "b#c". A null element means
    /// the whole drawing.
    /// </summary>
    private static (string File, string? Element) Split(string id) =>
        id.Split('#', 2) is [var file, var element] ? (file, element) : (id, null);
}
