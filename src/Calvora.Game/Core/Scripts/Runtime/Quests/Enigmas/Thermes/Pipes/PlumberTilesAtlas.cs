/*
 * Holds the sprites that PlumberTile chooses by type and lock, and the water that
 * PlumberTilePipeUi lays in the pipe. Pipe and water pictures must show the unturned tile, a level
 * straight or a curve open left and down, because the view rotates them from there.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>The pictures of the pipes, and of each room's padlock.</summary>
public sealed class PlumberTilesAtlas : DataAsset
{
    [Authored] public Sprite Straight { get; private set; } = null!;
    [Authored] public Sprite Curve { get; private set; } = null!;
    [Authored] public Sprite StraightLocked { get; private set; } = null!;
    [Authored] public Sprite CurveLocked { get; private set; } = null!;
    [Authored] public Sprite StraightWater { get; private set; } = null!;
    [Authored] public Sprite CurveWater { get; private set; } = null!;
    [Authored] public Sprite Apodyterium { get; private set; } = null!;
    [Authored] public Sprite Caldarium { get; private set; } = null!;
    [Authored] public Sprite Latrines { get; private set; } = null!;
    [Authored] public Sprite Tepidarium { get; private set; } = null!;
}
