/*
 * Sorts dishes into two kinds, food (0) and drink (1).
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

public enum DishType
{
    Food,
    Drink,
}
