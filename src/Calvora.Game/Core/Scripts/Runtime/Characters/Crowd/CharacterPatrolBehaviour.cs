/*
 * Places a character on one path point, then walks it to a second point and back in a loop,
 * awaiting each leg before the next.
 */
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

public sealed class CharacterPatrolSettings
{
    [Authored] public TargetPoint From { get; set; } = null!;
    [Authored] public TargetPoint To { get; set; } = null!;
}

/// <summary>Walks to and fro between two points. Once disabled, it still finishes its round.</summary>
public sealed class CharacterPatrolBehaviour : CharacterBehaviour<CharacterPatrolSettings>
{
    protected override void Start_(bool prewarm)
    {
        Motor.Teleport(Settings.From.Spline, Settings.From.Position);
        Patrol().FireAndForget();
    }

    private async Task Patrol()
    {
        // Tested once a round, before setting out from From, so a change to Enabled takes effect
        // there.
        while (Enabled && !IsDestroyed)
        {
            await Motor.GoToTarget(Settings.To);
            await Motor.GoToTarget(Settings.From);
        }
    }
}
