namespace Calvora.Engine.Content;

public static class Spelling
{
    /// <summary>The end of an error message that offers the valid name nearest to a wrong one; empty if there is none.</summary>
    public static string Hint(string wrong, IEnumerable<string> valid) =>
        valid.MinBy(name => Distance(wrong, name)) is { } nearest ? $"; did you mean '{nearest}'?" : "";

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var replace = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replace, Math.Min(row[j], row[j - 1]) + 1);
            }
        }

        return row[^1];
    }
}
