using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Speech;

/// <summary>
/// A face that a page asks for is one that a speaker has, and every language asks for it on the same page: a
/// translation must not put a grin on news that the other tells with tears.
/// </summary>
public sealed class FaceRule : IContentRule
{
    public void CheckContent(Application app, Findings findings)
    {
        var faces = app.Assets.All<Character>().SelectMany(character => character.Faces.Keys).ToHashSet();
        foreach (var key in app.Translations.Keys)
        {
            var pages = Language.All
                .Select(language => Face.OfPages(app.Translations.Written(key, language)).ToList())
                .ToList();
            if (pages.TrueForAll(faced => faced.TrueForAll(face => face is null))) continue;
            if (pages.Exists(faced => !faced.SequenceEqual(pages[0])))
                findings.Add($"'{key}' asks for its faces on different pages in its languages");
            foreach (var face in pages[0].OfType<string>().Distinct().Where(face => !faces.Contains(face)))
                findings.Add($"'{key}' asks for the face '{face}', which no speaker has");
        }
    }
}
