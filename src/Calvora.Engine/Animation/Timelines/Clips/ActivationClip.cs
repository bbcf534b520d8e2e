namespace Calvora.Engine.Animation;

/// <summary>
/// Activates or deactivates an object: for good, or for as long as the clip lasts when it has a length.
/// </summary>
internal abstract class ActivationClip(bool active) : TimelineClip
{
    [Authored(Main = true)] private string _target = "";

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var entity = performance.Find(_target, this);
        var before = entity.IsActiveSelf;
        return ClipBehaviour.Of(Enter, Duration > 0 ? Restore : null, Restore);

        void Enter()
        {
            before = entity.IsActiveSelf;
            entity.SetActive(active);
        }

        void Restore() => entity.SetActive(before);
    }
}

[Verb("show")]
internal sealed class ShowClip() : ActivationClip(true);

[Verb("hide")]
internal sealed class HideClip() : ActivationClip(false);
