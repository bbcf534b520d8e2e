/*
 * Looks for texts that cannot be shown properly. CheckScene lays out a scene's labels in each
 * language and reports those that overflow even at their smallest size, remembering what it has
 * checked so that repeats are skipped. CheckContent parses the translations and looks up their
 * sprites and letters.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Localization;

namespace Calvora.Engine.Interface;

/// <summary>
/// Every text can be set with the fonts and sprites there are, and every authored label fits in every language.
/// </summary>
internal sealed class LabelRule : IContentRule
{
    private readonly HashSet<(Location?, string)> _checked = [];

    public void CheckScene(Application app, Findings findings)
    {
        foreach (var view in app.Scenes.FindAll<ScrollView>(includeInactive: true)) view.AdoptContent();
        // The last filter records each label as it passes, so the query must run only once, into a
        // list. Run again for the second language, it would yield nothing.
        var labels = app.Scenes.FindAll<Label>(includeInactive: true)
            .Where(label => label.Entity.GetInParents<Canvas>() is not null)
            .Where(label => app.Translations.Find(label.Key.Name) is not null)
            .Where(label => _checked.Add((label.Source?.Location, label.Key.Name)))
            .ToList();
        foreach (var language in Language.All)
        {
            app.Translations.Language = language.Code;
            foreach (var label in labels)
            {
                // Overflows fits the text to the box as it stands, so the layout for this language
                // has to come first.
                label.Box.LayOutNow();
                var size = label.Box.Size;
                // A box with no room at all is one that code or an animation opens.
                if (size.X <= 0 || size.Y <= 0 || !label.Overflows) continue;
                findings.Add(label, $"'{label.Key}' in {language.Name} overflows its {size.X:0}×{size.Y:0} box");
            }
        }
    }

    public void CheckContent(Application app, Findings findings)
    {
        var fonts = app.Assets.All<Font>();
        foreach (var text in app.Translations.Entries.Values.SelectMany(entry => entry).Select(entry => entry.Value))
        {
            foreach (var run in RichText.Parse((text as Scalar)?.Text ?? ""))
            {
                if (run.Sprite is { } id && app.Art.Find(id) is null) findings.Add(text, $"there is no sprite '{id}'");
                foreach (var letter in run.Text.EnumerateRunes())
                {
                    if (letter.Value == '\n') continue;
                    // This finds the first font that lacks the letter, so a finding names one font
                    // even if several lack it.
                    if (fonts.Find(font => !font.HasGlyph(letter.Value)) is not { } font) continue;
                    findings.Add(text, $"the font '{font}' has no '{letter}' (U+{letter.Value:X4})");
                }
            }
        }
    }
}
