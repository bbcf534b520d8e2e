/*
 * Plays a quest of two panels in one window: tools are matched to the steps of the work, then
 * loose tiles are dragged into a mosaic. PanelRoute.Play calls Dabble, gives up, accepts the quest
 * again and calls Win. MatchTools leads from the first panel to the second, so it must come before
 * Lay or DropInVain. Cells and LooseTiles read the board anew at each call, which keeps the laying
 * loop in step with it.
 */
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary;
using Core.Scripts.Runtime.Quests.Secondary.Mosaics;

namespace Calvora.Tools.Routes;

/// <summary>Gives up among the tiles, then does the tools again and lays every tile, after three bad drops.</summary>
public sealed class MosaicRoute() : PanelRoute<MosaicsGame1>("forum", "mosaicist")
{
    /// <summary>Confirms the step that uses a tool, and says whether its picture is now whole.</summary>
    public static bool Pick(Pilot pilot, MosaicToolType? tool)
    {
        var steps = pilot.Find<MosaicsStepSlider>();
        pilot.BrowseTo(steps, state => state.StepData.Tool == tool);
        pilot.Shot($"{tool} broken");
        pilot.Click("confirm");
        // Read from the slider after confirming, so it tells of the step just browsed to.
        return steps.Current.IsCorrect;
    }

    protected override void Dabble(Pilot pilot, MosaicsGame1 game)
    {
        // Pliers are not the tool asked for first, so this pick must be refused.
        pilot.Expect(!Pick(pilot, MosaicToolType.Pliers));
        pilot.Wait(0.5f);
        pilot.Shot("wrong job");
        MatchTools(pilot, game);
        Lay(pilot);
    }

    protected override void Win(Pilot pilot, MosaicsGame1 game)
    {
        MatchTools(pilot, game);
        var (cells, tile) = (Cells(pilot), TopTile(pilot));
        // Dabble had laid one tile. If it had stayed, the counts would be 11 and 19 instead of 10
        // and 20.
        pilot.Expect(cells.Count(cell => cell.IsCorrect) == 10 && LooseTiles(pilot).Length == 20);
        // The same tile is refused by an empty cell of another colour, by a filled cell and by
        // something that is no cell. Each drop must return it to its place, or the next would
        // start from elsewhere.
        DropInVain(pilot, tile, cells.First(cell => !cell.IsCorrect && cell.CorrectTileType != tile.Type).Entity);
        DropInVain(pilot, tile, cells.First(cell => cell.IsCorrect).Entity);
        DropInVain(pilot, tile, pilot.Shown("advice"));

        while (LooseTiles(pilot).Length > 0) Lay(pilot);
        pilot.Shot("last tile");
        pilot.Wait(4.5f);
    }

    private static void MatchTools(Pilot pilot, MosaicsGame1 game)
    {
        var window = pilot.Find<QuestSecondaryUI>();
        foreach (var step in pilot.Asset<MosaicDataPart1>("mosaic/steps").Steps)
        {
            // The steps come from the asset, and the panel must ask for them in that order. Pick
            // runs only if the expected tool is the one asked for.
            pilot.Expect(game.CurrentTool == step.Tool && Pick(pilot, step.Tool), $"{step.Tool} asked, and found");
            // The last step completes the window, where the continue button below takes the place
            // of this confirm.
            if (!window.IsCompleted) pilot.Click("confirm");
            pilot.Wait(1.2f);
            pilot.Shot($"{step.Tool} mended");
        }

        pilot.Click("congratulations/continue");
        pilot.ListenUntil("the tiles", () => window.CurrentGame is MosaicsGame2);
        pilot.Wait(0.6f);
        pilot.Shot("tiles");
    }

    /// <summary>Drags the topmost loose tile to a cell of its colour.</summary>
    public static void Lay(Pilot pilot)
    {
        var tile = TopTile(pilot);
        // First throws if no empty cell of this colour is left, so the tiles and cells must match
        // in number.
        var cell = Cells(pilot).First(cell => !cell.IsCorrect && cell.CorrectTileType == tile.Type);
        pilot.Drag(tile.Entity, cell.Entity);
        pilot.Tick();
        pilot.Expect(cell.IsCorrect && tile.IsDestroyed);
    }

    private static void DropInVain(Pilot pilot, MosaicTile tile, Entity target)
    {
        var place = Box.Of(tile.Entity).Offset;
        pilot.Drag(tile.Entity, target);
        pilot.Wait(0.5f);
        pilot.Expect(!tile.IsDestroyed && Box.Of(tile.Entity).Offset == place, "the tile to go back to its tray");
    }

    private static MosaicDropZone[] Cells(Pilot pilot) =>
        [.. pilot.Shown("tile-puzzle").AllInChildren<MosaicDropZone>()];

    private static MosaicTile[] LooseTiles(Pilot pilot) => [.. pilot.Shown("trays").AllInChildren<MosaicTile>()];

    /// <summary>
    /// The last child in the trays is taken as the topmost.
    /// </summary>
    private static MosaicTile TopTile(Pilot pilot) => LooseTiles(pilot)[^1];
}
