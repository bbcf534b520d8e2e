namespace Calvora.Tools.Benchmarks;

internal static class Crowds
{
    /// <summary>Makes the spawners of a scene that has not started yet fill it more; false if it has none.</summary>
    public static bool Multiply(Application app, int factor)
    {
        var found = false;
        foreach (var component in app.Scenes.FindAll<Component>(includeInactive: true))
        {
            var members = AuthoredMember.Of(component.GetType());
            if (!members.TryGetValue("maximumCharacters", out var most)) continue;
            found = true;
            most.Set(component, (int)most.Get(component)! * factor);
            foreach (var pause in (AuthoredMember[])[members["spawnRate"], members["spawnNoise"]])
                pause.Set(component, (float)pause.Get(component)! / factor);
        }
        return found;
    }
}
