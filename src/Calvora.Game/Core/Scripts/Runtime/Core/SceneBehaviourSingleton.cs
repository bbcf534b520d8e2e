namespace Core.Scripts.Runtime.Core;

/// <summary>A component of which a scene holds one. Of two, the one created last counts.</summary>
public abstract class SceneBehaviourSingleton<T> : Component where T : SceneBehaviourSingleton<T>
{
    private static readonly PerApplication<T> Registered = new();

    /// <summary>The scene's instance, active or not, for code that cannot work without one.</summary>
    public static T Instance =>
        InstanceOrNone ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>The scene's instance, active or not; null when the scene has none.</summary>
    public static T? InstanceOrNone => Registered.Value is { IsDestroyed: false } known
        ? known
        : Registered.Value = Application.Current.Scenes.Find<T>(includeInactive: true);

    protected override void OnCreate() => Registered.Value = (T)this;
}
