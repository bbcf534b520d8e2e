namespace Core.Scripts.Runtime.Quests;

/// <summary>Every quest of the game, in the order in which they are offered, updated and listed.</summary>
public sealed class QuestList : DataAsset
{
    private List<Quest>? _quests;

    public static QuestList Shared => Application.Current.Assets.Load<QuestList>("game/quests");

    public List<Quest> Quests => _quests ??=
    [
        .. App.Assets.All<Quest>().OrderBy(quest => quest.Order).ThenBy(q => q.Id, StringComparer.Ordinal),
    ];

    /// <summary>The quest with which the story's second part begins.</summary>
    [Authored] public Quest? SavingFriendQuest { get; private set; }

    /// <summary>Every quest that is not a side quest.</summary>
    public List<Quest> PrimaryQuests => Quests.FindAll(quest => quest is not QuestSecondary);

    public List<QuestSecondary> SecondaryQuests => [.. Quests.OfType<QuestSecondary>()];

    public Quest? FindQuest(Guid id) => Quests.Find(quest => quest.CalvoraId == id);

    /// <summary>Null for an unknown quest, and for a text that is no GUID.</summary>
    public Quest? FindQuest(string id) => Guid.TryParse(id, out var guid) ? FindQuest(guid) : null;

    public Quest GetQuest(Guid id) =>
        FindQuest(id) ?? throw new InvalidOperationException($"No quest has the id {id}.");

    public Quest GetQuest(string id) => GetQuest(Guid.Parse(id));
}
