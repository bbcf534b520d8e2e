using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>A chicken, and the character whose problem holds it; the musician's chicken has none.</summary>
public sealed class ForumSituationState : DataAsset
{
    [Authored] public ForumCharacterState? Character { get; set; }

    [Authored] public Item Item { get; set; } = null!;

    /// <summary>Listens once, however often it is called.</summary>
    public void Enable()
    {
        Disable();
        Character?.Enable();
        Character?.ProblemSolved += OnProblemSolved;
    }

    public void Disable()
    {
        Character?.Disable();
        Character?.ProblemSolved -= OnProblemSolved;
    }

    public void Reset() => Character?.Reset();

    private void OnProblemSolved(object? sender, ProblemSolvedEventArgs e)
    {
        if (!e.Forced) Item.Unlock();
    }
}
