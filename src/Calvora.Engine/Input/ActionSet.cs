namespace Calvora.Engine.Input;

/// <summary>
/// Maps of actions built from JSON, all disabled at first. Every set is on its own: one press reaches each enabled
/// set that binds it.
/// </summary>
public class ActionSet : IDisposable
{
    /// <param name="owner">The set is disabled when this component is destroyed.</param>
    public ActionSet(string json, Component? owner = null)
    {
        Maps = ActionSetJson.Build(json, (owner?.App ?? Application.Current).Input);
        owner?.Lifetime.Register(Disable);
    }

    public IReadOnlyList<ActionMap> Maps { get; }

    public ActionMap this[string map] => Maps.FirstOrDefault(candidate => candidate.Name == map)
        ?? throw new ArgumentException($"There is no action map '{map}'.");

    /// <param name="name">"Action" or "Map/Action".</param>
    public InputAction? FindAction(string name, bool throwIfNotFound = false) =>
        Maps.SelectMany(map => map.Actions.Where(action => action.Name == name || $"{map.Name}/{action.Name}" == name))
            .FirstOrDefault()
        ?? (throwIfNotFound ? throw new ArgumentException($"There is no action '{name}'.") : null);

    public void Enable()
    {
        foreach (var map in Maps) map.Enable();
    }

    public void Disable()
    {
        foreach (var map in Maps) map.Disable();
    }

    public void Dispose() => Disable();
}
