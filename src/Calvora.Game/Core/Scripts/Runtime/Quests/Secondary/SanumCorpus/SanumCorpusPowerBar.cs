using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>
/// A gauge whose cursor runs to and fro until the player stops it. It shows while it runs, and afterwards only when
/// asked to show where it stopped.
/// </summary>
public sealed class SanumCorpusPowerBar : Component
{
    [Authored] private Box _bar = null!;

    /// <summary>Anchored to the left end of the bar.</summary>
    [Authored] private Box _cursor = null!;

    /// <summary>Bar lengths per second.</summary>
    [Authored] private float _speed = 1;

    /// <summary>Said of a stop in the green, and of one short of it (left) or past it (right); none for a gauge that never shows its stop.</summary>
    [Authored] private TextKey _good;

    [Authored] private TextKey _short;
    [Authored] private TextKey _long;

    /// <summary>Shows what was said of the stop, in place of <see cref="_hint"/>.</summary>
    [Authored] private Label? _verdict;

    /// <summary>How to stop the cursor: shown only while it runs.</summary>
    [Authored] private Entity? _hint;

    [Authored] private Color _goodColor = new(0.2f, 0.45f, 0.16f, 1);
    [Authored] private Color _missColor = new(0.64f, 0.19f, 0.12f, 1);

    /// <summary>Seconds after the gauge shows in which a press is not taken: no press that soon can have been aimed.</summary>
    private const float Unaimed = 0.4f;

    private PlayerInput _controls = null!;
    private float _cursorPosition;
    private float _tx;
    private float _shownFor;
    private TaskCompletionSource<float>? _completion;
    private bool _isShowingStop;

    /// <summary>The share of its speed at which the cursor runs: a thrower who keeps missing gets a slower one.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>The cursor runs and a press stops it.</summary>
    public bool IsRunning => Entity.IsActive && !_isShowingStop;

    /// <summary>The cursor's place along the bar, from 0 at its left end to 1 at its right.</summary>
    public float Position => _cursorPosition;

    /// <summary>1 with the cursor in the middle, 0 at either end.</summary>
    public float Accuracy => 1 - MathF.Abs(0.5f - _cursorPosition) * 2;

    /// <summary>Runs the cursor on from where it last stopped, and ends with the accuracy of the stop.</summary>
    public Task<float> Activate()
    {
        _completion = new TaskCompletionSource<float>();
        _shownFor = 0;
        ShowingStop(false);
        Entity.SetActive(true);
        return _completion.Task;
    }

    /// <summary>Runs the cursor from the left end, so that each throw has the same rhythm to learn.</summary>
    public Task<float> ActivateFromTheStart()
    {
        _tx = 0;
        return Activate();
    }

    /// <summary>
    /// Shows the cursor held where it last stopped, and whether that was in the green, so that a thrower who stops the
    /// next gauge still sees how the first went. It takes no press.
    /// </summary>
    public void ShowStop(bool good)
    {
        var said = good ? _good : _cursorPosition < 0.5f ? _short : _long;
        if (_verdict is not null)
        {
            _verdict.Key = said;
            _verdict.Color = good ? _goodColor : _missColor;
        }

        ShowingStop(true);
        Entity.SetActive(true);
    }

    public void Validate()
    {
        if (!IsRunning || _shownFor < Unaimed) return;
        var completion = _completion;
        _completion = null;
        App.Audio.Play(GameResources.GoodLightActionSound);
        // First, because whoever waits may activate this very gauge again.
        Hide();
        completion?.TrySetResult(Accuracy);
    }

    public void Hide() => Entity.SetActive(false);

    private void ShowingStop(bool shown)
    {
        _isShowingStop = shown;
        _hint?.SetActive(!shown);
        _verdict?.Entity.SetActive(shown);
    }

    protected override void OnCreate()
    {
        _controls = new PlayerInput(this);
        _controls.Player.Interact.Performed += _ => Validate();
        // A gauge under an inactive parent is created only by its first activation.
        if (_completion is null) Hide();
    }

    protected override void OnEnable() => _controls.Enable();

    protected override void OnDisable() => _controls.Disable();

    protected override void OnUpdate()
    {
        if (_isShowingStop) return;
        _shownFor += App.Clock.Delta;
        _tx += App.Clock.Delta * _speed * Pace;
        _cursorPosition = 1 - MathF.Abs(Maths.Repeat(_tx, 2) - 1);
        _cursor.Offset = _cursor.Offset with { X = _cursorPosition * _bar.Rect.Width };
    }
}
