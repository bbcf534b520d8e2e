namespace Core.Scripts.Runtime.Quests.Secondary.School;

/// <summary>A word to spell. Each language has its own word, clue and given letters.</summary>
public sealed class Word
{
    [Authored] public LocalizedString QuestionLocalized { get; private set; } = null!;
    [Authored] public LocalizedString WordLocalized { get; private set; } = null!;
    [Authored] public Sprite Picture { get; private set; } = null!;

    /// <summary>The letters shown from the start, separated by "|".</summary>
    [Authored] public LocalizedString? InitialLettersLocalized { get; private set; }

    public IEnumerable<char> InitialLettersCharsLocalized => LettersIn(InitialLettersLocalized?.ValueOrEmpty ?? "");

    /// <summary>What would make a word with these given letters unfair or impossible.</summary>
    public static IEnumerable<string> Faults(string word, string initialLetters)
    {
        var letters = word.ToUpperInvariant();
        var given = LettersIn(initialLetters.ToUpperInvariant()).ToArray();
        foreach (var letter in letters.Except(given).Where(letter => !char.IsAsciiLetter(letter)))
            yield return $"no key gives the '{letter}' of {word}: show it from the start";
        foreach (var letter in given.Except(letters)) yield return $"{word} has no '{letter}' to show";
        if (!letters.Except(given).Any()) yield return $"{word} leaves nothing to find";
    }

    private static IEnumerable<char> LettersIn(string list) =>
        list.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(piece => piece[0]);
}

/// <summary>The words of the spelling game, in the order in which they are played.</summary>
public sealed class SchoolData : DataAsset, ICheckable
{
    [Authored] public Word[] Words { get; private set; } = [];

    public void Check(Findings findings)
    {
        if (Words.Length == 0) findings.Add("there is no word to spell");
        Func<string, string>[] languages = [LocalizedString.GetEnTranslation, LocalizedString.GetFrTranslation];
        var faults =
            from word in Words
            from read in languages
            let given = word.InitialLettersLocalized is { } letters ? read(letters.Key) : ""
            from fault in Word.Faults(read(word.WordLocalized.Key), given)
            select fault;
        foreach (var fault in faults) findings.Add(fault);
    }
}
