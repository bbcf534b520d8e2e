namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>What a fighter's card does not show in figures. One instance serves every fighter who draws it.</summary>
public interface IGladiatorEffect
{
    /// <summary>What the player is told.</summary>
    LocalizedString LocalizedText { get; set; }

    /// <summary>A note for authors, never shown.</summary>
    string MetaText { get; }

    List<GladiatorType> AvailableForTypes { get; }

    /// <summary>Changes the stats of the fighter, never those of the opponent.</summary>
    void ApplyEffect(Gladiator fighter, Gladiator opponent);
}
