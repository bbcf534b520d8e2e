/*
 * Builds the achievement listeners from authored references and the scene's player, then starts
 * and stops them together. OnCreate fills the list, OnStart subscribes and OnDestroy unsubscribes,
 * so the list must stay the same between the last two, or a dropped listener would remain
 * subscribed.
 */
using Core.Scripts.Runtime.Achievements.Listeners;
using Core.Scripts.Runtime.Maps;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;

namespace Core.Scripts.Runtime.Achievements;

/// <summary>Owns a place's listeners, which listen from its start until it is unloaded.</summary>
public sealed class SteamAchievementListener : SceneBehaviourSingleton<SteamAchievementListener>
{
    [Authored] private QuestList _questList = null!;
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private Stuff _stuff = null!;
    [Authored] private Map _map = null!;
    /// <summary>
    /// Leaves out the roll that begins the chain, so 10 takes eleven rolls.
    /// </summary>
    [Authored] private int _rollingAmountToReach = 10;

    /// <summary>In seconds.</summary>
    [Authored] private float _maxRollingTimeBetweenRolls = 2;

    /// <summary>
    /// Authored day first, while DDayAchievementListener takes the month first.
    /// </summary>
    [Authored] private int _dDayDay = 24;
    [Authored] private int _dDayMonth = 8;

    private List<AbstractAchievementListener> _listeners = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        // A leap year has every day that any year has.
        if (_dDayMonth is < 1 or > 12 || _dDayDay < 1 || _dDayDay > DateTime.DaysInMonth(2000, _dDayMonth))
        {
            // Only a warning: the listener is still built, and its comparison with today never
            // matches.
            Log.Warning($"The special day {_dDayDay}/{_dDayMonth} is in no calendar; it will never come.");
        }

        var player = Player.Instance;
        // The marker count is read once here, so markers added later do not raise the goal.
        _listeners =
        [
            new AllSideQuestSteamAchievementListener(_questList),
            new DDayAchievementListener(_dDayMonth, _dDayDay),
            new LooksAchievementListener(_stuff),
            new PoiAchievementListener(_map.PointsOfInterest.Count, _playerInventory),
            new RollingAchievementListener(
                player.Entity.Require<PlayerRollingAbility>(), _rollingAmountToReach, _maxRollingTimeBetweenRolls),
            new SestersAchievementListener(_playerInventory),
            new TransporterAchievementListener(player),
            new KmAchievementListener(player.Motor, SteamAchievementService.Instance),
        ];
    }

    protected override void OnStart() => _listeners.ForEach(listener => listener.Listen());

    protected override void OnDestroy() => _listeners.ForEach(listener => listener.Unlisten());
}
