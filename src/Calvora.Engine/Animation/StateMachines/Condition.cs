/*
 * Parses a condition into alternatives of terms, splitting the text at " or " and then each piece
 * at " and ". LayerState binds the terms to parameters and takes the first alternative whose terms
 * all hold.
 */
using System.Globalization;

namespace Calvora.Engine.Animation;

/// <summary>A test of parameters, such as <c>visible and not faded or Speed &gt; 0.1</c>; "and" binds first.</summary>
internal sealed record Condition(Condition.Term[][] Alternatives) : IAuthoredValue<Condition>
{
    public static Condition Read(Node node, ContentReader reader) => new([
        .. reader.Read<string>(node).Split(" or ")
            .Select(all => all.Split(" and ").Select(term => ReadTerm(term, node)).ToArray()),
    ]);

    /// <summary>
    /// The "not" case must come first, since "not faded" would also pass as a plain name. A name
    /// alone tests for anything but 0, while "Speed &gt; 0.1" fails IsName at "&gt;" and reaches
    /// the comparison case.
    /// </summary>
    private static Term ReadTerm(string text, Node node) => text.Trim().Split(' ') switch
    {
        ["not", .. var words] when IsName(words) => new(string.Join(' ', words), "==", 0),
        var words when IsName(words) => new(string.Join(' ', words), "!=", 0),
        [var name, var test and ("==" or "!=" or "<" or "<=" or ">" or ">="), var number]
            when float.TryParse(number, CultureInfo.InvariantCulture, out var limit) => new(name, test, limit),
        _ => throw node.Error($"'{text}' is none of 'name', 'not name' and 'name > number'"),
    };

    private static bool IsName(string[] words) => words.Length > 0 && words.All(word => char.IsLetter(word[0]));

    public readonly record struct Term(string Parameter, string Test, float Limit)
    {
        /// <summary>
        /// The last case can only be "&gt;=", because ReadTerm admits no other test.
        /// </summary>
        public bool HoldsFor(float value) => Test switch
        {
            "==" => value == Limit,
            "!=" => value != Limit,
            "<" => value < Limit,
            "<=" => value <= Limit,
            ">" => value > Limit,
            _ => value >= Limit,
        };
    }
}
