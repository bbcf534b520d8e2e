using System.Security.Cryptography;
using System.Text;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// The GUIDs that saved games hold, derived from the authored ids alone: reordering quests or steps keeps every
/// save valid, renaming one does not.
/// </summary>
public static class QuestIds
{
    public static Guid OfQuest(string quest) => FromName(quest);

    public static Guid OfStep(string quest, string step) => FromName($"{quest}#{step}");

    private static Guid FromName(string name) =>
        new(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16), bigEndian: true);
}
