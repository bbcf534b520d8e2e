/*
 * Names the outfit part that GetChoices and ChooseOutfit work on.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

public enum OutfitType
{
    HairDressing,
    Necklace,
    BlushShade,
}
