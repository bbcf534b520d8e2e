namespace Core.Scripts.Runtime.Quests.Secondary.Society;

/// <summary>The classes, from the foot of the ladder up.</summary>
public enum SocietyCardClass { Slave, Freed, Plebeian, Patrician }

public enum SocietyCardType { Economy, Politics, Social }

/// <summary>One of a card's two answers, and the explanation that follows it.</summary>
public sealed class SocietyOption
{
    [Authored] public bool IsCorrect { get; private set; }
    [Authored] public LocalizedString FeedbackLocalized { get; private set; } = null!;
}

/// <summary>A yes-or-no question about the life of one class.</summary>
public sealed class SocietyCard
{
    [Authored] public SocietyCardClass Cls { get; private set; }
    [Authored] public SocietyCardType Type { get; private set; }
    [Authored] public Sprite Picture { get; private set; } = null!;
    [Authored] public LocalizedString QuestionLocalized { get; private set; } = null!;
    [Authored] public SocietyOption Yes { get; private set; } = null!;
    [Authored] public SocietyOption No { get; private set; } = null!;
}

/// <summary>The deck of the social ladder.</summary>
public sealed class SocietyData : DataAsset, ICheckable
{
    [Authored] public SocietyCard[] Cards { get; private set; } = [];

    public void Check(Findings findings)
    {
        foreach (var missing in Enum.GetValues<SocietyCardClass>().Except(Cards.Select(card => card.Cls)))
            findings.Add($"the class {missing} has no card");
        foreach (var card in Cards.Where(card => card.Yes.IsCorrect == card.No.IsCorrect))
            findings.Add($"'{card.QuestionLocalized.Key}' needs exactly one right answer");
    }
}
