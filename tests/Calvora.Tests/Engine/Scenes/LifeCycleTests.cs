/*
 * Checks when components are created, run and destroyed, and what outlives a scene or stays within
 * one application. Most tests load Probes, act on their entities and compare the log from
 * Probe.Take, which also empties it, so each comparison covers only what came after the last.
 * WithScene has already run the first frame when it returns.
 */
namespace Calvora.Tests.Engine.Scenes;

public class LifeCycleTests
{
    [Fact]
    public void ComponentsRunByPriorityThenAuthoredOrderAndInactiveOnesWait()
    {
        using var test = TestApp.WithScene("""
            - { name: a, Probe: }
            - { name: b, Probe: { priority: -1 } }
            - { name: c, active: false, Probe: }
            """);
        Assert.Equal(
            "b.create a.create b.enable a.enable b.start a.start b.update a.update b.late a.late", Probe.Take(test));

        test.Find("b").SetActive(false);
        test.Find("c").SetActive(true);
        test.Find("a").Destroy();
        test.Tick();
        // SetActive acts at once, but Destroy waits: a still gets its update and late update and
        // goes at the end of the frame.
        Assert.Equal(
            "b.disable c.create c.enable c.start a.update c.update a.late c.late a.disable a.destroy", Probe.Take(test));

        test.Find("b").SetActive(true);
        test.Tick();
        // No second b.start: a component starts once, however often it is enabled.
        Assert.Equal("b.enable b.update c.update b.late c.late", Probe.Take(test));
    }

    [Fact]
    public void AFaultIsLoggedAndTheOthersGoOn()
    {
        using var test = TestApp.WithScene("[{ name: a, Probe: { failAt: update } }, { name: b, Probe: }]");
        // The failing probe logs its moment before it throws, and it still gets its late update.
        Assert.EndsWith("b.update a.late b.late", Probe.Take(test));
        Assert.Contains("broken probe", Assert.Single(test.TakeErrors()));
    }

    [Fact]
    public void ASceneChangeEndsTimedCallsAndLifetimesButNotWhatIsKept()
    {
        using var test = TestApp.WithScene("[{ name: a, Probe: }, { name: kept, Probe: }]");
        var (gone, kept) = (test.Find("a").Require<Probe>(), test.Find("kept").Require<Probe>());
        var calls = new List<string>();
        gone.After(0.5f, () => calls.Add("gone"));
        kept.Every(0.5f, 0.25f, () => calls.Add("kept"));
        kept.Entity.KeepAcrossScenes();
        // Fetched before the change of scene, so that its cancellation can be checked after the
        // owner is destroyed.
        var lifetime = gone.Lifetime;

        test.Load("test").Run(1);

        // Within one second the repeating call comes at 0.5, 0.75 and 1.0.
        Assert.Equal(["kept", "kept", "kept"], calls);
        Assert.True(gone.IsDestroyed && lifetime.IsCancellationRequested && !kept.IsDestroyed);
    }

    [Fact]
    public void WorldPositionsFollowParentsAndSurviveReparenting()
    {
        using var test = TestApp.WithScene("""
            - { name: arm, at: [1, 0], rotation: 90, scale: 2, children: [{ name: hand, at: [1, 0] }] }
            - { name: shelf, at: [5, 5], scale: [-1, 1] }
            """);
        var hand = test.Find("hand");
        // Twice (1, 0), turned by 90 degrees, is (0, 2); the arm's own position makes it (1, 2).
        // The tolerance absorbs rounding from the rotation.
        Assert.True(Vector2.Distance(new Vector2(1, 2), hand.WorldPosition) < 1e-5);
        test.Find("arm").Position = Vector2.Zero;
        hand.SetParent(test.Find("shelf"));
        Assert.True(Vector2.Distance(new Vector2(0, 2), hand.WorldPosition) < 1e-5);
    }

    [Fact]
    public void TwoApplicationsShareNoState()
    {
        var count = new PerApplication<int>();
        using var first = TestApp.WithScene("[{ name: a, Probe: }]");
        count.Value = 7;
        var wait = first.App.Timers.Wait(0.1f);
        using var second = TestApp.WithScene("[{ name: b, Probe: }]");
        second.Run(1);
        // Value belongs to the application that ran last, here the second, which reads the default
        // 0. Its full second must not advance the first one's timer either.
        Assert.Equal((0, false), (count.Value, wait.IsCompleted));

        first.Run(0.1f);
        Assert.Equal((7, true), (count.Value, wait.IsCompleted));
        Assert.DoesNotContain("b.", Probe.Take(first));
    }
}
