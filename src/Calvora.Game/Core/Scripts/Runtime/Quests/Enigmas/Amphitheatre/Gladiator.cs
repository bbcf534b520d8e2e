using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>One fighter. His stats are as they were drawn until his score is first computed.</summary>
public sealed class Gladiator
{
    /// <summary>The top of the scale on a card; an effect may take a stat beyond it.</summary>
    public const int MaxStats = 5;

    private int? _score;
    private bool _effectApplied;
    private Stats? _drawn;

    public Guid Id { get; } = Guid.NewGuid();
    public string Name { get; init; } = "";
    public GladiatorType Type { get; init; }
    public int Strength { get; set; }
    public int Defense { get; set; }
    public int Agility { get; set; }
    public int Experience { get; set; }
    public int Fans { get; set; }
    public IGladiatorEffect? Effect { get; init; }
    public CharacterSkin.SkinData SkinData { get; init; } = new();
    public CharacterRole? CharacterRole { get; init; }

    /// <summary>
    /// The first call applies both fighters' effects, for good, and only then reads the opponent's defence, so the
    /// score is the same whichever of the two is scored first. Later calls give the same score against anyone.
    /// </summary>
    public int ComputeScore(Gladiator opponent)
    {
        if (_score is { } known) return known;
        ApplyEffectOnce(opponent);
        opponent.ApplyEffectOnce(this);
        return _score ??= Strength + Agility + (Experience * Fans) - opponent.Defense;
    }

    /// <summary>
    /// The sum a reader of the two cards makes before any note counts: experience × fans + strength + agility − the
    /// opponent's defence, all as drawn.
    /// </summary>
    public int CardScore(Gladiator opponent)
    {
        var (mine, theirs) = (Drawn, opponent.Drawn);
        return mine.Strength + mine.Agility + (mine.Experience * mine.Fans) - theirs.Defense;
    }

    /// <summary>
    /// Which way his note moves each stat against this opponent (+1 up, −1 down, 0 not at all), without applying it:
    /// what a card shows beside its bars, so that a bar already full still says that the note counts more.
    /// </summary>
    public (int Strength, int Defense, int Agility, int Experience, int Fans) NoteChange(Gladiator opponent)
    {
        var drawn = Drawn;
        var trial = new Gladiator
        {
            Type = Type,
            Strength = drawn.Strength,
            Defense = drawn.Defense,
            Agility = drawn.Agility,
            Experience = drawn.Experience,
            Fans = drawn.Fans,
        };
        Effect?.ApplyEffect(trial, opponent);
        var after = trial.Now;
        return (Math.Sign(after.Strength - drawn.Strength), Math.Sign(after.Defense - drawn.Defense),
            Math.Sign(after.Agility - drawn.Agility), Math.Sign(after.Experience - drawn.Experience),
            Math.Sign(after.Fans - drawn.Fans));
    }

    /// <summary>Whether his note has run and left all his stats as drawn (it does not hold against this opponent).</summary>
    public bool NoteChangedNothing => _effectApplied && Drawn == Now;

    private Stats Drawn => _drawn ?? Now;

    private Stats Now => new(Strength, Defense, Agility, Experience, Fans);

    private void ApplyEffectOnce(Gladiator opponent)
    {
        if (_effectApplied) return;
        _effectApplied = true;
        _drawn = Now;
        Effect?.ApplyEffect(this, opponent);
    }

    private readonly record struct Stats(int Strength, int Defense, int Agility, int Experience, int Fans);

    /// <summary>Raises or lowers stats; none goes below 0.</summary>
    public void Add(int strength = 0, int defense = 0, int agility = 0, int experience = 0, int fans = 0)
    {
        Strength = Math.Max(0, Strength + strength);
        Defense = Math.Max(0, Defense + defense);
        Agility = Math.Max(0, Agility + agility);
        Experience = Math.Max(0, Experience + experience);
        Fans = Math.Max(0, Fans + fans);
    }
}
