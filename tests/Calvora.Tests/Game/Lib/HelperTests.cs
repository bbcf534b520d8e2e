/*
 * Covers small helpers that need little or no scene: timers, seeded random picks, language codes
 * and platform conditions. Tests that need an engine build their own app and dispose of it, so a
 * fresh app also means a fresh random sequence.
 */
using System.Globalization;
using Calvora.Engine.Platform;
using Core.Scripts.Lib;
using VuroVor.Core;
using Timer = VuroVor.Core.Timer;

namespace Calvora.Tests.Game.Lib;

public class HelperTests
{
    [Fact]
    public void ATimerFiresOnceAndNeverWhenRemovedOrSetToZero()
    {
        using var test = TestApp.WithScene("[]");
        var fired = new List<string>();
        // The scene is replaced before the half second is up, so the timer must outlive the load
        // to fire.
        Timer.Create(0.5f, timer => fired.Add(timer.Entity.Name)).DontDestroyOnLoad();
        Timer.Create(0, _ => fired.Add("zero")).DontDestroyOnLoad();
        Timer.Create(0.001f, _ => fired.Add("removed")).Remove();
        test.Tick();
        test.Load("test").Run(2);
        Assert.Equal(["Timer 1"], fired);
    }

    [Fact]
    public void RandomPicksStayInRangeAndRepeatWithTheSeed()
    {
        Assert.Equal(Draw(), Draw());
        // The midpoints 2.5 and 3.5 become 2 and 4, so a half goes to the even neighbour;
        // truncating would give 2 and 3.
        Assert.Equal([2, 4], new[] { new MinMaxInt(0, 5), new MinMaxInt(0, 7) }.Select(range => range.Interpolate(0.5f)));

        static int[] Draw()
        {
            using var test = TestApp.Create();
            var range = new MinMaxInt(0, 2);
            Assert.Equal([0, 1], Enumerable.Range(0, 50).Select(_ => range.Random()).Distinct().Order());
            Assert.Equal([0, 1, 2], Enumerable.Range(0, 50).Select(_ => range.RandomMaxIncluded()).Distinct().Order());
            int[] cards = [1, 2, 3, 4, 5, 6, 7, 8];
            var shuffled = cards.Shuffle();
            // The fixed seed keeps this from failing by chance on an unchanged order. It also
            // shows that the shuffle returns a new array and leaves its source as it was.
            Assert.NotEqual(cards, shuffled);
            Assert.Equal(cards, shuffled.Order());
            return shuffled;
        }
    }

    [Theory]
    [InlineData("fr-CA", "fr")]
    [InlineData("hu-HU", "en")]
    [InlineData("", "en")]
    public void ALanguageWithoutACodeIsEnglish(string culture, string code) =>
        Assert.Equal(code, new CultureInfo(culture).ToIsoCode());

    [Theory]
    [InlineData("TouchControls", true)]
    [InlineData("{ requiredProperties: TouchControls, mode: Disable }", false)]
    [InlineData("{ requiredProperties: [TouchControls, SaveSlots], mode: Disable }", true)]
    [InlineData("{ requiredPlatforms: iOS, requiredProperties: SaveSlots, mode: Disable }", false)]
    public void OnAPhoneAConditionKeepsOrDropsItsObject(string condition, bool stays)
    {
        using var test = TestApp.Create(
            TestApp.Options with { Platform = Host.Phone },
            ("scenes/test.yaml", $"objects: [{{ name: a, PlatformActivationCondition: {condition} }}]")).Load("test");
        // Listed properties must all be present, whereas the iOS row disables its object although
        // the phone lacks SaveSlots.
        Assert.Equal(stays, test.Find("a").IsActive);
    }
}
