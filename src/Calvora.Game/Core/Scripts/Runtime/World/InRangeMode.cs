namespace Core.Scripts.Runtime.World;

/// <summary>How an interactable shows that it is the one the player would use.</summary>
[Flags]
public enum InRangeMode
{
    /// <summary>Its effect animator shows a marker.</summary>
    ActionZone = 1,

    /// <summary>Its pictures glow.</summary>
    ActionMaterial = 2,

    ActionZoneAndMaterial = ActionZone | ActionMaterial,
}
