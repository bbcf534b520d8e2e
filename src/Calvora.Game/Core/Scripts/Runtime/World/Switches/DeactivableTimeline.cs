using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Plays its object's timeline while a switch is on, and rewinds it when the switch goes off.</summary>
public sealed class DeactivableTimeline : Component
{
    /// <summary>Milliseconds to wait when the switch is already on as the scene starts.</summary>
    [Authored] private int _order;

    [Authored(Main = true)] private Deactivatable _deactivatable = null!;
    [Authored] private TimelinePlayer _director = null!;

    protected override void OnCreate()
    {
        _deactivatable.Changed += OnChanged;
        if (_deactivatable.IsDisabled) return;

        if (_order == 0) Play();
        else After(_order / 1000f, Play);
    }

    protected override void OnDestroy() => _deactivatable.Changed -= OnChanged;

    private void Play() => _director.Play();

    private void OnChanged(object? sender, EventArgs e)
    {
        CancelCalls(Play);
        if (_deactivatable.IsActivated)
        {
            Play();
            return;
        }

        _director.Stop();
        _director.Time = 0;
    }
}
