using System.Globalization;

namespace Core.Scripts.Lib;

/// <summary>Shows the frame rate on a label, for testing. A click hides or shows it.</summary>
public sealed class FPSMeasurer : Component, IClickHandler
{
    /// <summary>Measurements a second.</summary>
    private const float UpdateRate = 4;

    private static readonly PerApplication<float> Measured = new();

    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Label _fpsText = null!;

    private float _elapsed;

    public static float CurrentFPS => Measured.Value;

    public void OnClick(PointerEvent pointer) => _canvasGroup.Alpha = _canvasGroup.Alpha == 0 ? 1 : 0;

    protected override void OnUpdate()
    {
        _elapsed += App.Clock.Delta;
        if (_elapsed < 1 / UpdateRate) return;

        // Updates always come sixty to the second; only the window knows how many frames it really shows.
        Measured.Value = App.Screen.FrameRate;
        _fpsText.Text = CurrentFPS.ToString("0", CultureInfo.InvariantCulture);
        _elapsed -= 1 / UpdateRate;
    }
}
