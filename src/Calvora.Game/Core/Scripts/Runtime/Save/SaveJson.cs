using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Saves;

/// <summary>The text form of the saved records. Reading never throws: what is not the record gives null.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        // Some keys hold angle brackets, which are written as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Adapt } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static SettingsData? ReadSettings(string text) =>
        Read<SettingsData>(text) is { } settings && Enum.IsDefined(settings.QualityPreset) ? settings : null;

    public static GameData? ReadGame(string text) => Read<GameData>(text) is { } game && IsSound(game) ? game : null;

    /// <summary>The id becomes part of a file name, so nothing but a GUID may pass.</summary>
    public static bool IsGameId(string id) => id.Length == 36 && Guid.TryParseExact(id, "D", out _);

    private static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The reader lets null into lists, and overflows to infinity, which could never be written back.
    private static bool IsSound(GameData game)
    {
        IEnumerable<object?>[] lists =
        [
            game.DoneQuestIds, game.CurrentQuests, game.HelpUsedKeys, game.DiscoveredPedagogicalElementKeys,
            game.LookItemKeys, game.StuffStates, game.EnigmasStates.CauponaServeState.ServedCharacters,
            game.EnigmasStates.ForumState.PickedChickens,
        ];
        var at = game.PlayerPosition ?? new();
        double[] numbers = [game.PlayTime, at.PositionOnSpline, at.PlayerWorldPosition.X, at.PlayerWorldPosition.Y];
        return (game.Id == "" || IsGameId(game.Id))
            && !lists.Any(list => list.Contains(null))
            && numbers.All(double.IsFinite);
    }

    private static void Adapt(JsonTypeInfo type)
    {
        // The oldest files have neither key, and must not pass for new games.
        if (type.Type == typeof(GameData)) type.CreateObject = () => new GameData { Id = "", Version = 0 };

        if (type.Type == typeof(Vector2))
            foreach (var axis in type.Properties) axis.Name = axis.Name.ToLowerInvariant();
    }
}
