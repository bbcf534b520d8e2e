namespace Core.Scripts.Runtime.Players;

/// <summary>
/// The equipment slots, in the order in which their looks are layered. Saved games store the numbers.
/// </summary>
public enum StuffSlotType
{
    Feet = 0,
    Hand = 1,
    Hat = 2,
    Belt = 3,
    Bracelet = 4,
    Body = 5,
}
