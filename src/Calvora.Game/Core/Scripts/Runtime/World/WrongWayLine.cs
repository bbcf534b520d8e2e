using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Where a way up or down is closed or a trap, a push that way is answered with where to go instead: a child who
/// presses down and sees nothing happen thinks the way is stuck, not that it lies elsewhere.
/// </summary>
public sealed class WrongWayLine : Component, ICheckable
{
    /// <summary>World units to either side, and up or down, in which a push counts as meant for this way.</summary>
    private const float Reach = 1.2f;

    [Authored] private Character _speaker = null!;
    [Authored] private LocalizedString _line = null!;

    /// <summary>1 for a push up, -1 for a push down.</summary>
    [Authored] private int _way = -1;

    /// <summary>Heard while this is on; always when none.</summary>
    [Authored] private Deactivatable? _switch;

    private double _answered = double.NegativeInfinity;

    protected override void OnUpdate()
    {
        if (Player.InScene is not { InputEnabled: true } player || _switch is { IsDisabled: true }) return;
        var (at, way) = player.LastPushAcross;
        if (at <= _answered || way != _way || DialogueSystem.IsOpen) return;
        _answered = at;

        var gap = player.Entity.WorldPosition - Entity.WorldPosition;
        if (MathF.Abs(gap.X) > Reach || MathF.Abs(gap.Y) > Reach) return;
        _speaker.PlayDialogue(_line.Value).FireAndForget();
    }

    public void Check(Findings findings)
    {
        if (_way is not (1 or -1)) findings.Add(this, "way must be 1 (up) or -1 (down)");
    }
}
