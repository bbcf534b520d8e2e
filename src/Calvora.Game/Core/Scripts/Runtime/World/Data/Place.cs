namespace Core.Scripts.Runtime.World.Data;

/// <summary>A place of the town and the scene that shows it.</summary>
public class Place : DataAsset
{
    [Authored] private LocalizedString _name = null!;

    public string Name => _name.Value;

    [Authored] public string Scene { get; private set; } = null!;

    /// <summary>The picture of a game saved here.</summary>
    [Authored] public Sprite? Background { get; private set; }
}

public sealed class Building : Place;
