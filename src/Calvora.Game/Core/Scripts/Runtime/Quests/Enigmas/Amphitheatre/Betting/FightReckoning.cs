namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>
/// What the gambler tells after a fight, so that a lost bet teaches: both sums as the cards give them, both as
/// Aristote's notes made them, and which note did not hold against that opponent.
/// </summary>
public static class FightReckoning
{
    public const string SumsKey = "arena.gambler.sums";
    public const string TieKey = "arena.gambler.tie";
    public const string IdleNoteKey = "arena.gambler.idle-note";

    /// <summary>The fight's winner must already be known, so that both notes have run.</summary>
    public static string Tell(GladiatorsFight fight)
    {
        var (left, right) = (fight.Left, fight.Right);
        var lines = new List<string>
        {
            Text(SumsKey)
                .Replace("{left}", left.Name, StringComparison.Ordinal)
                .Replace("{right}", right.Name, StringComparison.Ordinal)
                .Replace("{leftCard}", $"{left.CardScore(right)}", StringComparison.Ordinal)
                .Replace("{rightCard}", $"{right.CardScore(left)}", StringComparison.Ordinal)
                .Replace("{leftScore}", $"{left.ComputeScore(right)}", StringComparison.Ordinal)
                .Replace("{rightScore}", $"{right.ComputeScore(left)}", StringComparison.Ordinal),
        };
        foreach (var (fighter, opponent) in new[] { (left, right), (right, left) })
        {
            if (fighter.Effect is NoEffect or null || !fighter.NoteChangedNothing) continue;
            lines.Add(Text(IdleNoteKey)
                .Replace("{name}", fighter.Name, StringComparison.Ordinal)
                .Replace("{type}", GladiatorUtils.GetName(opponent.Type), StringComparison.Ordinal));
        }

        if (left.ComputeScore(right) == right.ComputeScore(left))
            lines.Add(Text(TieKey).Replace("{right}", right.Name, StringComparison.Ordinal));
        return string.Join("\n", lines);
    }

    private static string Text(string key) => Application.Current.Translations.Get(key);
}
