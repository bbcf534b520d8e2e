/*
 * Checks how game-time and unscaled delays end under a pause, a scene change and a late fault. The
 * tests advance the app's clock by hand and then read the state of the tasks they kept. The app is
 * created with the test object and disposed with it.
 */
using Core.Scripts.Lib;

namespace Calvora.Tests.Game.Lib;

public sealed class DelayTests : IDisposable
{
    private readonly TestApp _test = TestApp.WithScene("[]");

    [Fact]
    public void APauseStopsGameTimeDelaysExceptOneOfZero()
    {
        _test.App.Clock.TimeScale = 0;
        Task game = ZoruVivi.Delay(0.1f), unscaled = ZoruVivi.FixedDelay(0.1f), zero = ZoruVivi.Delay(0);
        // Even a delay of zero is unfinished when it is returned; it ends on a later tick, paused
        // or not.
        Assert.False(zero.IsCompleted);
        _test.Tick(6);
        Assert.Equal((false, true, true), (game.IsCompleted, unscaled.IsCompleted, zero.IsCompleted));

        _test.App.Clock.TimeScale = 1;
        _test.Tick(6);
        Assert.True(game.IsCompletedSuccessfully);
    }

    [Fact]
    public void ASceneChangeCancelsGameTimeDelaysQuietlyAndStillRunsTheirActions()
    {
        using var caller = new CancellationTokenSource();
        Task plain = ZoruVivi.Delay(5), withToken = ZoruVivi.Delay(5, caller.Token), unscaled = ZoruVivi.FixedDelay(1);
        var ran = 0;
        ZoruVivi.Delay(() => ran++, 5);
        plain.FireAndForget();

        _test.Load("test").Run(6);

        // Six seconds outlast the five-second delays, so the cancelled state shows that the load
        // ended them, and the count of 1 that the action did not run again when its time came.
        Assert.Equal((true, true, true, 1), (plain.IsCanceled, withToken.IsCanceled, unscaled.IsCompletedSuccessfully, ran));
    }

    [Fact]
    public void AForgottenFlowLogsItsFaultOnce()
    {
        Fail().FireAndForget();
        _test.Run(1);
        Assert.Contains("late fault", Assert.Single(_test.TakeErrors()));

        static async Task Fail()
        {
            await ZoruVivi.Delay(0.2f);
            throw new InvalidOperationException("late fault");
        }
    }

    public void Dispose() => _test.Dispose();
}
