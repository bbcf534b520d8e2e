/*
 * Holds a recipe's ingredients as two lists, primary and secondary.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

/// <summary>Saved by number.</summary>
public enum BreadIngredientsType
{
    Water,
    Leaven,
    Vinegar,
    Hazelnut,
    Milk,
    Honey,
    Oil,
}

public sealed class BreadIngredients
{
    [Authored] public List<BreadIngredientsType> PrimaryIngredients { get; set; } = [];
    [Authored] public List<BreadIngredientsType> SecondaryIngredients { get; set; } = [];

    /// <summary>
    /// Both lists are rebuilt, so adding to or removing from the copy leaves the source as it was.
    /// </summary>
    public BreadIngredients Copy() =>
        new() { PrimaryIngredients = [.. PrimaryIngredients], SecondaryIngredients = [.. SecondaryIngredients] };
}
