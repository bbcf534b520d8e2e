using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>Has a sport explained, in the panel that the task names.</summary>
public sealed class SanumCorpusSportSelectionTask : PlayMiniGameTask
{
    [Authored] public Sport Sport { get; private set; }
}
