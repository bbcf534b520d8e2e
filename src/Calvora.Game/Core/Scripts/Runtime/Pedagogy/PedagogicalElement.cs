/*
 * Holds a lesson's slides and a cursor over them. The page calls ResetIndex when it opens, then
 * reads CurrentSlide again after each move. The cursor lives in the lesson itself, so it stays
 * where it was left until the next reset. Moves go through GoTo, which also puts the slide it
 * reaches back to its first picture.
 */
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>A short illustrated lesson about Roman life, which the player collects by reading it.</summary>
public sealed class PedagogicalElement : Item, ICheckable
{
    public const string PedagogicalElementGroup = InventoryData.PedagogicalElementsGroup;

    [Authored(Key = "title")] private LocalizedString _localizedTitle = null!;
    [Authored(Key = "number")] private int _numberIngame;

    public string Title => _localizedTitle.Value;
    public int Number => _numberIngame;
    public string NumberIngame => $"{_numberIngame}";

    [Authored] public List<Slide> Slides { get; private set; } = [];

    public int CurrentSlideIndex { get; private set; }
    public Slide CurrentSlide => Slides[CurrentSlideIndex];
    /// <summary>
    /// False on the last slide although NextSlide would wrap to the first: the page hides its arrow
    /// by this, and its key then closes instead of turning.
    /// </summary>
    public bool HasNextSlide => CurrentSlideIndex < Slides.Count - 1;
    public bool HasPreviousSlide => CurrentSlideIndex > 0;
    public bool HasAudio => CurrentSlide.SlideAudio.Audio is not null;

    /// <summary>Two sets of arrows on one page would confuse: several pictures are for lessons of one slide.</summary>
    public bool AreSlidesInvalid => Slides.Count > 1 && Slides.Exists(slide => slide.HasMultipleImages);

    public override string DescriptionLabel => "Short description";
    public override bool IsPedagogicalElement => true;
    public override ItemState DefaultState => ItemState.Pickable;
    public override string InventoryGroup => PedagogicalElementGroup;

    public void ResetIndex() => GoTo(0);

    /// <summary>After the last slide comes the first.</summary>
    public void NextSlide() => GoTo(CurrentSlideIndex + 1);

    public void PreviousSlide() => GoTo(CurrentSlideIndex - 1);

    public void ReleaseAllAudio()
    {
        foreach (var slide in Slides) slide.SlideAudio.Release();
    }

    public void Check(Findings findings)
    {
        if (Slides.Count == 0 || Slides.Exists(slide => slide.SlideImages.Count == 0))
            findings.Add("a lesson needs slides, each with a picture");
        if (AreSlidesInvalid) findings.Add("only a lesson of one slide may give it several pictures");
        foreach (var slide in Slides) slide.Check(findings);
    }

    private void GoTo(int index)
    {
        // Adding the count first keeps a step back from going negative: of 3 slides, index -1
        // gives 2 % 3 = 2, and index 3 gives 6 % 3 = 0. It needs at least one slide, which Check
        // asks for.
        CurrentSlideIndex = (index + Slides.Count) % Slides.Count;
        CurrentSlide.ResetIndex();
    }
}
