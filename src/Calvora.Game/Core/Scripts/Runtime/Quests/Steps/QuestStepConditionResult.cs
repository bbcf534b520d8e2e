namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>The outcome of a quiz or a show, left for a conditional step to branch on. It is never saved.</summary>
public sealed class QuestStepConditionResult : StatefulAsset
{
    public bool IsGood { get; set; }

    public override void Reset() => IsGood = false;
}
