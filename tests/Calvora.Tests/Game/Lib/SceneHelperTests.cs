/*
 * Tests components that give scene objects their look over time, such as offset animations, a
 * frame counter and speech bubbles, along with the blending of colour gradients. The component
 * tests describe a scene in text, run it for a known time and read the result from the objects,
 * while the gradient test needs no app.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Speech;

namespace Calvora.Tests.Game.Lib;

public class SceneHelperTests
{
    [Fact]
    public void CopiesOfAnAnimationFallOutOfStep()
    {
        using var app = TestApp.WithScene("""
            - { name: a, Animator: appear, RandomOffsetOnAnimator: }
            - { name: b, Animator: appear, RandomOffsetOnAnimator: }
            - { RigView: { rig: person }, SkeletonAnimationStartOffset: { animationName: walk, offset: [1, 2] } }
            """);
        Assert.Distinct(app.Scenes.FindAll<Animator>().Select(animator => animator.GetFloat("offset")));

        var figure = app.Find<RigView>().Skeleton;
        app.Run(0.9f);
        // The start is put off by a time between the two offsets, 1 and 2 seconds: at 0.9 the walk
        // has not begun, and at 2.1 it must have.
        Assert.NotEqual("walk", figure.Current(0)?.Name);
        app.Run(1.2f);
        Assert.Equal("walk", figure.Current(0)?.Name);
    }

    [Fact]
    public void AnOffsetSetAtTheStartShiftsTheLoopingRigAnimationOfEachCopy()
    {
        using var app = TestApp.WithScene("""
            - name: hen
              RigView: { rig: hen }
              Animator: { states: { pecking: { play: peck, loop: true } } }
              RandomOffsetOnAnimator:
              repeat: 3
            """);
        app.Run(0.5f);
        foreach (var hen in app.Scenes.FindAll<Animator>())
        {
            var playback = hen.Entity.Require<RigView>().Skeleton.Current(0)!;
            // The offset is a share of the loop, not seconds. In a loop of 2 seconds, an offset of
            // 0.9 adds 1.8 to the 0.5 already run, and 2.3 wraps to 0.3.
            float expected = (0.5f + hen.GetFloat("offset") * playback.Duration) % playback.Duration;
            Assert.Equal(expected, playback.Time % playback.Duration, 0.05f);
        }
    }

    [Fact]
    public void TheFrameCounterShowsTheAverageOfEachInterval()
    {
        using var app = TestApp.WithScene("- { FPSCounter: 0.5 }");
        app.App.Screen.FrameRate = 42.5f;
        app.Run(1.1f);
        Assert.Equal("42.50FPS", app.Find<Label>().Text);
    }

    [Fact]
    public void TheBubbleTesterShowsEveryBubbleAtOnce()
    {
        using var app = TestApp.WithScene("""
            - { DialogueBubbleScreenTester: }
            - { children: [{ template: world/bubble }, { template: world/bubble, active: false }] }
            """);
        // The second bubble starts inactive, and this search does not ask for inactive objects, so
        // finding two means that the tester has switched it on.
        Assert.Equal([1f, 1f], app.Scenes.FindAll<DialogueBubble>()
            .Select(bubble => bubble.Entity.GetInChildren<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void ABlendKeepsEachKeyTimeOnceAndOnlyForTheChannelsAskedFor()
    {
        var (black, clear, red) = (new Color(0, 0, 0, 1), new Color(0, 0, 0, 0), new Color(1, 0, 0, 1));
        var fading = new Gradient((0, black), (0.25f, clear), (1, black));
        var glowing = new Gradient((0, black), (0.5f, red), (1, black));
        static float[] Times(Gradient gradient) => [.. gradient.Keys.ToArray().Select(key => key.Time)];

        Assert.Equal([0, 0.25f, 0.5f, 1], Times(GradientUtils.Lerp(fading, glowing, 0.5f)));
        // The key at 0.25 changes only alpha and the one at 0.5 only colour, so each drops out
        // when its channel is not blended.
        Assert.Equal([0, 0.5f, 1], Times(GradientUtils.LerpNoAlpha(fading, glowing, 0.5f)));
        Assert.Equal([0, 0.25f, 1], Times(GradientUtils.LerpNoColor(fading, glowing, 0.5f)));
        // At 0.25 the first gradient is fully clear and the second is halfway to red, (0.5, 0, 0,
        // 1); their mean is (0.25, 0, 0, 0.5).
        Assert.Equal(new Color(0.25f, 0, 0, 0.5f), GradientUtils.Lerp(fading, glowing, 0.5f).Evaluate(0.25f));
        // A share of 7 is held to 1, which gives the second gradient alone.
        Assert.Equal(red, GradientUtils.Lerp(fading, glowing, 7).Evaluate(0.5f));
    }
}
