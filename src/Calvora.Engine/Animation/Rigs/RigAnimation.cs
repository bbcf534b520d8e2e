namespace Calvora.Engine.Animation.Rigs;

/// <summary>Keys for some of a rig's bones and slots. What it does not key, it leaves to lower tracks.</summary>
public sealed class RigAnimation
{
    /// <param name="Channel">See <see cref="RigPose.Channel"/>.</param>
    /// <param name="Repeats">How many times the curve runs in one pass of the animation.</param>
    internal readonly record struct Movement(int Channel, BoneCurve Curve, int Repeats = 1);

    /// <param name="Steps">In order of phase.</param>
    internal readonly record struct Swap(int Slot, (float Phase, int Picture)[] Steps, int Repeats = 1);

    public required string Name { get; init; }

    /// <summary>Seconds, for a figure of the rig's own size.</summary>
    public required float Duration { get; init; }

    /// <summary>A gait: a larger figure takes longer strides, so it plays slower to cover the same ground.</summary>
    public bool IsPaced { get; init; }

    /// <summary>Whether its end does not lead back to its start.</summary>
    public bool IsOneShot { get; init; }

    internal Movement[] Movements { get; init; } = [];

    internal Swap[] Swaps { get; init; } = [];

    /// <summary>Moves the pose by a share of the way from <paramref name="below"/> to its keys.</summary>
    internal void Apply(RigPose pose, float[] below, float phase, float weight)
    {
        foreach (var (channel, curve, repeats) in Movements)
        {
            var change = curve.At(Repeat(phase, repeats)) - below[channel];
            // A somersault ends a full turn from where it began, and must not unwind as it fades.
            if (weight < 1 && RigPose.IsRotation(channel)) change = MathF.IEEERemainder(change, 360);
            pose.Values[channel] += change * weight;
        }

        if (weight < 0.5f) return;
        foreach (var (slot, steps, repeats) in Swaps)
        {
            var now = Repeat(phase, repeats);
            if (!IsOneShot) pose.Pictures[slot] = steps[^1].Picture;
            foreach (var step in steps)
            {
                if (step.Phase <= now) pose.Pictures[slot] = step.Picture;
            }
        }
    }

    private static float Repeat(float phase, int times) => times == 1 ? phase : phase * times % 1;
}
