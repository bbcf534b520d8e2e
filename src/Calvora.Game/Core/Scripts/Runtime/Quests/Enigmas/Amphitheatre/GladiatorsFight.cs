namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>A pair of gladiators, and the stake on them.</summary>
public sealed class GladiatorsFight
{
    public const int MaxGambleAmount = 20;

    public GladiatorsFight()
    {
    }

    /// <summary>A random pair, who share neither type nor name.</summary>
    public GladiatorsFight(GladiatorsConfiguration configuration)
    {
        Left = GladiatorUtils.GenerateRandomGladiator(configuration);
        Right = GladiatorUtils.GenerateRandomGladiator(configuration, Left.Type, Left.Name);
        GambleAmount = MaxGambleAmount;
    }

    public Gladiator Left { get; init; } = null!;
    public Gladiator Right { get; init; } = null!;
    public int GambleAmount { get; }

    /// <summary>Verus against Priscus, for no stake.</summary>
    public static GladiatorsFight FinalFight(GladiatorsConfiguration configuration)
    {
        return new GladiatorsFight
        {
            Left = Champion("Verus", GladiatorType.Retiarius, configuration.FinalEffectLeft, 4, 5, 5, 4),
            Right = Champion("Priscus", GladiatorType.Murmillo, configuration.FinalEffectRight, 5, 4, 4, 5),
        };

        Gladiator Champion(string name, GladiatorType type, IGladiatorEffect effect,
            int defense, int agility, int experience, int fans) =>
            new()
            {
                Name = name,
                Type = type,
                Strength = Gladiator.MaxStats,
                Defense = defense,
                Agility = agility,
                Experience = experience,
                Fans = fans,
                Effect = effect,
                SkinData = configuration.GetSkinForType(type),
                CharacterRole = configuration.GetRoleForType(type),
            };
    }

    /// <summary>Always the same one. Both effects count against both fighters; a tie goes to the right.</summary>
    public Gladiator GetWinner() => Left.ComputeScore(Right) > Right.ComputeScore(Left) ? Left : Right;

    public Gladiator OpponentOf(Gladiator gladiator) => gladiator.Id == Left.Id ? Right : Left;
}
