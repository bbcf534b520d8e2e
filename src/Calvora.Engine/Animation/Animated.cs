namespace Calvora.Engine.Animation;

/// <summary>A component that is advanced in the frame's animation phase, after game logic, while it is live.</summary>
public abstract class Animated : Component
{
    /// <summary>Whether it runs on while game time is paused.</summary>
    [Authored] public bool Unscaled { get; set; }

    internal bool IsListed { get; set; }

    protected internal abstract void Advance(float seconds);

    protected override void OnEnable() => App.Service<AnimationLoop>().Add(this);
}
