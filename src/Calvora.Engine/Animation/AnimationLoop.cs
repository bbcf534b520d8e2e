namespace Calvora.Engine.Animation;

/// <summary>Advances everything animated, in the order it was enabled. A fault in one spares the others.</summary>
internal sealed class AnimationLoop
{
    private readonly Application _app;
    private readonly List<Animated> _running = [];

    public AnimationLoop(Application app)
    {
        _app = app;
        app.Loop.Add(FramePhase.Animation, Advance);
    }

    public void Add(Animated animated)
    {
        if (animated.IsListed) return;
        animated.IsListed = true;
        _running.Add(animated);
    }

    private void Advance()
    {
        var kept = 0;
        // The list may grow meanwhile: an animation can activate objects that are animated themselves.
        for (var i = 0; i < _running.Count; i++)
        {
            var animated = _running[i];
            animated.IsListed = animated.IsLive && !animated.IsDestroyed;
            if (!animated.IsListed) continue;
            _running[kept++] = animated;
            try
            {
                animated.Advance(animated.Unscaled ? _app.Clock.UnscaledDelta : _app.Clock.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
