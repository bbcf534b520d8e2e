using Core.Scripts.Runtime.Characters;

namespace Calvora.Tools.Benchmarks;

internal static class Crowds
{
    /// <summary>Makes the spawners of a scene that has not started yet fill it more; false if it has none.</summary>
    public static bool Multiply(Application app, int factor)
    {
        var found = false;
        foreach (var spawner in app.Scenes.FindAll<CharacterSpawner>(includeInactive: true))
        {
            var members = AuthoredMember.Of(spawner.GetType());
            var most = members["maximumCharacters"];
            found = true;
            most.Set(spawner, (int)most.Get(spawner)! * factor);
            foreach (var pause in (AuthoredMember[])[members["spawnRate"], members["spawnNoise"]])
                pause.Set(spawner, (float)pause.Get(spawner)! / factor);
        }
        return found;
    }
}
