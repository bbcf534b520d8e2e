using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Saves;

/// <summary>Reads, migrates, writes and deletes the files of saved games. An invalid file is left as it is.</summary>
public sealed class SaveService
{
    private const string LegacyFile = "GameData.json";
    private const string PedagogicalFile = "PedagogicalGameData.json";
    private const int QuotedLength = 1024;

    public static SaveService Instance { get; } = new();

    /// <summary>Writes the current game, if there is one, with the time played since the last write.</summary>
    public void SaveGame(Save save)
    {
        if (save.CurrentGameData is not { } game) return;
        game.PlayTime += (float)(Application.Current.Clock.Time - save.StartSessionTime);
        SaveGame(game, save.IsPedagogicalGame);
        save.ResetStartSession();
    }

    /// <summary>Stamps the date and writes the game; false when the disk refused it.</summary>
    public bool SaveGame(GameData gameData, bool isPedagogicalGame)
    {
        gameData.LastSaveDateTime = Application.Current.Now;
        return SaveFiles.Write(FileOf(gameData, isPedagogicalGame), SaveJson.Write(gameData));
    }

    /// <summary>Reads one file and, when it is an old one, brings it up to date on disk.</summary>
    public GameData? GetGame(string path, bool isPedagogicalGame)
    {
        if (SaveFiles.Read(path) is not { } text) return null;
        if (SaveJson.ReadGame(text) is not { } game)
        {
            Log.Error($"[SaveService] Failed to deserialize JSON from file: {path}");
            Log.Error($"[SaveService] Raw JSON content:\n{Opening(text)}");
            return null;
        }

        var changed = game.Migrate();
        var home = FileOf(game, isPedagogicalGame);
        if (path == home)
        {
            if (changed) SaveGame(game, isPedagogicalGame);
        }
        else if ((changed || path == LegacyFile) && !SaveFiles.Exists(home) && SaveGame(game, isPedagogicalGame))
        {
            // Only now is the game safe in its own file; left here, it would be listed twice.
            SaveFiles.Delete(path);
        }
        return game;
    }

    /// <summary>Every readable game, each once, the file of the first release last.</summary>
    public List<GameData> GetAllLoadedGames()
    {
        var paths = SaveFiles.List("GameData-*.json");
        if (SaveFiles.Exists(LegacyFile)) paths.Add(LegacyFile);

        var games = new List<GameData>();
        foreach (var path in paths)
        {
            if (GetGame(path, isPedagogicalGame: false) is not { } game)
                Log.Warning($"Skipped invalid save file: {path}");
            else if (path == SlotFile(game.Id) || !paths.Contains(SlotFile(game.Id)))
                games.Add(game);
        }
        return games;
    }

    public GameData GetPedagogicalGame() => GetGame(PedagogicalFile, isPedagogicalGame: true) ?? new GameData();

    public GameData? GetLoadedGame(string gameId) =>
        SaveJson.IsGameId(gameId) ? GetGame(SlotFile(gameId), isPedagogicalGame: false) : null;

    public void DeleteGame(GameData gameData) => SaveFiles.Delete(SlotFile(gameData.Id));

    // Enough to tell what damaged a file, and never a log the size of the file.
    private static string Opening(string text) =>
        text.Length <= QuotedLength ? text : $"{text[..QuotedLength]}… ({text.Length - QuotedLength} more characters)";

    private static string FileOf(GameData game, bool isPedagogicalGame) =>
        isPedagogicalGame ? PedagogicalFile : SlotFile(game.Id);

    private static string SlotFile(string id) =>
        SaveJson.IsGameId(id) ? $"GameData-{id}.json" : throw new ArgumentException($"No game id: {id}", nameof(id));
}
