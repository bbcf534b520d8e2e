namespace Calvora.Engine.Animation.Rigs;

/// <summary>A look put together from parts. Where two parts set the same thing, the later one wins.</summary>
public sealed class RigSkin(string name)
{
    private readonly List<RigPart> _parts = [];

    public string Name => name;

    public IReadOnlyList<RigPart> Parts => _parts;

    /// <summary>Adds nothing for null.</summary>
    public RigSkin Add(RigPart? part)
    {
        if (part is not null) _parts.Add(part);
        return this;
    }
}
