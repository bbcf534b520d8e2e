using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Players;

// Taking a door with up or down, as its golden arrow says: one arrow, one meaning, whether on a fork or a door.
public sealed partial class Player
{
    /// <summary>How far up or down a stick must lean to take a door; a key gives 1.</summary>
    private const float DoorPush = 0.5f;

    /// <summary>When the push up or down last began, in game seconds.</summary>
    private double _pushedAcrossAt = double.NegativeInfinity;

    /// <summary>
    /// The push up or down that a tap made, kept after the key is let go, until a door takes it, another direction is
    /// pressed, or a held key would have been let go by now; zero when there is none.
    /// </summary>
    private Vector2 _tappedAcross;

    /// <summary>When the last push up or down began, in game seconds, and which way it went: 1 up, -1 down.</summary>
    public (double At, int Way) LastPushAcross { get; private set; } = (double.NegativeInfinity, 0);

    private void NoteAcross(Vector2 before, Vector2 now)
    {
        if (MathF.Sign(before.Y) != MathF.Sign(now.Y) && now.Y != 0)
        {
            (_pushedAcrossAt, _tappedAcross) = (App.Clock.Time, now);
            LastPushAcross = (App.Clock.Time, MathF.Sign(now.Y));
        }
        // Another direction pressed takes over from the tap, as it does on the way.
        else if (MathF.Sign(before.X) != MathF.Sign(now.X) && now.X != 0) _tappedAcross = Vector2.Zero;
    }

    /// <summary>
    /// What a door heeds: the push held up or down, or else a tap's for as long as a short push lasts. A tap may be let
    /// go within the frame that saw it pressed, or before the scan lists the door just walked up to: it takes the door
    /// that holding the key for that long would take, and no other.
    /// </summary>
    private Vector2 AcrossPush()
    {
        if (MathF.Abs(CurrentInput.Y) >= DoorPush) return CurrentInput;
        if (App.Clock.Time - _pushedAcrossAt > CharacterMotor.TapTime) _tappedAcross = Vector2.Zero;
        return _tappedAcross;
    }

    /// <summary>
    /// Two golden arrows that a push takes, a door's and a fork's: the nearer one has it, so that a door beside the foot
    /// of a lane never takes the push meant for the lane.
    /// </summary>
    private bool HasNearerFork(Gate gate, Vector2 push)
    {
        var feet = Entity.WorldPosition;
        float door = Vector2.Distance(gate.Entity.WorldPosition, feet);
        return App.Scenes.FindAll<Bifurcations>().Exists(fork => fork.IsTakenBy(push)
            && Vector2.Distance(fork.Entity.WorldPosition, feet) is var gap && gap < door && gap <= CharacterMotor.ForkReach);
    }

    /// <summary>
    /// Takes the nearest door at hand whose arrow points the way pushed, whether or not the scan put it first. Only a
    /// push begun since the controls last came back counts: held through a door, up must not take the one on the other
    /// side straight back.
    /// </summary>
    private void TakeDoorPushedTo()
    {
        var push = AcrossPush();
        if (!InputEnabled || IsTeleporting || _rollingAbility.IsActive || MathF.Abs(push.Y) < DoorPush) return;
        if (_pushedAcrossAt <= _controlsBackAt) return;

        var feet = Entity.WorldPosition;
        Gate? nearest = null;
        foreach (var gate in App.Scenes.FindAll<Gate>())
        {
            if (!gate.CanInteract || !gate.IsTakenBy(push) || !gate.IsReachedBy(this) || HasNearerFork(gate, push)) continue;
            if (nearest is null || Vector2.Distance(gate.Entity.WorldPosition, feet) < Vector2.Distance(nearest.Entity.WorldPosition, feet))
                nearest = gate;
        }

        if (nearest is null) return;
        (_lastUsed, _tappedAcross) = (nearest, Vector2.Zero);
        nearest.HandleInteraction(this);
    }
}
