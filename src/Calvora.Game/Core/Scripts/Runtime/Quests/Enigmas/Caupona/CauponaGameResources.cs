/*
 * Lets clients reach the eating and drinking sounds statically through the scene's one instance,
 * which must exist when they are read.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>The sounds that the tavern's clients share.</summary>
public sealed class CauponaGameResources : SceneBehaviourSingleton<CauponaGameResources>
{
    [Authored] private Sound _eatSound = null!;
    [Authored] private Sound _drinkSound = null!;

    public static Sound EatSound => Instance._eatSound;

    public static Sound DrinkSound => Instance._drinkSound;
}
