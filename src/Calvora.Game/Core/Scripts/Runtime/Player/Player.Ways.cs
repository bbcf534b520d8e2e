using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Players;

// Taking a door with up or down, as its golden arrow says: one arrow, one meaning, whether on a fork or a door.
public sealed partial class Player
{
    /// <summary>How far up or down a stick must lean to take a door; a key gives 1.</summary>
    private const float DoorPush = 0.5f;

    /// <summary>When the push up or down last began, in game seconds.</summary>
    private double _pushedAcrossAt = double.NegativeInfinity;

    private void NoteAcross(Vector2 before, Vector2 now)
    {
        if (MathF.Sign(before.Y) != MathF.Sign(now.Y) && now.Y != 0) _pushedAcrossAt = App.Clock.Time;
    }

    /// <summary>
    /// Takes a door within the plain reach whose arrow points the way pushed. Only a push begun since the controls last
    /// came back counts: held through a door, up must not take the one on the other side straight back.
    /// </summary>
    private void TakeDoorPushedTo()
    {
        var push = CurrentInput;
        if (!InputEnabled || IsTeleporting || _rollingAbility.IsActive || MathF.Abs(push.Y) < DoorPush) return;
        if (_pushedAcrossAt <= _controlsBackAt) return;

        foreach (var found in Interaction.InteractablesInRange)
        {
            if (found is not Gate { CanInteract: true } gate || !gate.IsTakenBy(push) || !gate.IsReachedBy(this)) continue;
            _lastUsed = gate;
            gate.HandleInteraction(this);
            return;
        }
    }
}
