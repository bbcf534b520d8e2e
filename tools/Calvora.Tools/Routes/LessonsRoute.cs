/*
 * Tours the town and reads its lessons, then checks the inventory against the full list of
 * lessons. For each place ReadHere gathers the unread signs, Read opens one and turns its pages,
 * and Study checks one slide. InventoryData.Shared is the common record: it decides what is still
 * unread, when a lesson counts as collected, and whether the tour succeeded.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Routes;

/// <summary>Round the town, reading every slide of every lesson and listening to the start of each.</summary>
public sealed class LessonsRoute : Route
{
    public static readonly string[] Tour =
    [
        "domus", "decumanus-maximus", "pistrinum", "caupona", "forum", "thermes", "meridionalis-regio", "theatre",
        "amphitheatre",
    ];

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen("domus", new(30, 0), 0.3));

    public override void Play(Pilot pilot)
    {
        foreach (var place in Tour)
        {
            pilot.TravelTo(place);
            ReadHere(pilot);
        }

        if (pilot.MayReload) pilot.Reload();
        // Checked after any reload, so where reloading is allowed the lessons must also have
        // survived in the save.
        ExpectAllRead(pilot);
    }

    /// <summary>Reads the lessons of the current place that have not been read yet.</summary>
    public static void ReadHere(Pilot pilot)
    {
        // Signs are taken by horizontal position, so the player walks one way through the place.
        // Names and lessons are copied into a list before the first is read, and Read finds each
        // sign again by its name.
        var unread = pilot.App.Scenes.FindAll<PedagogicalItem>()
            .Where(item => !InventoryData.Shared.Has(item.Element))
            .OrderBy(item => item.Entity.WorldPosition.X)
            .Select(item => (item.Entity.Name, item.Element))
            .ToList();
        foreach (var (sign, lesson) in unread) Read(pilot, sign, lesson);
    }

    public static void ExpectAllRead(Pilot pilot)
    {
        // Goes by the whole list and not by the signs met, so a lesson that has no sign on the
        // tour fails here.
        foreach (var lesson in PedagogicalElementList.Shared.PedagogicalElements)
            pilot.Expect(InventoryData.Shared.Has(lesson), $"the lesson '{lesson}' has been read");
    }

    private static void Read(Pilot pilot, string sign, PedagogicalElement lesson)
    {
        var page = pilot.App.Scenes.Find<PedagogicalPage>(includeInactive: true)!;
        pilot.Approach(pilot.Find(sign).Require<PedagogicalItem>());
        pilot.Shot(sign);
        pilot.Use(sign);
        // The guide speaks before and over the first page ever opened.
        pilot.ListenUntil($"the page of {lesson}", () => page.IsOpen && page.Element == lesson);
        // The ClosePage cue also ends the wait, because the page is closed only further down, once
        // the slides have been read.
        pilot.ListenUntil("the guide to finish", () => !pilot.IsBeingTaught || pilot.Cue == TutorialCue.ClosePage);
        // The first slide is studied before the loop, which only handles those that follow: a
        // lesson of three slides is studied once here and twice below.
        Study(pilot, page);
        while (lesson.HasNextSlide)
        {
            pilot.Click("lesson-page/next-slide");
            Study(pilot, page);
        }

        pilot.Click("lesson-page/close");
        pilot.WaitUntil($"{lesson} to be collected", () => InventoryData.Shared.Has(lesson));
        pilot.Settle();
    }

    private static void Study(Pilot pilot, PedagogicalPage page)
    {
        pilot.Wait(0.6f);
        // Narration was just started on the slide before and not waited out, so from the second
        // slide on this also checks that turning the page stops it.
        pilot.Expect(!page.AudioPlaying, "a slide is silent until asked");
        // The slide index starts at zero, hence the added one: lesson 7 at index 0 gives "slide 07
        // 1".
        pilot.Shot($"slide {page.Element.Number:D2} {page.Element.CurrentSlideIndex + 1}");
        pilot.Click("lesson-page/listen");
        pilot.WaitUntil("the narration", () => page.AudioPlaying);
    }
}
