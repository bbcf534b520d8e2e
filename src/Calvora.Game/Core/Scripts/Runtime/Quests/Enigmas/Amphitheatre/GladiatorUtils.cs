/*
 * Builds a random fighter by drawing a type first, then rolling stats within the ranges of that
 * type and asking the configuration for an effect, look and role that suit it. A caller making a
 * pair passes the first fighter's type and name, so that the second differs in both. Each random
 * choice made here goes through Draw or Roll, which share the application's random source.
 */
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>Draws gladiators at random.</summary>
public static class GladiatorUtils
{
    /// <summary>A name that stands several times is that much more common.</summary>
    public static readonly IReadOnlyList<string> FirstNames =
    [
        "Aulus", "Gaius", "Lucius", "Marcus", "Quintus", "Titus", "Tiberius", "Decimus", "Gnaeus", "Publius", "Sextus",
        "Servius", "Spurius", "Appius", "Numerius", "Vibius", "Vopiscus", "Vibulanus", "Vitulus", "Volesus",
        "Volumnius", "Vopiscus", "Manius", "Mamercus", "Maelius", "Mallius", "Mamilius", "Mancinus", "Mantius",
        "Marcius", "Marius", "Marullus", "Matienus", "Matius", "Mettius", "Minucius", "Modius", "Mucius", "Nautius",
        "Nerius", "Nigidius", "Ninnius", "Nomentanus", "Nonius", "Numitorius", "Nummius", "Numonius", "Nymphidius",
        "Octavius", "Oclatinius", "Ogulnius", "Opiter", "Oppius", "Orcivius", "Orfitus", "Ostorius", "Otho", "Ovidius",
        "Pacuvius", "Papirius", "Papinius", "Papirius", "Papirius", "Papirius", "Quinctius", "Quirinius", "Rabirius",
        "Rufius", "Rutilius", "Sallustius", "Salonius", "Salvius", "Satrius",
    ];

    /// <summary>
    /// Builds a new list on each read, so a caller may change its copy freely.
    /// </summary>
    public static List<GladiatorType> AllGladiatorTypes => [.. Enum.GetValues<GladiatorType>()];

    /// <summary>
    /// The enum name in lower case completes the translation key: Retiarius is looked up as
    /// "gladiatorType.retiarius". Renaming a member therefore changes its key.
    /// </summary>
    public static string GetName(GladiatorType gladiatorType) =>
        Application.Current.Translations.Get("gladiatorType." + gladiatorType.ToString().ToLowerInvariant());

    /// <summary>
    /// Each fighter is drawn independently, so types and names may repeat. Zero gives an empty list
    /// and a negative count throws.
    /// </summary>
    public static List<Gladiator> GenerateGladiators(int nbrGladiators, GladiatorsConfiguration configuration) =>
        [.. Enumerable.Range(0, nbrGladiators).Select(_ => GenerateRandomGladiator(configuration))];

    public static Gladiator GenerateRandomGladiator(
        GladiatorsConfiguration configuration, GladiatorType? ignoreType = null, string? ignoreName = null)
    {
        // With no type to ignore, the comparison with null holds for all the types and none is
        // left out.
        var type = Draw(AllGladiatorTypes.FindAll(candidate => candidate != ignoreType));
        return new Gladiator
        {
            Type = type,
            Name = GenerateRandomName(ignoreName),
            Experience = Roll(1, 5),
            Fans = Roll(1, 5),
            Effect = configuration.GetRandomEffect(type),
            SkinData = configuration.GetSkinForType(type),
            CharacterRole = configuration.GetRoleForType(type),
            Strength = GetStrength(type),
            Defense = GetDefense(type),
            Agility = GetAgility(type),
        };
    }

    /// <summary>
    /// Filtering removes each copy of the ignored name, so a name listed several times cannot slip
    /// through.
    /// </summary>
    public static string GenerateRandomName(string? ignore = null) =>
        Draw(FirstNames.Where(name => name != ignore).ToList());

    /// <summary>
    /// The range is the same for all types; the type is only checked, so that an undefined value
    /// throws here as it does for defence and agility.
    /// </summary>
    public static int GetStrength(GladiatorType type) =>
        Enum.IsDefined(type) ? Roll(1, 5) : throw new ArgumentOutOfRangeException(nameof(type));

    public static int GetDefense(GladiatorType type) => type switch
    {
        Retiarius => Roll(1, 2),
        Thraex or Hoplomachus => Roll(3, 4),
        Murmillo or Secutor => 5,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// Largely the reverse of defence: a retiarius has 5 here against 1 or 2 there, and a murmillo
    /// the other way round.
    /// </summary>
    public static int GetAgility(GladiatorType type) => type switch
    {
        Retiarius => 5,
        Thraex => Roll(2, 4),
        Murmillo or Secutor => Roll(1, 2),
        Hoplomachus => Roll(3, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// The upper bound of Range is exclusive, so Count itself is never an index. An empty list has
    /// nothing to return and makes this throw.
    /// </summary>
    internal static T Draw<T>(IReadOnlyList<T> items) => items[Application.Current.Random.Range(0, items.Count)];

    /// <summary>
    /// Both ends can come up: Roll(1, 2) asks for Range(1, 3), which gives 1 or 2.
    /// </summary>
    private static int Roll(int least, int most) => Application.Current.Random.Range(least, most + 1);
}
