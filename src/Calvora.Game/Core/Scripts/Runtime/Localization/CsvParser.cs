using System.Text;

namespace Core.Scripts.Runtime.Localization;

/// <summary>Reads comma-separated text, in which quotes protect commas and line feeds.</summary>
public static class CsvParser
{
    /// <summary>The fields of each line. An empty last line is left out.</summary>
    public static List<string[]> ParseCsv(string csvContent)
    {
        List<string[]> lines = [];
        var isQuoted = false;
        var start = 0;
        for (var i = 0; i < csvContent.Length; i++)
        {
            if (csvContent[i] == '"') isQuoted = !isQuoted;
            if (csvContent[i] != '\n' || isQuoted) continue;
            lines.Add(SplitCsvLine(csvContent[start..i]));
            start = i + 1;
        }

        if (start < csvContent.Length) lines.Add(SplitCsvLine(csvContent[start..]));
        return lines;
    }

    /// <summary>The trimmed fields of a line. An empty last field is left out.</summary>
    public static string[] SplitCsvLine(string csvLine)
    {
        List<string> fields = [];
        var current = new StringBuilder();
        var isQuoted = false;
        for (var i = 0; i < csvLine.Length; i++)
        {
            switch (csvLine[i])
            {
                case ',' when !isQuoted:
                    fields.Add(current.ToString().Trim());
                    current.Clear();
                    break;
                case '"' when isQuoted && i + 1 < csvLine.Length && csvLine[i + 1] == '"':
                    current.Append(csvLine[++i]);
                    break;
                case '"':
                    isQuoted = !isQuoted;
                    break;
                default:
                    current.Append(csvLine[i]);
                    break;
            }
        }

        if (current.Length > 0) fields.Add(current.ToString().Trim());
        return [.. fields];
    }
}
