namespace Core.Scripts.Lib;

/// <summary>Keeps its object for development builds only.</summary>
public sealed class DebugOnlyActivation : Component
{
    public static bool IsDebug => Application.Current.Platform.IsDebug;

    protected override void OnCreate() => Entity.SetActive(IsDebug);
}
