using static Core.Scripts.Runtime.Quests.Secondary.Mosaics.TileType;

namespace Core.Scripts.Runtime.Quests.Secondary.Mosaics;

public enum TileType { Skin, DarkSkin, White, Black }

/// <summary>The picture that the tile puzzle makes.</summary>
public sealed class MosaicDataPart2 : DataAsset, ICheckable
{
    [Authored] public Dictionary<TileType, Sprite> TileSprites { get; private set; } = null!;

    /// <summary>Row by row, from the top. An eye, unless another picture is authored.</summary>
    [Authored]
    public TileType[][] CorrectTiles { get; private set; } =
    [
        [Skin, Black, Black, Black, Skin],
        [Skin, DarkSkin, DarkSkin, DarkSkin, Black],
        [DarkSkin, Skin, Skin, Skin, DarkSkin],
        [White, White, Black, White, White],
        [Skin, White, White, White, Skin],
        [DarkSkin, Skin, Skin, Skin, DarkSkin],
    ];

    /// <summary>How many cells, drawn at random, are filled from the start.</summary>
    [Authored] public int InitialCorrectTilesCount { get; private set; } = 10;

    public int Rows => CorrectTiles.Length;

    public int Columns => Rows == 0 ? 0 : CorrectTiles[0].Length;

    public void Check(Findings findings)
    {
        if (CorrectTiles.Any(row => row.Length != Columns)) findings.Add("the rows differ in length");
        if (InitialCorrectTilesCount >= Rows * Columns) findings.Add("with no tile to lay, the game cannot be won");
        foreach (var type in CorrectTiles.SelectMany(row => row).Except(TileSprites.Keys))
            findings.Add($"{type} has no sprite");
    }
}
