namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

public enum PipeTileType
{
    Straight,
    Curve,
}

/// <summary>Counter-clockwise quarter turns. Unturned, a straight lies level and a curve opens left and down.</summary>
public enum PipeTileDirection
{
    Left,
    Down,
    Right,
    Up,
}

/// <summary>The room whose padlock sits on a tile. The cold room has none.</summary>
public enum PipeTileLock
{
    None,
    Caldarium,
    Tepidarium,
    Apodyterium,
    Latrines,
}

/// <summary>One cell of the pipe grid.</summary>
public sealed class PlumberTile
{
    public PipeTileType Type { get; init; }
    public PipeTileDirection Direction { get; set; }
    public PipeTileLock Lock { get; init; }

    /// <summary>A locked tile does not turn, and never counts as correct.</summary>
    public bool IsLocked { get; set; }

    /// <summary>Whether the water's chain runs through the tile; the others are decoys.</summary>
    public bool PartOfCorrectPath { get; init; }

    public Sprite GetSprite(PlumberTilesAtlas pipeTilesAtlas) => Type == PipeTileType.Curve
        ? IsLocked ? pipeTilesAtlas.CurveLocked : pipeTilesAtlas.Curve
        : IsLocked ? pipeTilesAtlas.StraightLocked : pipeTilesAtlas.Straight;

    public Sprite? GetLockSprite(PlumberTilesAtlas pipeTilesAtlas) => Lock switch
    {
        PipeTileLock.Caldarium => pipeTilesAtlas.Caldarium,
        PipeTileLock.Tepidarium => pipeTilesAtlas.Tepidarium,
        PipeTileLock.Apodyterium => pipeTilesAtlas.Apodyterium,
        PipeTileLock.Latrines => pipeTilesAtlas.Latrines,
        _ => null,
    };

    public string GetLockTileTranslation() =>
        Application.Current.Translations.Get("thermes.ui.lock.info." + Lock.ToString().ToLowerInvariant());
}
