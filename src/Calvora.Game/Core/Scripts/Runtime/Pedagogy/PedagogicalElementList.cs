/*
 * Gathers the lessons in order of number, once for each list object, and checks that the numbering
 * is unbroken.
 */
namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>Every lesson of the game, by number.</summary>
public sealed class PedagogicalElementList : DataAsset, ICheckable
{
    public static PedagogicalElementList Shared =>
        Application.Current.Assets.Load<PedagogicalElementList>("game/lesson-list");

    public List<PedagogicalElement> PedagogicalElements =>
        field ??= [.. App.Assets.All<PedagogicalElement>("lessons").OrderBy(lesson => lesson.Number)];

    public void Check(Findings findings)
    {
        // In a sorted list the first lesson off its place marks the gap or repeat: 1, 2, 2, 4
        // reports the second 2.
        if (PedagogicalElements.Where((lesson, index) => lesson.Number != index + 1).FirstOrDefault() is { } stray)
            findings.Add(stray, "lessons are numbered from 1, with no gap and no number used twice");
    }
}
