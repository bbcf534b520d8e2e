using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>Something usable whose use a tutorial can take over for a while.</summary>
public interface IOverridableInteraction
{
    void SetInteractionOverride(Action action);

    void ReleaseInteractionOverride();

    void HandleInteraction(Player caller);
}
