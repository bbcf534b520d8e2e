namespace Core.Scripts.Lib;

/// <summary>Calls every <see cref="IAwakeAlways"/> of the scene, before other components are created.</summary>
public sealed class SceneBehaviourAlwaysInitializer : Component
{
    public override int Priority => -1000;

    protected override void OnCreate()
    {
        foreach (var component in App.Scenes.FindAll<IAwakeAlways>(includeInactive: true)) component.AwakeAlways();
    }
}
