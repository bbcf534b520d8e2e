namespace Core.Scripts.Runtime.Quests.Secondary.Fullonica;

public enum FullonicaStep { BringUrine, Wash, Rinse, Drain, Extend }

public sealed class FullonicaStepData
{
    [Authored] public FullonicaStep Step { get; private set; }
    [Authored] public Sprite StepSprite { get; private set; } = null!;

    /// <summary>Shown once the step has been found.</summary>
    [Authored] public LocalizedString StepDescriptionLocalized { get; private set; } = null!;

    [Authored] public string CharacterName { get; private set; } = null!;

    /// <summary>The step's place in the work, from 0.</summary>
    [Authored] public int StepIndex { get; private set; }

    /// <summary>What the worker says of it.</summary>
    [Authored] public LocalizedString DialogueLocalized { get; private set; } = null!;
}

/// <summary>The fullers' work, in the order in which it is done and asked about.</summary>
public sealed class FullonicaData : DataAsset, ICheckable
{
    [Authored] public List<FullonicaStepData> Steps { get; private set; } = null!;

    public void Check(Findings findings)
    {
        if (Steps.Where((step, index) => step.StepIndex != index).Any())
            findings.Add("the steps must be listed by stepIndex, from 0");
    }
}
