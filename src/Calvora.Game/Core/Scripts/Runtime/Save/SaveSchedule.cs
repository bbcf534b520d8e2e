using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Saves;

/// <summary>
/// Gathers the autosaves of one update into one write at its very end. One action can pass a whole chain of instant
/// quest steps, each of which finds the same save point; the disk sees the result once. What is due is written too
/// when the saving scene goes, whether another place is loaded or the game quits.
/// </summary>
internal sealed class SaveSchedule
{
    // Each game that asked, with the mode it was asked in: the current game may change before the write.
    private readonly List<(GameData Game, bool IsPedagogical)> _due = [];

    public SaveSchedule(Application app) => app.Loop.Add(FramePhase.Cleanup, Flush);

    public static SaveSchedule Current => Application.Current.Service<SaveSchedule>();

    public void Request(Save save)
    {
        if (save.CurrentGameData is { } game && !_due.Contains((game, save.IsPedagogicalGame)))
            _due.Add((game, save.IsPedagogicalGame));
    }

    public void Flush()
    {
        if (_due.Count == 0) return;
        var (save, due) = (Save.Shared, _due.ToList());
        _due.Clear();
        foreach (var (game, isPedagogical) in due)
        {
            // The game being played counts its time; one that has been left keeps the time it had.
            if (save.CurrentGameData == game && save.IsPedagogicalGame == isPedagogical) SaveService.Instance.SaveGame(save);
            else SaveService.Instance.SaveGame(game, isPedagogical);
        }
    }
}
