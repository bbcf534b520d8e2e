using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Players;

/// <summary>What the player can use now, nearest first. Only the nearest is highlighted.</summary>
public sealed class PlayerInteraction : DataAsset
{
    private readonly List<IInteractable> _interactablesInRange = [];

    public IReadOnlyList<IInteractable> InteractablesInRange => _interactablesInRange;
    public IInteractable? Current => _interactablesInRange.Count > 0 ? _interactablesInRange[0] : null;

    /// <summary>The one that is highlighted.</summary>
    public IInteractable? Last { get; private set; }

    /// <summary>True from an accepted press of the interact input until its release.</summary>
    public bool IsInteracting { get; set; }

    public bool IsInRange(IInteractable interactable) => _interactablesInRange.Contains(interactable);

    /// <summary>Replaces the list. The old highlight goes off before the new one comes on.</summary>
    public void UpdateInteractables(ReadOnlySpan<IInteractable> inRange)
    {
        _interactablesInRange.Clear();
        _interactablesInRange.AddRange(inRange);
        if (Current == Last) return;

        Last?.SetInRange(false);
        Last = Current;
        Last?.SetInRange(true);
    }
}
