/*
 * Averages the screen's frame rate over an interval and writes it to a label on a canvas that it
 * creates at the start. Each update adds one sample; when the interval runs out, the mean is shown
 * and the sums start again.
 */
using System.Globalization;

namespace Core.Scripts.Lib;

/// <summary>Writes the mean frame rate in the top left corner, for testing. It needs no interface of its own.</summary>
public sealed class FPSCounter : Component
{
    [Authored(Main = true)] private float _updateInterval = 0.5f;

    private Label? _label;
    private float _sum;
    private int _frames;
    private float _timeLeft;

    protected override void OnStart()
    {
        _timeLeft = _updateInterval;
        var canvas = App.Scenes.Create("frame rate").Add<Canvas>();
        canvas.Order = int.MaxValue;
        _label = canvas.Entity.Add<Label>();
        (_label.Align, _label.Padding, _label.Size) = (Anchor.TopLeft, new Edges(50, 50, 0, 0), 28);
        (_label.Font, _label.Color) = (App.Assets.Load<Font>("bold"), new Color(0, 0, 0, 1));
    }

    protected override void OnUpdate()
    {
        _timeLeft -= App.Clock.Delta;
        _sum += App.Screen.FrameRate;
        _frames++;
        if (_timeLeft > 0) return;
        // Samples of 60, 58 and 62 give 180 / 3, shown as 60.00FPS. The count was just raised, so
        // it is never zero here.
        _label?.Text = string.Create(CultureInfo.InvariantCulture, $"{_sum / _frames:F2}FPS");
        (_timeLeft, _sum, _frames) = (_updateInterval, 0, 0);
    }

    protected override void OnDestroy() => _label?.Entity.Destroy();
}
