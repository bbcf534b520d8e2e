using System.Diagnostics;
using Calvora.Engine.Audio;
using Calvora.Engine.Timing;

namespace Calvora.Desktop;

/// <summary>Runs sixty updates a second, whatever the display's rate, and shows a picture after each batch.</summary>
internal sealed class GameLoop(Application app, Window window)
{
    // Beyond this the game slows down instead of leaping ahead.
    private const int MostUpdatesPerFrame = 6;

    // Frames within this share of a step count as one step, or a 60 Hz display would now and then get none or two.
    private const double Tolerance = 0.15;

    private double _measuredTime;
    private int _measuredFrames;

    /// <param name="shown">Called after each picture.</param>
    public void Run(Action shown)
    {
        using var speaker = new Speaker(app.Audio);
        using var screen = new ScreenFollower(window, app.Screen);
        var input = new InputPump(app, window);
        var last = Stopwatch.GetTimestamp();
        var owed = 1.0;
        while (!app.IsQuitRequested)
        {
            input.Pump();
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            _measuredTime += elapsed;
            var steps = elapsed / Clock.Step;
            owed = Math.Min(MostUpdatesPerFrame, owed + (Math.Abs(steps - 1) < 0.03 ? 1 : steps));
            if (owed < 1 - Tolerance)
            {
                SDL_DelayNS((ulong)((1 - owed) * Clock.Step * 1e9));
                continue;
            }

            for (; owed >= 1 - Tolerance && !app.IsQuitRequested; owed--) app.Tick();
            screen.Follow();
            MeasureFrameRate();
            if (window.IsMinimized) continue;
            window.Draw(app);
            window.Present();
            shown();
        }
    }

    private void MeasureFrameRate()
    {
        _measuredFrames++;
        if (_measuredTime < 0.25) return;
        app.Screen.FrameRate = (float)(_measuredFrames / _measuredTime);
        (_measuredFrames, _measuredTime) = (0, 0);
    }
}
