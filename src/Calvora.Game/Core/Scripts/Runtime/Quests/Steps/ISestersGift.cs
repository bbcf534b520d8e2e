namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>
/// A step that hands the player sesters as it ends. The purse is saved at once, but the quest only at its save points,
/// so the quest must not rest anywhere else before the next one.
/// </summary>
public interface ISestersGift;
