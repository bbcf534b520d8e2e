/*
 * Reports recorded narration that no longer matches its text. A key with a clip in any language is
 * checked in all, so a clip missing from one language is a finding too.
 */
using Calvora.Engine.Localization;

namespace Calvora.Engine.Audio;

/// <summary>What is heard is what is written, in every language.</summary>
internal sealed class NarrationRule : IContentRule
{
    public void CheckContent(Application app, Findings findings)
    {
        foreach (var narration in Narration.Recorded(app).Where(narration => !narration.IsCurrent(app)))
        {
            var hasText = app.Translations.Keys.Contains(narration.Key);
            findings.Add(
                new Location(narration.Path, 0),
                hasText ? "does not say what its text says: run the narrate command" : "has no text: delete it");
        }
    }
}
