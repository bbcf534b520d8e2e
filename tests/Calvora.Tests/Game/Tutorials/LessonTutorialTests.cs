/*
 * Opens a lesson with the guide's word over it, closes that word with Space and checks that the
 * page underneath did not take the same press.
 */
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Tutorials;

namespace Calvora.Tests.Game.Tutorials;

public sealed class LessonTutorialTests
{
    /// <summary>The press that closes the guide's word over the first lesson leaves its first slide in view.</summary>
    [Fact]
    public void ClosingTheGuidesWordOverALessonDoesNotTurnItsSlide()
    {
        using var pilot = TutorialYard.Start(TutorialType.PedagogicalElement);
        pilot.Use("lesson");
        var guide = pilot.Find<HUDTutorialDialogue>();
        var page = pilot.Find<PedagogicalPage>();
        pilot.ListenUntil("the guide's word over the page", () => page.IsOpen && guide.IsExplaining);
        pilot.Wait(1);
        // Without a next slide the index would stay 0 whatever the press did, and the test would
        // prove nothing.
        Assert.True(page.Element.HasNextSlide);

        pilot.Press(Key.Space);
        pilot.WaitUntil("the guide's word to close", () => !guide.IsOpen, 2);
        pilot.Wait(0.5f);
        Assert.Equal(0, page.Element.CurrentSlideIndex);
        Assert.True(page.IsOpen);
    }
}
