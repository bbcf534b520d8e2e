/*
 * Groups actions in a fixed order, to be found by exact name or switched together; InputAction
 * ignores a switch to the state it is in.
 */
namespace Calvora.Engine.Input;

/// <summary>Actions that are switched on and off together.</summary>
public sealed class ActionMap(string name, IReadOnlyList<InputAction> actions)
{
    public string Name { get; } = name;

    public IReadOnlyList<InputAction> Actions { get; } = actions;

    /// <summary>
    /// One enabled action is enough; a map without actions gives false.
    /// </summary>
    public bool IsEnabled => Actions.Any(action => action.IsEnabled);

    public InputAction this[string action] => Actions.FirstOrDefault(candidate => candidate.Name == action)
        ?? throw new ArgumentException($"The map '{Name}' has no action '{action}'.");

    public void Enable()
    {
        foreach (var action in Actions) action.Enable();
    }

    public void Disable()
    {
        foreach (var action in Actions) action.Disable();
    }
}
