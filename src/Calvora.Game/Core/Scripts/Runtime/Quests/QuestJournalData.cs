namespace Core.Scripts.Runtime.Quests;

/// <summary>The quests that the journal may show, each once. The journal itself filters them by state.</summary>
public sealed class QuestJournalData : DataAsset
{
    private readonly List<Quest> _quests = [];

    public static QuestJournalData Shared => Application.Current.Assets.Load<QuestJournalData>("game/journal");

    public IReadOnlyList<Quest> Quests => _quests;
    public QuestMaster? MasterQuest => _quests.OfType<QuestMaster>().FirstOrDefault();

    /// <summary>The chapters only.</summary>
    public List<QuestMain> PrimaryQuests => [.. _quests.OfType<QuestMain>()];

    public List<QuestSecondary> SecondaryQuests => [.. _quests.OfType<QuestSecondary>()];

    public List<Quest> OtherQuests =>
        _quests.FindAll(quest => quest is not (QuestSecondary or QuestMaster or QuestMain));

    public void Add(Quest quest)
    {
        if (!_quests.Exists(other => other.CalvoraId == quest.CalvoraId)) _quests.Add(quest);
    }

    public void Clear() => _quests.Clear();
}
