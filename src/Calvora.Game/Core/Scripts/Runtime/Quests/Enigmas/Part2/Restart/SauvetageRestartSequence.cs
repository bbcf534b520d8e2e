using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Keeps failure steps together for their author.</summary>
public sealed class SauvetageRestartSequence : QuestStepGroup;
