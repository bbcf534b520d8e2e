using static Core.Scripts.Runtime.Quests.Enigmas.Thermes.PipeTileDirection;
using static Core.Scripts.Runtime.Quests.Enigmas.Thermes.PipeTileLock;
using static Core.Scripts.Runtime.Quests.Enigmas.Thermes.PlumberTileFactory;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>The pipe grid, by row and then column. Water runs from left of row 1 to right of row 4.</summary>
public static class PlumberDesigner
{
    private const bool Path = true;

    /// <summary>The tiles of the water's chain, (row, column), in the order that the water runs through them.</summary>
    public static IReadOnlyList<(int Row, int Column)> WaterCourse { get; } =
        [(1, 0), (0, 0), (0, 1), (0, 2), (0, 3), (1, 3), (1, 4), (1, 5), (2, 5), (3, 5), (3, 6), (4, 6)];

    /// <summary>The solution. It is shared, so nothing may turn its tiles.</summary>
    public static PlumberTile[,] CorrectPipeTiles { get; } = Solve(GetInitialPipeTiles());

    /// <summary>A new grid of new tiles, with every padlock closed.</summary>
    public static PlumberTile[,] GetInitialPipeTiles() => new[,]
    {
        {
            Curve(Left, Path), StraightLock(Tepidarium, Down), Straight(Down, Path), CurveLock(Caldarium, Down),
            Curve(Up), Straight(Up), Curve(Left),
        },
        {
            Curve(Left, Path), Straight(Right), Straight(Right), Curve(Left, Path),
            StraightLock(Apodyterium, Left), Curve(Left, Path), Straight(Right),
        },
        {
            Straight(Up), Straight(Right), Straight(Right), Curve(Right),
            Curve(Down), StraightLock(Latrines, Left), Curve(Left),
        },
        {
            Straight(Up), Curve(Down), Curve(Left), Curve(Right),
            Straight(Right), Curve(Down, Path), Curve(Left, Path),
        },
        {
            Straight(Right), Curve(Up), Curve(Right), Straight(Right),
            Straight(Right), Curve(Up), Curve(Right, Path),
        },
    };

    private static PlumberTile[,] Solve(PlumberTile[,] tiles)
    {
        tiles[1, 0].Direction = Up;
        tiles[0, 0].Direction = Down;
        tiles[0, 1].Direction = Right;
        tiles[0, 2].Direction = Right;
        tiles[0, 3].Direction = Left;
        tiles[1, 3].Direction = Right;
        tiles[2, 5].Direction = Down;
        tiles[3, 5].Direction = Right;
        return tiles;
    }
}
