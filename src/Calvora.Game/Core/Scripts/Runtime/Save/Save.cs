using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Saves;

/// <summary>
/// The saved games and which of them is being played. Once read, the records in memory are the live ones: no file
/// is read again before <see cref="Reset"/>.
/// </summary>
public sealed class Save : DataAsset
{
    private const string CurrentSlotKey = "CurrentSlotId";

    private List<GameData> _gameSlots = [];
    private GameData? _pedagogicalGameData;

    public event EventHandler? CurrentSlotIdChanged;

    public static Save Shared => Application.Current.Assets.Load<Save>("game/save");

    /// <summary>While set, the school-mode game is the current one and the player's own are left alone.</summary>
    public bool IsPedagogicalGame
    {
        get;
        set
        {
            if (field != value) ResetStartSession();
            field = value;
        }
    }

    /// <summary>The game time at which the play time not yet saved began.</summary>
    public double StartSessionTime { get; private set; }

    public List<GameData> AllGameData =>
        _gameSlots.Count > 0 ? _gameSlots : _gameSlots = SaveService.Instance.GetAllLoadedGames();

    public GameData? CurrentGameData => IsPedagogicalGame
        ? _pedagogicalGameData ??= SaveService.Instance.GetPedagogicalGame()
        : CurrentSlot;

    public bool HasCurrentGameData => CurrentGameData is not null;

    /// <summary>The chosen game's id, else the id of the game saved last, else the empty text.</summary>
    public string CurrentSlotId
    {
        get => CurrentSlot?.Id ?? "";
        set
        {
            App.Preferences.Set(CurrentSlotKey, value);
            CurrentSlotIdChanged?.Invoke(this, EventArgs.Empty);
        }
    }

    private GameData? CurrentSlot
    {
        get
        {
            var (games, chosen) = (AllGameData, App.Preferences.Get(CurrentSlotKey));
            return games.Find(game => game.Id == chosen) ?? games.MaxBy(game => game.LastSaveDateTime);
        }
    }

    /// <summary>Starts a game and makes it current. Nothing is written yet.</summary>
    public void AddNewSave(PlayerCharacter playerCharacter)
    {
        var game = new GameData { PlayerCharacter = playerCharacter };
        AllGameData.Add(game);
        CurrentSlotId = game.Id;
        ResetStartSession();
    }

    public void DeleteSave(string gameId)
    {
        if (CurrentSlotId == gameId) CurrentSlotId = "";
        if (AllGameData.Find(game => game.Id == gameId) is not { } deleted) return;
        AllGameData.Remove(deleted);
        SaveService.Instance.DeleteGame(deleted);
    }

    public void SetGameCompleted()
    {
        CurrentGameData?.IsCompleted = true;
        SaveService.Instance.SaveGame(this);
    }

    /// <summary>Forgets the games in memory and leaves school mode.</summary>
    public void Reset()
    {
        _gameSlots = [];
        _pedagogicalGameData = null;
        IsPedagogicalGame = false;
    }

    public void ResetStartSession() => StartSessionTime = App.Clock.Time;
}
