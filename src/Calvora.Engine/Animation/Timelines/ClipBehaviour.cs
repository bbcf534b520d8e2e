namespace Calvora.Engine.Animation;

/// <summary>
/// What a clip does in one performance. Every clip that is entered is also left, however playing ends.
/// </summary>
public abstract class ClipBehaviour
{
    /// <summary>A behaviour that acts only at its ends.</summary>
    public static ClipBehaviour Of(Action? enter = null, Action? exit = null, Action? undo = null) =>
        new Simple(enter, exit, undo);

    protected internal virtual void Enter() { }

    /// <summary>
    /// Takes seconds since the clip's start. The last call of a clip that plays out gives its duration.
    /// </summary>
    protected internal virtual void Update(float time) { }

    protected internal virtual void Exit() { }

    /// <summary>Puts back what the clip changed for good.</summary>
    protected internal virtual void Undo() { }

    private sealed class Simple(Action? enter, Action? exit, Action? undo) : ClipBehaviour
    {
        protected internal override void Enter() => enter?.Invoke();

        protected internal override void Exit() => exit?.Invoke();

        protected internal override void Undo() => undo?.Invoke();
    }
}
