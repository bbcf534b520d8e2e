namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>The forum's part of a saved game.</summary>
public sealed class ForumChickenPickUpState
{
    /// <summary>The item ids of the chickens caught, in catching order, each once.</summary>
    public List<string> PickedChickens { get; set; } = [];

    public void Add(string chicken)
    {
        if (!PickedChickens.Contains(chicken)) PickedChickens.Add(chicken);
    }

    public void Reset() => PickedChickens.Clear();
}
