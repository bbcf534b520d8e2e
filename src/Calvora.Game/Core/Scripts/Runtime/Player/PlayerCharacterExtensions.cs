namespace Core.Scripts.Runtime.Players;

/// <summary>What each playable character is called and looks like. An unknown value counts as the first.</summary>
public static class PlayerCharacterExtensions
{
    public static string GetSkinName(this PlayerCharacter character) => character.Choose("girl", "boy", "vozovudaz");

    public static string GetCharacterName(this PlayerCharacter character) =>
        character.Choose("Zuvovo", "Devezud", "Zavarava");

    public static Sprite GetCharacterIcon(this PlayerCharacter character) =>
        character.Choose(GameResources.ZuvovoIcon, GameResources.DevezudIcon, GameResources.ZavaravaIcon);

    public static Sprite GetCharacterPortrait(this PlayerCharacter character) =>
        character.Choose(GameResources.ZuvovoPortrait, GameResources.DevezudPortrait, GameResources.ZavaravaPortrait);

    /// <summary>
    /// Who plays the part of the person of the story that this hero also is, so that nobody meets themself: Devezud
    /// keeps the sacred hens when Zavarava is the hero. Null for a hero who is nobody else.
    /// </summary>
    public static PlayerCharacter? GetStandIn(this PlayerCharacter character) =>
        character == PlayerCharacter.Zavarava ? PlayerCharacter.Devezud : null;

    public static PlayerCharacter GetRandomCharacter(bool includeZavarava = false) =>
        Enum.GetValues<PlayerCharacter>()
            .Where(character => includeZavarava || character != PlayerCharacter.Zavarava)
            .GetRandomItem();

    private static T Choose<T>(this PlayerCharacter character, T zuvovo, T devezud, T zavarava) => character switch
    {
        PlayerCharacter.Devezud => devezud,
        PlayerCharacter.Zavarava => zavarava,
        _ => zuvovo,
    };
}
