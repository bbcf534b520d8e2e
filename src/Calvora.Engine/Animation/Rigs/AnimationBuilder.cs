/*
 * Collects keys by channel and by slot, then turns them into a RigAnimation. Times are stored as
 * phases, fractions of the length. Mirror copies only the keys present when it runs, so it belongs
 * after the last Key and before Build. Build lays these keys over those of the base animations.
 */
namespace Calvora.Engine.Animation.Rigs;

/// <summary>Sorts poses at moments into a curve for each number that they move.</summary>
internal sealed class AnimationBuilder(Rig rig, float length, bool isOneShot)
{
    private readonly Dictionary<int, SortedList<float, PoseText.Move>> _moves = [];
    private readonly Dictionary<int, SortedList<float, int>> _shows = [];

    public void Key(float time, List<PoseText.Setting> pose)
    {
        foreach (var setting in pose)
        {
            // A key at 0.5 seconds in a length of 2 is stored at phase 0.25; a later key at the
            // same phase replaces the earlier.
            if (setting is PoseText.Move move) KeysOf(_moves, move.Channel)[time / length] = move;
            if (setting is PoseText.Show show) KeysOf(_shows, show.Slot)[time / length] = show.Picture;
        }
    }

    /// <summary>Where the far side has no keys, it does what the near side does, half a cycle later.</summary>
    public void Mirror()
    {
        // The loop adds channels to the dictionary, so it walks a copy.
        foreach (var (channel, keys) in _moves.ToList())
        {
            var (bone, property) = RigPose.Split(channel);
            var name = rig.Bones[bone].Name;
            var far = name.EndsWith("_R", StringComparison.Ordinal) ? rig.FindBone($"{name[..^1]}L") : -1;
            // TryAdd doubles as the test for existing keys: a far channel that has some is left
            // alone.
            if (far < 0 || !_moves.TryAdd(RigPose.Channel(far, property), [])) continue;
            // Phase 0.75 becomes 1.25 and wraps to 0.25.
            foreach (var (phase, move) in keys) _moves[RigPose.Channel(far, property)][(phase + 0.5f) % 1] = move;
        }
    }

    /// <param name="bases">They give what has no keys here, each repeated to fill the length.</param>
    public RigAnimation Build(string name, bool isPaced, List<RigAnimation> bases)
    {
        var movements = new Dictionary<int, RigAnimation.Movement>();
        var swaps = new Dictionary<int, RigAnimation.Swap>();
        foreach (var other in bases)
        {
            // Whole repeats keep a looping base seamless: a length of 2 over a duration of 0.6
            // gives 3. A base longer than this animation still plays once.
            var times = other.IsPaced || other.IsOneShot ? 1 : Math.Max(1, (int)MathF.Round(length / other.Duration));
            // Later bases replace earlier ones on the same channel, and this animation's own keys,
            // added below, replace both.
            foreach (var moved in other.Movements)
                movements[moved.Channel] = moved with { Repeats = moved.Repeats * times };
            foreach (var swap in other.Swaps) swaps[swap.Slot] = swap with { Repeats = swap.Repeats * times };
        }

        foreach (var (channel, moves) in _moves)
        {
            // A one-shot does not wrap, so without a key at phase 0 it is given the rest pose to
            // start from.
            if (isOneShot) moves.TryAdd(0, new PoseText.Move(channel, RigPose.AtRest(channel), false));
            var keys = moves.Select(key => new BoneCurve.Key(key.Key, key.Value.Value, key.Value.IsSteady));
            movements[channel] = new(channel, new BoneCurve([.. keys], wraps: !isOneShot));
        }

        foreach (var (slot, steps) in _shows)
            swaps[slot] = new(slot, [.. steps.Select(step => (step.Key, step.Value))]);
        return new RigAnimation
        {
            Name = name,
            Duration = length,
            IsPaced = isPaced,
            IsOneShot = isOneShot,
            Movements = [.. movements.Values],
            Swaps = [.. swaps.Values],
        };
    }

    private static SortedList<float, T> KeysOf<T>(Dictionary<int, SortedList<float, T>> all, int index) =>
        all.TryGetValue(index, out var keys) ? keys : all[index] = [];
}
