using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>A gauge whose cursor runs to and fro until the player stops it. It shows only while it runs.</summary>
public sealed class SanumCorpusPowerBar : Component
{
    [Authored] private Box _bar = null!;

    /// <summary>Anchored to the left end of the bar.</summary>
    [Authored] private Box _cursor = null!;

    /// <summary>Bar lengths per second.</summary>
    [Authored] private float _speed = 1;

    /// <summary>Seconds after the gauge shows in which a press is not taken: no press that soon can have been aimed.</summary>
    private const float Unaimed = 0.4f;

    private PlayerInput _controls = null!;
    private float _cursorPosition;
    private float _tx;
    private float _shownFor;
    private TaskCompletionSource<float>? _completion;

    /// <summary>The share of its speed at which the cursor runs: a thrower who keeps missing gets a slower one.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>1 with the cursor in the middle, 0 at either end.</summary>
    public float Accuracy => 1 - MathF.Abs(0.5f - _cursorPosition) * 2;

    /// <summary>Runs the cursor on from where it last stopped, and ends with the accuracy of the stop.</summary>
    public Task<float> Activate()
    {
        _completion = new TaskCompletionSource<float>();
        _shownFor = 0;
        Entity.SetActive(true);
        return _completion.Task;
    }

    /// <summary>Runs the cursor from the left end, so that each throw has the same rhythm to learn.</summary>
    public Task<float> ActivateFromTheStart()
    {
        _tx = 0;
        return Activate();
    }

    public void Validate()
    {
        if (!Entity.IsActive || _shownFor < Unaimed) return;
        var completion = _completion;
        _completion = null;
        App.Audio.Play(GameResources.GoodLightActionSound);
        // First, because whoever waits may activate this very gauge again.
        Hide();
        completion?.TrySetResult(Accuracy);
    }

    public void Hide() => Entity.SetActive(false);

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
        _shownFor += App.Clock.Delta;
        _tx += App.Clock.Delta * _speed * Pace;
        _cursorPosition = 1 - MathF.Abs(Maths.Repeat(_tx, 2) - 1);
        _cursor.Offset = _cursor.Offset with { X = _cursorPosition * _bar.Rect.Width };
    }
}
