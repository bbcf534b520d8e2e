/*
 * Checks that no one else in the story wears the body of the hero being played. Each test starts a
 * saved game with a chosen hero and reads the first path of the characters' current looks, which
 * names the body. When Zavarava is the hero, his part must show the boy's body and Devezud's name.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;

namespace Calvora.Tests.Game.Characters;

public sealed class StandInTests
{
    // Zavarava is a person of the story and a hero: when he is the hero, Devezud plays his part, look and name.
    [Theory]
    [InlineData(PlayerCharacter.Zuvovo, "vozovudaz", "Zavarava")]
    [InlineData(PlayerCharacter.Devezud, "vozovudaz", "Zavarava")]
    [InlineData(PlayerCharacter.Zavarava, "boy", "Devezud")]
    public void NobodyMeetsTheHeroTheyArePlaying(PlayerCharacter hero, string body, string name)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options, Character = (int)hero });
        pilot.StartFrom(SavedGame.AfterTheOmen("forum"));

        var keeper = pilot.Find("zavarava").GetInChildren<CharacterSkin>(includeInactive: true)!;
        Assert.Equal(body, keeper.CurrentSkinData.paths[0]);
        Assert.NotEqual(hero.GetSkinName(), keeper.CurrentSkinData.paths[0]);
        // The name is read from the character asset, so it must change there and not only on the
        // figure.
        Assert.Equal(name, pilot.Asset<Character>("characters/zavarava").Name);
    }

    [Fact]
    public void OnTheRiverBankAndAboardTheHeroIsTheOnlyOneWithItsBody()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options, Character = (int)PlayerCharacter.Zavarava });
        pilot.StartFrom(SavedGame.DuringTheEruption("river", "e9", 0.118));
        pilot.Wait(1);
        Assert.Empty(Bodies(pilot, "vozovudaz"));

        // The passengers are checked again once switched on, as they join the scene only then.
        pilot.Find("passengers").SetActive(true);
        pilot.Wait(0.5f);
        Assert.Empty(Bodies(pilot, "vozovudaz"));
        // Someone must have the boy's body, or the empty lists above could simply mean that no one
        // was dressed.
        Assert.NotEmpty(Bodies(pilot, "boy"));
    }

    // Everyone drawn with that body, but the hero.
    private static List<string> Bodies(Pilot pilot, string body) =>
        [.. pilot.App.Scenes.FindAll<CharacterSkin>()
            .Where(skin => skin.CurrentSkinData.paths.FirstOrDefault() == body)
            .Select(skin => skin.Entity.Parent?.Name ?? skin.Entity.Name)];
}
