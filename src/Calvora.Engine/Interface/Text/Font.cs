using HarfBuzzSharp;
using SkiaSharp;

namespace Calvora.Engine.Interface;

/// <summary>A typeface, and the ones that stand in for it in bold and italic text.</summary>
[ContentFolder("fonts")]
public sealed class Font : DataAsset
{
    public const string DefaultId = "body";

    // In ems. The fonts' own spaces are so narrow that young readers run words together.
    private const float ExtraWordSpace = 0.05f;

    // Kerning, and figures that stand on the line: old-style ones are hard for children to read.
    private static readonly Feature[] Features = [Feature.Parse("kern"), Feature.Parse("lnum")];

    [Authored] private string _file = "";
    [Authored] private Font? _bold;
    [Authored] private Font? _italic;

    private SKTypeface? _typeface;
    private HarfBuzzSharp.Font? _shaper;
    private float _unitsPerEm;

    internal SKTypeface Typeface => _typeface ??= SKTypeface.FromData(ReadFile());

    private HarfBuzzSharp.Font Shaper => _shaper ??= LoadShaper();

    public bool HasGlyph(int codePoint) => Shaper.TryGetGlyph(codePoint, out _);

    internal Font Variant(bool bold, bool italic) =>
        bold && _bold is not null ? _bold.Variant(false, italic) : italic ? _italic ?? this : this;

    /// <summary>Appends the glyphs of a run, measured in ems so that one shaping serves every size.</summary>
    internal void Shape(string text, int run, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text.Replace('\n', ' '));
        buffer.GuessSegmentProperties();
        Shaper.Shape(buffer, Features);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / _unitsPerEm;
            var character = text[(int)infos[i].Cluster];
            var advance = positions[i].XAdvance / _unitsPerEm + (character == ' ' ? ExtraWordSpace : 0);
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, character, run, advance, offset));
        }
    }

    private HarfBuzzSharp.Font LoadShaper()
    {
        using var data = ReadFile();
        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        _unitsPerEm = face.UnitsPerEm;
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        return font;
    }

    private SKData ReadFile()
    {
        using var stream = App.Content.Open($"fonts/{_file}");
        return SKData.Create(stream);
    }
}
