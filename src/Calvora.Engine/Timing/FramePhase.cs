namespace Calvora.Engine.Timing;

/// <summary>The moments of one update, in the order in which they come.</summary>
public enum FramePhase
{
    Input,
    Pointer,
    Start,
    Timers,
    Update,
    Continuations,
    Physics,
    Animation,
    LateUpdate,
    Cameras,
    Layout,
    Audio,
    Cleanup,
}
