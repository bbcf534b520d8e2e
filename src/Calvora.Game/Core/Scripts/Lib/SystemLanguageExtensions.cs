using System.Globalization;

namespace Core.Scripts.Lib;

public static class SystemLanguageExtensions
{
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv", "th", "tr", "uk",
        "vi",
    ];

    /// <summary>The language's two-letter code, or "en" for a language that the game has no code for.</summary>
    public static string ToIsoCode(this CultureInfo language) => language.TwoLetterISOLanguageName switch
    {
        "nb" or "nn" => "no",
        "sr" or "hr" or "bs" => "sh",
        var code => Codes.Contains(code) ? code : "en",
    };
}
