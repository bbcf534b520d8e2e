namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>The tavern's part of a saved game.</summary>
public sealed class CauponaServeTaskState
{
    /// <summary>The ids of the clients served, in serving order, each once.</summary>
    public List<string> ServedCharacters { get; set; } = [];

    public bool StockDoorsOpened { get; set; }

    public void Add(string character)
    {
        if (!ServedCharacters.Contains(character)) ServedCharacters.Add(character);
    }

    public void Reset()
    {
        ServedCharacters.Clear();
        StockDoorsOpened = false;
    }
}
