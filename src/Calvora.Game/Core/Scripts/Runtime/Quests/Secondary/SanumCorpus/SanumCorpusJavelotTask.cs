using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>Win every round of a sport, either of the two, on the field of <see cref="SanumCorpusGame"/>.</summary>
public sealed class SanumCorpusJavelotTask : PlayMiniGameTask
{
    [Authored] public Sport Sport { get; private set; }

    /// <summary>It is played on the field itself.</summary>
    public override bool OpensPanel => false;

    /// <summary>The question after a lost round.</summary>
    [Authored] public LocalizedString FailureDialogueLocalized { get; private set; } = null!;

    /// <summary>Said between two rounds of the javelin.</summary>
    [Authored] public LocalizedString? VictoryDialogueLocalized { get; private set; }

    [Authored] public LocalizedString RetryTextLocalized { get; private set; } = null!;

    [Authored] public LocalizedString CancelTextLocalized { get; private set; } = null!;

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (quest is not QuestSecondary) yield return "belongs in a side quest";
        if (Id != SanumCorpusGame.GameId) yield return $"must name the game '{SanumCorpusGame.GameId}'";
        if (Sport == Sport.Javelot && VictoryDialogueLocalized is null) yield return "needs a line between rounds";
    }
}
