/*
 * Runs the authored action list on each use, without passing on which player used it.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>Runs authored actions when used.</summary>
public sealed class CustomInteractable : AbstractInteractable
{
    [Authored(Main = true)] private ActionList _action = null!;

    public override void HandleInteraction(Player caller) => _action.Invoke();
}
