namespace Core.Scripts.Runtime.Quests.Secondary;

/// <param name="Congratulate">The window cheers and waits for the player to close it; otherwise it closes at once.</param>
public sealed record FinishedEventArgs(bool Congratulate);
