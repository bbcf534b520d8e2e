namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <param name="Forced">True when a saved game is being restored, false when the player has just solved it.</param>
public sealed record ProblemSolvedEventArgs(bool Forced);
