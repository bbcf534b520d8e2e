/*
 * Starts the game from saved moments through the pilot, opens the sundial with a key press and
 * compares the focused slots with the one vision, or none, that the moment calls for. Moments
 * supplies the saves and their expected answers to the single theory.
 */
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Sundials;

namespace Calvora.Tests.Game.Sundials;

/// <summary>The slot that the sundial opens on, lit, is what the player has reason to watch at that point.</summary>
public sealed class SundialChoiceTests
{
    public static TheoryData<string, SavedGame, VisionType?> Moments => new()
    {
        // The newest vision, though the house's was seen first.
        { "after the baths", SavedGame.AfterTheOmen("thermes") with { Done = ["guardian", "friend", "baths"] }, VisionType.Thermes },
        { "on the way to the buried plumber", SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "e3", 0.538), VisionType.Thermes },
        { "on the way to the boy on the roof, whom no vision showed", SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "e7", 0.1), null },
        { "on the way out of town", SavedGame.DuringTheEruption(StreetRescuesRoute.Street, "e8", 0.1), null },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheSundialOpensLitOnlyOnTheVisionThatMattersNow(string moment, SavedGame game, VisionType? lit)
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(game);
        pilot.WaitUntil("the player to be free", () => pilot.HasControl, 10);

        pilot.Press(Key.N);
        pilot.Wait(0.5f);

        var sundial = Sundial.Instance;
        Assert.True(sundial.IsOpen, moment);
        // Each slot is asked, not just the expected one, so a second lit slot fails the test as
        // well. A null lit becomes an empty list: no slot may be focused.
        var focused = Enum.GetValues<VisionType>().Where(type => sundial.GetSlot(type).IsFocused).ToList();
        Assert.Equal(lit is { } type ? [type] : [], focused);
    }
}
