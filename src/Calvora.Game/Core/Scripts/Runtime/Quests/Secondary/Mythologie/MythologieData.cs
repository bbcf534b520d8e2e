/*
 * Gives the cards and the title buttons their localized texts, by god. The getters index the
 * dictionary directly, so a god without an entry throws; Check reports such gods.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mythologie;

/// <summary>
/// MythologieGame.Check wants exactly one card for each value, so a new god needs a card as well as
/// a title.
/// </summary>
public enum God
{
    Diane, Appollon, Minerve, Jupiter, Junon, Venus, Vulcain, Mars, Pluton, Ceres, Neptune, Mercure, Bacchus,
}

public sealed class GodData
{
    [Authored] public LocalizedString TitleLocalized { get; private set; } = null!;
    [Authored] public LocalizedString SymbolsLocalized { get; private set; } = null!;
}

/// <summary>What each god is called, and what to know them by.</summary>
public sealed class MythologieData : DataAsset, ICheckable
{
    [Authored] private Dictionary<God, GodData> _titles = [];

    public string GetGodTitle(God god) => _titles[god].TitleLocalized.Value;

    public string GetGodSymbols(God god) => _titles[god].SymbolsLocalized.Value;

    public void Check(Findings findings)
    {
        foreach (var god in Enum.GetValues<God>().Except(_titles.Keys)) findings.Add($"{god} has no title");
    }
}
