/*
 * Layer names as constants; Interactables holds the singular "Interactable".
 */
namespace Core.Scripts.Runtime.Core;

public static class Layers
{
    public const string Interactables = "Interactable";
    public const string Zones = "Zones";
    public const string BlockZones = "BlockZones";
}
