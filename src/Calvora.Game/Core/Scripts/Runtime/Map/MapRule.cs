/*
 * Collects the lesson signs of each scene it is given and compares the first map found with the
 * lesson, side quest and place assets. CheckScene must run for the scenes before CheckContent,
 * because signs add up in _signs across scenes and can only be counted once they are complete.
 * Both methods hand their expectations to ExpectOneEach, which reports through the findings.
 */
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Maps;

/// <summary>
/// Checks that the town and its map agree. Every lesson has one sign, one marker and one line of the list, every side
/// quest one marker and one line, and every place a spot on the picture, where the markers that lead to it stand.
/// </summary>
public sealed class MapRule : IContentRule
{
    private readonly List<DataAsset> _signs = [];
    private Map? _map;

    public void CheckScene(Application app, Findings findings)
    {
        _signs.AddRange(app.Scenes.FindAll<PedagogicalItem>(includeInactive: true).Select(sign => sign.Element));
        // The signs are gathered before this exit, so a scene without a map, or one after the map
        // was found, still contributes its signs.
        if (_map is not null || app.Scenes.Find<Map>(includeInactive: true) is not { } map) return;
        _map = map;

        var (markers, sideMarkers) = (map.PointsOfInterest, map.SecondaryQuests);
        var lessons = PedagogicalElementList.Shared.PedagogicalElements;
        var sideQuests = QuestList.Shared.SecondaryQuests;
        // Markers and list lines are the same component type. Those in the map's own collections
        // count as markers, and the rest found under the map count as lines.
        ExpectOneEach(findings, "marker on the map", lessons, markers.Select(one => one.PedagogicalElement));
        ExpectOneEach(findings, "line in the map's list", lessons,
            All<MapPointsOfInterest>().Except(markers).Select(one => one.PedagogicalElement));
        ExpectOneEach(findings, "marker on the map", sideQuests, sideMarkers.Select(one => one.Quest));
        ExpectOneEach(findings, "line in the map's list", sideQuests,
            All<MapSecondaryQuest>().Except(sideMarkers).Select(one => one.Quest));
        ExpectOneEach(findings, "spot on the map", app.Assets.All<Place>(), All<MapPlace>().Select(one => one.Data));
        var places = All<MapPlace>().Select(one => one.Data).ToHashSet();
        // ExpectOneEach starts from the assets and misses a spot whose place has no MapPlace, so
        // that direction is checked here.
        foreach (var spot in All<MapPlaceSpot>().Where(spot => !places.Contains(spot.Place)))
            findings.Add(spot, $"stands on '{spot.Place.Id}', which has no spot on the map");
        if (map.NbrOfPointsOfInterest != lessons.Count)
            findings.Add(map, $"counts {map.NbrOfPointsOfInterest} lessons, but there are {lessons.Count}");

        List<T> All<T>() where T : class => map.Entity.AllInChildren<T>(includeInactive: true);
    }

    public void CheckContent(Application app, Findings findings)
    {
        if (_map is not null)
            ExpectOneEach(findings, "sign in the town", PedagogicalElementList.Shared.PedagogicalElements, _signs);
    }

    private static void ExpectOneEach(
        Findings findings, string what, IEnumerable<DataAsset> assets, IEnumerable<DataAsset> shown)
    {
        // Counted by id, so an asset that is shown nowhere has no entry and reads as 0. One shown
        // twice reads as 2, and both are reported; only exactly 1 passes.
        var counts = shown.CountBy(asset => asset.Id).ToDictionary();
        foreach (var asset in assets)
        {
            if (counts.GetValueOrDefault(asset.Id) is not 1 and var count)
                findings.Add(asset, $"'{asset.Id}' needs one {what}, and has {count}");
        }
    }
}
