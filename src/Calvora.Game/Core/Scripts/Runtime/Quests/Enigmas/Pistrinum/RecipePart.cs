namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

/// <summary>The four parts of a recipe, one for each station.</summary>
public enum RecipePart
{
    Oven,
    Cereal,
    Grinding,
    Ingredients,
}
