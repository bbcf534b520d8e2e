/*
 * Checks the baths' pipe puzzle on its state asset alone, in an app whose scene holds nothing of
 * the puzzle. Things placed on the room stands open or close padlocks on tiles, open tiles can be
 * turned, and the puzzle is done when both the things and the pipes are right. The constructor
 * sets the puzzle up and counts its two events; xUnit makes a new instance for each test, so the
 * counts start at zero. Put is the way the tests move a thing to a room.
 */
using Core.Scripts.Runtime.Quests.Enigmas.Thermes;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Enigmas;

public sealed class PipePuzzleTests : IDisposable
{
    private readonly TestApp _app = TestApp.WithScene("- name: nothing");
    private readonly ThermesPlumberState _pipes;
    private int _changes;
    private int _finishes;

    public PipePuzzleTests()
    {
        _pipes = _app.Assets.Load<ThermesPlumberState>("baths/plumbing");
        _pipes.PlumberChanged += (_, _) => _changes++;
        _pipes.Finished += (_, _) => _finishes++;
        _pipes.Setup();
    }

    /// <summary>
    /// The grid is a two-dimensional array, which Cast flattens so that it can be counted.
    /// </summary>
    private int Padlocks => _pipes.CurrentPipeTiles.Cast<PlumberTile>().Count(tile => tile.IsLocked);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Follows the water tile by tile instead of trusting the flags on the tiles. The steps are
    /// indexed by the number of a direction, so their order must match PipeTileDirection.
    /// </summary>
    [Fact]
    public void TheSolutionCarriesWaterFromInletToOutletThroughExactlyTheCheckedTiles()
    {
        (int Row, int Column)[] steps = [(0, -1), (1, 0), (0, 1), (-1, 0)];
        var grid = PlumberDesigner.CorrectPipeTiles;
        var wet = new HashSet<PlumberTile>();
        var course = new List<(int, int)>();
        var (row, column, from) = (1, 0, (int)PipeTileDirection.Left);
        while (column < 7)
        {
            var tile = grid[row, column];
            // A straight joins its direction and the opposite one, a curve its direction and the
            // next, wrapping at 4: a straight of 1 has ends 1 and 3, a curve of 3 has ends 3 and
            // 0.
            int[] ends = [(int)tile.Direction, ((int)tile.Direction + (tile.Type == PipeTileType.Curve ? 1 : 2)) % 4];
            Assert.Contains(from, ends);
            wet.Add(tile);
            course.Add((row, column));
            // Water leaves by the end it did not enter, and comes into the next tile from the
            // opposite side: out by 2 moves one column on and enters from 0.
            var to = ends.Single(end => end != from);
            (row, column, from) = (row + steps[to].Row, column + steps[to].Column, (to + 2) % 4);
        }

        Assert.Equal(4, row);
        // The set catches tiles flagged but never reached as well as those reached but not
        // flagged; the list compared next also fixes their order.
        Assert.True(wet.SetEquals(grid.Cast<PlumberTile>().Where(tile => tile.PartOfCorrectPath)));
        Assert.Equal(course, PlumberDesigner.WaterCourse);
    }

    /// <summary>
    /// Before the puzzle is done, water shows in the pipes joined to the cistern: from the first tile of the chain up to
    /// the first turned wrong or padlocked, and in none beyond it, however well turned.
    /// </summary>
    [Fact]
    public void TheWaterRunsFromTheCisternAsFarAsThePipesAreJoined()
    {
        Assert.Empty(_pipes.WetTiles());
        _pipes.RotatePlumberTile((1, 0));
        Assert.Equal([(1, 0)], _pipes.WetTiles());

        // Tile (1, 3) is turned right ahead of its neighbours, so that it can show later that a
        // good tile beyond a break stays dry.
        for (var turn = 0; turn < 2; turn++) _pipes.RotatePlumberTile((1, 3));
        for (var turn = 0; turn < 3; turn++) _pipes.RotatePlumberTile((0, 0));
        Assert.Equal([(0, 0), (1, 0)], _pipes.WetTiles().Order());

        // The padlocked straight after them opens, and needs a turn more.
        Put("strigil", "warm");
        Assert.Equal(2, _pipes.WetTiles().Count);
        _pipes.RotatePlumberTile((0, 1));
        Assert.Equal(3, _pipes.WetTiles().Count);
        Assert.DoesNotContain((1, 3), _pipes.WetTiles());
    }

    /// <summary>
    /// Setup runs a second time here, and one placing must still raise one change: the count is 0
    /// after the refused turn and 1 after the ladle. The towel then takes the ladle's place on the
    /// hot stand, and the padlock comes back.
    /// </summary>
    [Fact]
    public void APadlockFollowsItsRoomBothWaysAndHoldsItsTile()
    {
        _pipes.Setup();
        var tile = _pipes.CurrentPipeTiles[0, 3];
        _pipes.RotatePlumberTile((0, 3));
        Assert.Equal((PipeTileDirection.Down, 0), (tile.Direction, _changes));

        Put("ladle", "hot");
        Assert.Equal((false, 3, 1), (tile.IsLocked, Padlocks, _changes));
        _pipes.RotatePlumberTile((0, 3));
        Assert.Equal(PipeTileDirection.Left, tile.Direction);

        Put("towel", "hot");
        Assert.True(tile.IsLocked);
    }

    [Fact]
    public void TheColdRoomLocksNothingButCanFinishThePuzzle()
    {
        _pipes.SetDropZonesFinalState();
        Put("ladle", "cold");
        Assert.Equal(0, Padlocks);

        // The straights are given a half turn more than they need.
        foreach (var (row, column, turns) in new[]
            { (1, 0, 1), (0, 0, 3), (0, 1, 3), (0, 2, 3), (0, 3, 1), (1, 3, 2), (2, 5, 3), (3, 5, 3), (4, 0, 1) })
            for (var turn = 0; turn < turns; turn++) _pipes.RotatePlumberTile((row, column));
        Assert.False(_pipes.IsCompleted);

        // All the pipes are already turned, so placing the towel is what finishes the puzzle. The
        // turn after it would spoil tile (0, 0), yet the puzzle stays done and Finished is not
        // raised again.
        Put("towel", "cold");
        _pipes.RotatePlumberTile((0, 0));
        Assert.Equal((true, 1), (_pipes.IsCompleted, _finishes));
    }

    /// <summary>
    /// Each Skip does one stage: the first opens the padlocks and leaves the pipes, the second
    /// completes them. Reset then takes back both.
    /// </summary>
    [Fact]
    public void TheDevelopersShortcutSortsFirstAndThenLaysThePipes()
    {
        _pipes.Skip();
        Assert.Equal((0, false), (Padlocks, _pipes.IsCompleted));
        _pipes.Skip();
        Assert.True(_pipes.IsCompleted);
        _pipes.Reset();
        Assert.Equal((false, true), (_pipes.IsCompleted, _pipes.AreAllLocked()));
    }

    /// <summary>
    /// Sets the item on the stand's shared state, which is the same asset that the puzzle reads, so
    /// padlocks respond at once without a scene.
    /// </summary>
    private void Put(string thing, string room) =>
        _app.Assets.Load<DropZoneState>($"baths/{room}-stand").SetItem(_app.Assets.Load<Item>($"baths/{thing}"));
}
