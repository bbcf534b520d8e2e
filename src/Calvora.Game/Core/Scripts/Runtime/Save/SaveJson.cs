using System.Collections;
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

    public static GameData? ReadGame(string text) =>
        Read<GameData>(text) is { } game && (game.Id == "" || IsGameId(game.Id)) ? game : null;

    /// <summary>The id becomes part of a file name, so nothing but a GUID may pass.</summary>
    public static bool IsGameId(string id) => id.Length == 36 && Guid.TryParseExact(id, "D", out _);

    /// <summary>The record, when the text is one and is sound throughout; otherwise null.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) is { } record && IsSound(record) ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The reader lets null into lists, and overflows to infinity, which could never be written back. Every value
    // that the serializer writes is visited, so that a field added later is checked too.
    private static bool IsSound(object? value) => value switch
    {
        null or string or bool or int or long or Enum => true,
        float number => float.IsFinite(number),
        double number => double.IsFinite(number),
        IEnumerable items => items.Cast<object?>().All(item => item is not null && IsSound(item)),
        _ => Options.GetTypeInfo(value.GetType()) is not { Kind: JsonTypeInfoKind.Object } record
            || record.Properties.All(property => property.Get is null || IsSound(property.Get(value))),
    };

    private static void Adapt(JsonTypeInfo type)
    {
        // The oldest files have neither key, and must not pass for new games.
        if (type.Type == typeof(GameData)) type.CreateObject = () => new GameData { Id = "", Version = 0 };

        if (type.Type == typeof(Vector2))
            foreach (var axis in type.Properties) axis.Name = axis.Name.ToLowerInvariant();
    }
}
