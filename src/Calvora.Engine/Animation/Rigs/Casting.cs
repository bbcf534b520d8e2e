namespace Calvora.Engine.Animation.Rigs;

/// <summary>How a <see cref="RigView"/> or <see cref="RigImage"/> is authored to begin.</summary>
internal readonly record struct Casting(
    Rig Rig, string[] Parts, Dictionary<string, Color> Colors, string Animation, float? FrozenAt = null)
{
    public Skeleton Create(Entity entity)
    {
        // Neighbours blink and breathe out of step, and the game's random numbers are left alone.
        var stagger = entity.Order % 97 * 0.618f;
        var skeleton = new Skeleton(Rig, stagger * 3);
        skeleton.Wear(Parts);
        foreach (var (slot, color) in Colors) skeleton.SetSlotColor(slot, color);
        if (Animation == "") return skeleton;

        var loops = Rig.FindAnimation(Animation) is not { IsOneShot: true };
        var playback = skeleton.Play(0, Animation, loops);
        playback.Time = FrozenAt ?? (loops ? stagger % 1 * playback.Duration : 0);
        skeleton.Paused = FrozenAt is not null;
        return skeleton;
    }

    public void Check(Findings findings)
    {
        foreach (var part in Parts) Rig.CheckPart(part, findings);
        foreach (var slot in Colors.Keys) Rig.CheckSlot(slot, findings);
        if (Animation != "") Rig.CheckAnimation(Animation, findings);
    }
}
