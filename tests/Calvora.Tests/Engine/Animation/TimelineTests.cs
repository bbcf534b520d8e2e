/*
 * Checks TimelinePlayer scripts and Feedback effects by what they leave behind: positions,
 * activity, camera priority, events and sounds. The timeline tests mostly share the Stage script,
 * played through, paused by a signal or jumped to its end; the feedback tests disturb an effect
 * midway or let it hide its own object.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Cameras;

namespace Calvora.Tests.Engine.Animation;

public sealed class TimelineTests
{
    /// <summary>
    /// The move fills 0 to 2 s and ends 2 short of the well, at x 8. Dust shows from 1 to 1.5 s,
    /// alongside the move. Both signals fall at 2 s, and the last clip starts a second later and
    /// lasts one more.
    /// </summary>
    private const string Stage = """
        - { name: cart }
        - { name: well, at: [10, 2] }
        - { name: dust, active: false }
        - { name: close-up, VirtualCamera: {} }
        - name: show
          TimelinePlayer:
            roles: { hero: cart }
            signals: { halt: TimelinePlayer.Pause }
            script:
              - { camera: close-up }
              - { who: hero, move: well -2, for: 2, ease: linear }
              - { at: with +1, show: dust, for: 0.5 }
              - { signal: halt }
              - { signal: after }
              - { at: +1, who: hero, animate: { y: 0, rotation: { 0: here, 1: 90 } } }
        """;

    [Fact]
    public void ClipsFollowOneAnotherAndASignalCanHoldTimeExactly()
    {
        using var app = TestApp.WithScene(Stage);
        var (player, cart) = (app.Find<TimelinePlayer>(), app.Find("cart"));
        var events = new List<string>();
        player.Signalled += events.Add;
        player.Stopped += () => events.Add("stopped");
        // 2 s of move, 1 s of gap and 1 s of animation.
        Assert.Equal(4, player.Duration);

        player.Play();
        app.Run(1.25f);
        // A linear move to x 8 in 2 s has covered 8 * 1.25 / 2 = 5.
        Assert.Equal(5, cart.Position.X, 0.01f);
        Assert.True(app.Find("dust").IsActive && app.Find<VirtualCamera>().CameraPriority > 100);

        app.Run(5);
        // Over 6 s have run, yet time stands at exactly 2: the halt signal calls Pause, and the
        // second signal at that same moment has not been sent.
        Assert.Equal((2, new Vector2(8, 2), false), (player.Time, cart.Position, app.Find("dust").IsActive));
        Assert.Equal(["halt"], events);

        player.Resume();
        app.Run(5);
        // Resuming sends the waiting signal without repeating halt.
        Assert.Equal(["halt", "after", "stopped"], events);
        // The end keeps the cart where the last clip left it, but time returns to 0 and the camera
        // gives up its priority.
        Assert.Equal((new Vector2(8, 0), 90, 0), (cart.Position, cart.Rotation, player.Time));
        Assert.Equal(0, app.Find<VirtualCamera>().CameraPriority);
    }

    [Fact]
    public void JumpingToTheEndLeavesWhatPlayingWouldButMakesNoSound()
    {
        // Swapping the halt for a sound leaves nothing to pause the script and puts a sound in the
        // stretch that the jump skips.
        using var app = TestApp.WithScene(Stage.Replace("signal: halt", "sound: things/coin").Replace("signals:", "#"));
        var player = app.Find<TimelinePlayer>();
        player.Play();
        app.Run(0.5f);
        player.Time = player.Duration;
        app.Tick();
        Assert.False(player.IsPlaying);
        Assert.Equal((new Vector2(8, 0), 90), (app.Find("cart").Position, app.Find("cart").Rotation));
        Assert.Empty(app.App.Service<Calvora.Engine.Audio.Mixer>().Voices);
    }

    [Fact]
    public void AScriptThatNamesNothingIsReportedOnceAndStillEnds()
    {
        using var app = TestApp.WithScene("- TimelinePlayer: [{ show: nobody }]");
        var stops = 0;
        app.Find<TimelinePlayer>().Stopped += () => stops++;
        app.Find<TimelinePlayer>().Play();
        app.Run(1);
        Assert.Equal(1, stops);
        // The missing object is logged once with its place in the scene, and the script still
        // reaches its end.
        Assert.Contains("test.yaml:2", Assert.Single(app.TakeErrors()));
    }

    [Fact]
    public void FeedbackLeavesNoTraceWhenRestartedOrWhenItsObjectIsMovedMeanwhile()
    {
        using var app = TestApp.WithScene("- { name: tile, at: [1, 1], Tint: \"#336699\", Feedback: wrong }");
        var (feedback, tile) = (app.Find<Feedback>(), app.Find("tile"));
        var completions = 0;
        feedback.Completed += () => completions++;
        feedback.Play();
        app.Run(0.1f);
        Assert.NotEqual(1, tile.Position.X);

        // Restarts the effect while it is displaced. The first run is cut short and does not
        // count, so one completion is expected in total.
        var end = feedback.PlayAsync();
        app.Run(0.1f);
        tile.Position = new(7, 7);
        app.RunUntil(() => end.IsCompleted, 1);
        // The tile rests where it was moved to, not at its authored place and not at an offset
        // left over from the effect.
        Assert.Equal((new Vector2(7, 7), 1), (tile.Position, completions));
        Assert.Equal(Color.Parse("#336699"), app.Find<Calvora.Engine.Drawing.Tint>().Color);
    }

    [Fact]
    public void FeedbackThatHidesItsOwnObjectCompletesAndCanBeReset()
    {
        using var app = TestApp.WithScene("- { name: prompt, scale: 2, Feedback: vanish }");
        var (feedback, prompt) = (app.Find<Feedback>(), app.Find("prompt"));
        var completions = 0;
        feedback.Completed += () => completions++;
        feedback.Play();
        app.Run(1);
        Assert.Equal((false, 1), (prompt.IsActive, completions));

        feedback.Reset();
        // Reset brings back the authored scale of 2 as well as the activity; a return to scale 1
        // would fail.
        Assert.Equal((true, new Vector2(2)), (prompt.IsActive, prompt.Scale));
    }
}
