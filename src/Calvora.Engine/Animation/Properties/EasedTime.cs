/*
 * Parses the time of a curve key, and its optional easing, from one string split at spaces.
 */
using System.Globalization;

namespace Calvora.Engine.Animation;

/// <summary>Seconds and, optionally, the way they are travelled: <c>0.3</c> or <c>0.3 back</c>.</summary>
internal readonly record struct EasedTime(float Seconds, Ease? Ease) : IAuthoredValue<EasedTime>
{
    public static EasedTime Read(Node node, ContentReader reader)
    {
        var words = reader.Read<string>(node).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The invariant culture reads 0.3 alike on every machine; negative numbers and NaN fail
        // the comparison and reach the error below.
        if (words.Length > 0 && float.TryParse(words[0], CultureInfo.InvariantCulture, out var seconds) && seconds >= 0)
        {
            // With a null ease, PropertyCurve.Sample falls back on the ease passed to it.
            if (words.Length == 1) return new(seconds, null);
            if (words.Length == 2 && Enum.TryParse<Ease>(words[1], true, out var ease)) return new(seconds, ease);
        }

        var eases = string.Join(", ", Enum.GetNames<Ease>()).ToLowerInvariant();
        throw node.Error($"expected seconds, optionally followed by one of {eases}");
    }
}
