using Core.Scripts.Runtime.Quests;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Checks that no marker stands over writing in the scenery: a shop's sign, a price board, a poster. A child reads
/// both, and a marker drawn over a board hides the words it is there to point at.
/// </summary>
public sealed class WrittenBoardRule : IContentRule
{
    /// <summary>Units by which a marker may touch a board's edge: the shapes are rounder than their boxes.</summary>
    private const float Leeway = 0.06f;

    /// <summary>The marker that a person with business stands under, at its largest.</summary>
    private const string PersonMarker = "world/markers#available";

    /// <summary>The share of that picture's box that the pin fills; the shine round it is light.</summary>
    private const float PinShare = 0.55f;

    /// <summary>Pictures with writing on them are named so in their sheets.</summary>
    private static readonly string[] WrittenPrefixes = ["sign-", "poster-", "notice"];

    private static readonly string[] WrittenNames =
        ["prices", "menu", "playbill", "programme", "odds-board", "games-bill"];

    public void CheckScene(Application app, Findings findings)
    {
        var boards = app.Scenes.FindAll<SpriteView>()
            .FindAll(view => view.Entity.IsActive && IsWritten(view.Sprite));
        if (boards.Count == 0) return;

        foreach (var (owner, marker) in Markers(app))
        {
            if (boards.Find(board => board.WorldBounds.Grown(-Leeway).Overlaps(marker)) is { } board)
                findings.Add(owner, $"its marker covers the writing of '{board.Sprite!.Id}': stand it aside");
        }
    }

    public static bool IsWritten(Sprite? sprite)
    {
        if (sprite?.Id.Split('#') is not [_, var name]) return false;
        return WrittenNames.Contains(name)
            || WrittenPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));
    }

    private static IEnumerable<(Component Owner, Rect Marker)> Markers(Application app)
    {
        foreach (var fade in app.Scenes.FindAll<MarkerFade>().Where(fade => fade.Entity.IsActive))
        {
            // A glow round a marker is light, not a shape: it may spill over a board.
            foreach (var picture in fade.Entity.AllInChildren<SpriteView>())
            {
                if (picture.Sprite is not { } drawn || picture.Additive
                    || drawn.Id.StartsWith("kit/light", StringComparison.Ordinal)) continue;
                var bounds = picture.WorldBounds;
                if (bounds.Width > 0 && bounds.Height > 0) yield return (fade, bounds);
            }
        }

        // A person's marker appears only once the game runs: it is measured where it will stand.
        var sprite = app.Art.Find(PersonMarker)!;
        foreach (var person in app.Scenes.FindAll<QuestActor>().Where(person => person.Entity.IsActive))
        {
            var at = person.Entity.WorldPosition + new Vector2(0, person.IconOffset);
            var drawn = sprite.Bounds with { X = at.X + sprite.Bounds.X, Y = at.Y + sprite.Bounds.Y };
            yield return (person, Rect.Around(drawn.Center, drawn.Size * PinShare));
        }
    }
}
