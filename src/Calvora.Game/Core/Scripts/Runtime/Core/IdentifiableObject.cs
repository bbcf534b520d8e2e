namespace Core.Scripts.Runtime.Core;

/// <summary>Marks an interface object that code in other templates must be able to find.</summary>
public sealed class IdentifiableObject : Component
{
    [Authored(Main = true)] public Identifier Identifier { get; private set; }

    public static IdentifiableObject? FindObjectWithIdentifier(Identifier identifier, bool includeInactive = false) =>
        FindObjectWithIdentifier<IdentifiableObject>(identifier, includeInactive);

    public static T? FindObjectWithIdentifier<T>(Identifier identifier, bool includeInactive = false) where T : Component =>
        Application.Current.Scenes.FindAll<T>(includeInactive)
            .Find(component => component.Entity.Get<IdentifiableObject>()?.Identifier == identifier);
}
