/*
 * Checks which achievements and statistics the game sends, and when, by playing a small river
 * scene through a Pilot. Start builds the game with a fixed clock, loads the scene and hooks the
 * achievement service's events, which write into one shared list. The tests act on the game, then
 * compare that list, emptying it with Take between steps. Start must therefore come first in each
 * test, and Dispose ends the pilot it made.
 */
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Achievements;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.TimeTravel;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Achievements;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Everything sent, in order: an achievement by its name, a statistic as "name value", and a
    /// store request as "store".
    /// </summary>
    private readonly List<string> _sent = [];
    private Pilot _pilot = null!;

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void ACollectionIsAwardedByItsLastPiece()
    {
        Start();
        OnlyTheLastSends("ACHIEVEMENT_SECONDARY-QUEST", QuestList.Shared.SecondaryQuests,
            quest => quest.SetState(QuestState.Completed));
        OnlyTheLastSends("ACHIEVEMENT_POINT-OF-INTEREST", PedagogicalElementList.Shared.PedagogicalElements,
            InventoryData.Shared.Put);

        // One straw hat goes into all four slots, so the award depends on each slot being filled
        // and not on what suits it.
        var (stuff, hat) = (Player.Instance.Stuff, _pilot.Asset<Item>("outfits/hat-straw"));
        OnlyTheLastSends("ACHIEVEMENT_LOOKS",
            [StuffSlotType.Hat, StuffSlotType.Belt, StuffSlotType.Bracelet, StuffSlotType.Body],
            slot => stuff.GetSlot(slot).SetItem(hat));
        // An item that is only previewed sends nothing, even with the four slots filled.
        stuff.HatSlot.SetItem(_pilot.Asset<Item>("outfits/hat-laurel"), isPreview: true);
        Assert.Empty(_sent);
    }

    [Fact]
    public void TheEleventhQuickRollIsAwardedAndAPauseBreaksTheChain()
    {
        Start();
        Roll(times: 10);
        // With the second that ends Roll, this leaves three seconds between presses. Had the chain
        // held, the first roll of the next ten would have been the eleventh; instead the count
        // restarts and the award waits for the roll after them.
        _pilot.Wait(2);
        Roll(times: 10);
        Assert.DoesNotContain("ACHIEVEMENT_ROLLING", _sent);
        Roll(times: 1);
        Assert.Contains("ACHIEVEMENT_ROLLING", _sent);

        void Roll(int times)
        {
            for (var i = 0; i < times; i++)
            {
                _pilot.PressInteract();
                _pilot.Wait(1);
            }
        }
    }

    [Fact]
    public void GainsAndWalksAreReportedAndTheLastWalkOutlivesItsScene()
    {
        Start();
        InventoryData.Shared.Put(InventoryData.SestersKey, 5);
        InventoryData.Shared.Remove(InventoryData.SestersKey, 2);
        // The gain is reported as 5 and the removal of 2 not at all, so the figure is what came in
        // and not the balance.
        Assert.Equal(["Sesters 5", "store"], Take());

        // The three walks all come to 7 per second of holding the key: 70 for 10, 35 for 5 and 14
        // for 2.
        Walk(seconds: 10);
        Assert.Equal(["Distance 70"], Take());
        Walk(seconds: 5);
        Assert.Equal(["Distance 35", "store"], Take());

        _pilot.Hold(Key.RightArrow);
        _pilot.Wait(2);
        // The key is still down, so no release ends this walk: the change of scene has to report
        // it.
        _pilot.App.Scenes.Load("river");
        _pilot.Wait(0.1f);
        Assert.Equal(["Distance 14", "store"], Take());
        // The handlers sit on the service instance found in the earlier scene, and a gain made
        // after the change must not reach them.
        InventoryData.Shared.Put(InventoryData.SestersKey, 5);
        Assert.Empty(_sent);

        void Walk(float seconds)
        {
            _pilot.Hold(Key.RightArrow);
            _pilot.Wait(seconds);
            _pilot.Release(Key.RightArrow);
            _pilot.Wait(1);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyALitterCountsAsARide(bool byLitter)
    {
        Start();
        Player.Instance.Teleport(_pilot.Asset<Place>("places/forum"), "litter-forum", isFromTeleporter: byLitter);
        Assert.Equal(byLitter ? ["ACHIEVEMENT_TRANSPORTER"] : [], _sent);
    }

    /// <summary>
    /// An empty special day leaves the place's listener its own date, which the first three rows
    /// pin to 8/24: the next day, or the same day a month later, earns nothing.
    /// </summary>
    [Theory]
    [InlineData(2031, 8, 24, "", true)]
    [InlineData(2031, 8, 25, "", false)]
    [InlineData(2031, 9, 24, "", false)]
    [InlineData(2031, 2, 28, "2/29", false)] // A common year has no such day; the place must start all the same.
    [InlineData(2032, 2, 29, "2/29", true)]
    public void TheSpecialDayIsAwardedThreeSecondsIntoAPlace(int year, int month, int day, string special, bool awarded)
    {
        Start(new DateTime(year, month, day), special);
        // Start has already run 0.1 second, so the checks fall at about 2.8 and 3.2 seconds,
        // either side of the three.
        _pilot.Wait(2.7f);
        Assert.Empty(_sent);
        _pilot.Wait(0.4f);
        Assert.Equal(awarded ? ["ACHIEVEMENT_D-DAY"] : [], _sent);
    }

    /// <summary>
    /// The first row earns all three awards. A death costs NEVER-DIE, a used help costs NO-CLUE,
    /// and the award for the pair needs Devezud's game finished: neither an unfinished one nor a
    /// finished game of Zuvovo's gives it.
    /// </summary>
    [Theory]
    [InlineData(0, false, PlayerCharacter.Devezud, true, "NEVER-DIE NO-CLUE ZUVOVO-DEVEZUD")]
    [InlineData(1, false, PlayerCharacter.Devezud, false, "NO-CLUE")]
    [InlineData(0, true, PlayerCharacter.Zuvovo, true, "NEVER-DIE")]
    public void TheStoryAwardsWhatTheGameHasEarnedAndALoadAwardsNothing(
        int deaths, bool helped, PlayerCharacter otherHero, bool otherFinished, string awards)
    {
        Start();
        _pilot.Game.Parts2Deaths = deaths;
        if (helped) _pilot.Game.HelpUsedKeys.Add("a-help");
        Save.Shared.AllGameData.Add(new GameData { PlayerCharacter = otherHero, IsCompleted = otherFinished });

        var quest = _pilot.Quest("awards");
        quest.Initiate();
        _pilot.WaitUntil("the quest's end", () => quest.IsCompleted);
        // Puts the finished quest straight into its end state, as a load would; an award sent
        // again here would lengthen the list compared below.
        quest.SetFinalState();
        Assert.Equal(awards.Split(' ').Select(award => $"ACHIEVEMENT_{award}"), _sent);
    }

    [Fact]
    public void TheDevelopersPanelSendsATestAchievement()
    {
        Start();
        _pilot.Find("time-machine").Require<TimeMachine>().Open();
        _pilot.Click("time-machine/test-achievement");
        Assert.Equal(["ACH_TEST_1"], _sent);
    }

    /// <param name="specialDay">"month/day", for the place's listener in place of its own.</param>
    private void Start(DateTime? today = null, string specialDay = "")
    {
        // The default day is not 8/24, so tests that give no date never get the special day's
        // award mixed into their lists.
        var game = TestApp.Options with
        {
            Now = () => today ?? new DateTime(2026, 3, 2),
            Content = TestApp.Options.Content.With(
                ("scenes/river.yaml", """
                    objects:
                      - { template: world/place, with: { place: river, start: [0, 0] }SPECIAL }
                      - { template: world/path, with: { points: [[-200, 0], [200, 0]] } }
                    """.Replace("SPECIAL", SpecialDay(specialDay), StringComparison.Ordinal)),
                ("quests/awards.yaml", """
                    name: places.river
                    steps: [!QuestStateChange Progress, !QuestAchievementFirstAttempt {}, !QuestAchievementNoClue {},
                      !QuestAchievementEndZuvovoUs {}, !QuestStateChange Completed]
                    """)),
        };
        _pilot = new Pilot(new PilotOptions { Game = game });
        _pilot.StartFrom(SavedGame.AfterTheOmen("river"));
        _pilot.App.Scenes.Load("river");
        _pilot.Wait(0.1f);

        // Hooked only once the scene has run a little, so that nothing sent while starting up gets
        // into the list.
        var service = SteamAchievementService.Instance;
        service.AchievementTriggered += _sent.Add;
        service.StatAdded += (stat, value) => _sent.Add($"{stat} {value}");
        service.StatsStored += () => _sent.Add("store");
    }

    /// <summary>
    /// "2/29" becomes an entry with dDayMonth 2 and dDayDay 29, while an empty string splits into a
    /// single part, misses the pattern and adds nothing to the scene.
    /// </summary>
    private static string SpecialDay(string monthAndDay) => monthAndDay.Split('/') is [var month, var day]
        ? $", SteamAchievementListener: {{ dDayMonth: {month}, dDayDay: {day} }}"
        : "";

    /// <summary>
    /// Collects all pieces but the last and expects silence, then the last and expects that one
    /// award alone. The list needs at least one piece.
    /// </summary>
    private void OnlyTheLastSends<T>(string achievement, List<T> pieces, Action<T> collect)
    {
        pieces[..^1].ForEach(collect);
        Assert.Empty(_sent);
        collect(pieces[^1]);
        Assert.Equal([achievement], Take());
    }

    private List<string> Take()
    {
        // Copied before the clearing, which would otherwise empty the returned list too.
        List<string> taken = [.. _sent];
        _sent.Clear();
        return taken;
    }
}
