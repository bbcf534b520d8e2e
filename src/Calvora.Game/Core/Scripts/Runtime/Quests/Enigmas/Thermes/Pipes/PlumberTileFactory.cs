/*
 * Builds the grid's tiles in the short form that PlumberDesigner lays out as a table. Plain tiles
 * are decoys unless marked as part of the path, while padlocked ones belong to it.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

public static class PlumberTileFactory
{
    public static PlumberTile Straight(PipeTileDirection direction, bool partOfCorrectPath = false) =>
        new() { Type = PipeTileType.Straight, Direction = direction, PartOfCorrectPath = partOfCorrectPath };

    public static PlumberTile Curve(PipeTileDirection direction, bool partOfCorrectPath = false) =>
        new() { Type = PipeTileType.Curve, Direction = direction, PartOfCorrectPath = partOfCorrectPath };

    public static PlumberTile StraightLock(PipeTileLock lockType, PipeTileDirection direction) =>
        Locked(PipeTileType.Straight, lockType, direction);

    public static PlumberTile CurveLock(PipeTileLock lockType, PipeTileDirection direction) =>
        Locked(PipeTileType.Curve, lockType, direction);

    /// <summary>
    /// Starts the tile closed and on the path, so the puzzle cannot be solved before the padlock's
    /// room has opened it.
    /// </summary>
    private static PlumberTile Locked(PipeTileType type, PipeTileLock lockType, PipeTileDirection direction) =>
        new() { Type = type, Direction = direction, Lock = lockType, IsLocked = true, PartOfCorrectPath = true };
}
