/*
 * Tests values that change over time: plain tweens, fades of a canvas group and the full fader.
 * Each test starts a change, runs the app part of the way, and then checks both the value reached
 * and how the task or callback ended.
 */
using Calvora.Engine.Interface;
using Calvora.Tests.Engine.Interface;
using Core.Scripts.Lib;
using static Calvora.Tests.Engine.Interface.InterfaceFixture;

namespace Calvora.Tests.Game.Lib;

public class TweenTests
{
    [Theory]
    [InlineData(LerpType.Linear, 0.25f, 0.25f)]
    [InlineData(LerpType.EaseIn, 0.5f, 0.75f)]
    [InlineData(LerpType.EaseOut, 0.25f, 0.15625f)]
    [InlineData(LerpType.Ease, 0.25f, 0.25f)]
    [InlineData(LerpType.Ease, 0.75f, 0.875f)]
    public void ATweenFollowsItsCurveAndEndsExactly(LerpType curve, float time, float share)
    {
        using var app = OnScreen("");
        var (value, completions) = (0f, 0);
        AnimationUtils.Lerp(1, 1, 2, curve).OnUpdate(v => value = v).OnComplete(() => completions++);

        app.Run(time);
        // The tween goes from 1 to 2 in one second, so the share is added to 1. EaseOut's figure
        // fits 3t² - 2t³: at 0.25, 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(1 + share, value, 0.001f);
        app.Run(1);
        Assert.Equal((2, 1), (value, completions));
    }

    [Fact]
    public void AGroupFadeEndsWhenOpposedOrWhenItsGroupIsDestroyed()
    {
        using var app = OnScreen("{ name: a, CanvasGroup: 0.5 }");
        var group = app.Find<CanvasGroup>();

        var (first, second) = (group.FadeOut(10), group.FadeIn(10));
        app.Run(1);
        // The fade that loses to its opposite completes normally instead of being cancelled, so
        // code awaiting it goes on.
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.InRange(group.Alpha, 0.99f, 1);

        var orphan = group.FadeOut(0.1f);
        group.Entity.Destroy();
        app.Tick(3);
        Assert.True(orphan.IsCompletedSuccessfully);
        Assert.Null(app.Scenes.Find<FaderUtil>());
    }

    [Fact]
    public void ANewFadeCancelsTheOldAndBlocksThePointerWhileOpaque()
    {
        using var app = OnScreen("{ name: a, Fader: { time: 1 } }");
        var fader = app.Find<Fader>();
        app.Run(0.5f);
        Assert.Equal(0.5f, fader.CurrentAlpha, 0.05f);
        Assert.Null(app.App.Interface.Raycast(app.CenterOf("a")));

        var (clearing, calls) = (fader.Task, 0);
        fader.FadeOut(() => calls++);
        app.Run(0.9f);
        Assert.True(clearing.IsCanceled);
        // The new fade takes its full second although it starts half opaque; at 0.9 it is still
        // under way.
        Assert.False(fader.Task.IsCompleted);
        app.Run(0.5f);

        Assert.Equal((1, 1), (fader.CurrentAlpha, calls));
        Assert.NotNull(app.App.Interface.Raycast(app.CenterOf("a")));
    }
}
