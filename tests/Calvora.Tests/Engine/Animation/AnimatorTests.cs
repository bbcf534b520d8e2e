/*
 * Checks the Animator through small scenes written as YAML. A test builds a TestApp, sets
 * parameters, moves time on with Run or Tick, and reads the outcome from the Tint, the entity, the
 * rig's skeleton or the logged errors. Between them they cover blending, triggers, activation,
 * clip overrides, paused time and allocation.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Drawing;
using Core.Scripts.Lib;

namespace Calvora.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    [Theory]
    [InlineData("fade", "visible", true)]
    [InlineData("pop", "visible", true)]
    [InlineData("slide-left as show", "show", true)]
    [InlineData("slide-up as not faded", "faded", false)]
    public void SharedAnimatorsShowAndHideAndEndWhereTheObjectWasPut(string use, string parameter, bool shown)
    {
        // The place and scale differ from the defaults, so an animation that ends at the origin or
        // at scale 1 instead of the authored values fails.
        using var app = TestApp.WithScene($"- {{ name: panel, at: [3, 4], scale: 2, Tint: {{}}, Animator: {use} }}");
        var (panel, animator, tint) = (app.Find("panel"), app.Find<Animator>(), app.Find<Tint>());
        // The value that shows the panel depends on the animator: for "faded" it is false, so
        // hiding it means setting true.
        animator.SetBool(parameter, !shown);
        app.Run(0.5f);
        Assert.Equal(0, tint.Alpha);

        animator.SetBool(parameter, shown);
        app.Run(0.1f);
        // After 0.1 s the blend must be under way; a switch without a blend would already read 0
        // or 1.
        Assert.InRange(tint.Alpha, 0.05f, 0.95f);
        app.Run(0.5f);
        Assert.Equal((1, new Vector2(3, 4), new Vector2(2)), (tint.Alpha, panel.Position, panel.Scale));
    }

    [Fact]
    public void AnInterruptedBlendTurnsBackWithoutAJump()
    {
        using var app = TestApp.WithScene("- { Tint: {}, Animator: fade }");
        app.Find<Animator>().SetBool("visible", true);
        app.Run(0.12f);
        var before = app.Find<Tint>().Alpha;
        app.Find<Animator>().SetBool("visible", false);
        app.Tick();
        // One tick after turning back, alpha may only have dropped a little. A fade-out that began
        // from full opacity would land above the old value, and a cut to hidden would land far
        // below it.
        Assert.InRange(app.Find<Tint>().Alpha, before - 0.05f, before);
    }

    [Fact]
    public void ATriggeredStatePlaysOutBeforeConditionsTakeOverAndNoTriggerIsLost()
    {
        using var app = TestApp.WithScene("""
            - Animator:
                parameters: { Speed: float, state: int, hit: trigger, fall: trigger }
                states:
                  idle: { when: Speed < 0.1 and state != 2 }
                  run: { when: Speed >= 0.1 or state == 2 }
                  hurt: { when: hit, length: 0.5 }
                  down: { when: fall, length: 0.5, then: rising }
                  rising: { length: 0.5, then: idle }
            """);
        var animator = app.Find<Animator>();
        var seen = new List<string>();
        // Speed is left unset, so it is the state of 2 that selects run here.
        animator.SetInteger("state", 2);
        Watch(2);
        animator.SetTrigger("hit");
        // These 25 frames end inside the 0.5 s of hurt; the 10 that follow run past it, back to
        // run.
        Watch(25);
        Assert.Equal("hurt", animator.StateName);
        Watch(10);
        animator.SetInteger("state", 0);
        animator.SetTrigger("hit");
        // Both triggers are set before a tick. Hurt plays to its end first, and fall must still be
        // pending then to lead to down, rising and, with state at 0, idle.
        animator.SetTrigger("fall");
        Watch(120);
        Assert.Equal(["run", "hurt", "run", "hurt", "down", "rising", "idle"], seen);

        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                app.Tick();
                // Notes a name only when it changes, so the list holds the order of states and not
                // their length. The list starts empty, so the first state is always noted.
                if (seen.LastOrDefault() != animator.StateName) seen.Add(animator.StateName);
            }
        }
    }

    [Fact]
    public void ParametersMayBeSetBeforeActivationAndAreForgottenAfterIt()
    {
        using var app = TestApp.WithScene("- { name: panel, active: false, Tint: {}, Animator: fade }");
        var animator = app.Find<Animator>();
        animator.SetBool("visible", true);
        animator.Entity.SetActive(true);
        // Activation starts from the hidden look even though visible is already true; the value
        // set earlier then drives an ordinary fade in.
        Assert.Equal(0, app.Find<Tint>().Alpha);
        app.Run(0.5f);
        Assert.Equal(1, app.Find<Tint>().Alpha);

        animator.Entity.SetActive(false);
        // Deactivating puts the parameter back to false, so a caller has to set it again before
        // the next activation.
        Assert.False(animator.GetBool("visible"));
    }

    [Fact]
    public void AnOverrideSwapsTheRigAnimationThatIsPlaying()
    {
        using var app = TestApp.WithScene("""
            - RigView: { rig: person }
              Animator:
                parameters: { Fall: trigger }
                states: { moving: { play: run, loop: true }, down: { when: Fall, play: fall, then: moving } }
            """);
        var (animator, skeleton) = (app.Find<Animator>(), app.Find<RigView>().Skeleton);
        animator.Overrides = new ClipOverrides { Replace = { ["run"] = "run-scared" } };
        // Read without a tick in between: the swap reaches the animation already playing, with no
        // change of state.
        Assert.Equal("run-scared", skeleton.Current(0)!.Name);

        animator.SetTrigger("Fall");
        app.Run(1);
        Assert.Equal("fall", skeleton.Current(0)!.Name);
        // Only run is replaced, so fall plays under its own name, and the return to moving picks
        // the replacement again.
        app.RunUntil(() => skeleton.Current(0)!.Name == "run-scared", 2);
    }

    [Fact]
    public void AMissingOrMistypedParameterIsAnError()
    {
        using var app = TestApp.WithScene("- { Tint: {}, Animator: fade }");
        // The fade animator has no "shown", and its "visible" is a bool and not a trigger. Both
        // calls log an error instead of throwing, which makes two.
        app.Find<Animator>().SetBool("shown", true);
        app.Find<Animator>().SetTrigger("visible");
        Assert.Equal(2, app.TakeErrors().Count);
    }

    [Fact]
    public void WaitStateEndWaitsForAnUnscaledFaderWhileTheGameIsPaused()
    {
        using var app = TestApp.WithScene("- { Tint: {}, Animator: { use: fader, unscaled: true } }");
        // With game time stopped, both the animator and the wait have to run on unscaled time, or
        // the wait would not complete.
        app.App.Clock.TimeScale = 0;
        app.Find<Animator>().SetBool("Faded", true);
        var wait = app.Find<Animator>().WaitStateEnd("Faded", useUnscaleTime: true);
        app.RunUntil(() => wait.IsCompleted, 1);
        Assert.Equal(1, app.Find<Tint>().Alpha);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var app = TestApp.WithScene("""
            - Tint: {}
              Motion: flicker
              Animator:
                states: { glow: { loop: true, color: { 0: "#ffffff", 1: "#ff0000" }, turn: { 0: 0, 1: 9 } } }
              TimelinePlayer:
                { autoplay: true, loop: true, script: [{ move: 3, for: 0.3 }, { animate: { y: 1 }, for: 0.2 }] }
            """);
        // The first two seconds take the one-time allocations, so that the measured stretch holds
        // steady frames only.
        app.Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
