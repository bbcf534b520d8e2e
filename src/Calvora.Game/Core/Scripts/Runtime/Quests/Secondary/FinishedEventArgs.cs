namespace Core.Scripts.Runtime.Quests.Secondary;

/// <param name="Congratulate">The window cheers and waits to be closed; otherwise it closes at once.</param>
public sealed record FinishedEventArgs(bool Congratulate);
