namespace Core.Scripts.Runtime.Cameras;

/// <summary>Lets the story raise and lower the virtual camera on its object. A scene may hold many.</summary>
public sealed class CameraController : Component
{
    public const int PriorityHigh = 100;
    public const int PriorityLow = 0;

    [Authored] private VirtualCamera _virtualCamera = null!;

    [Authored(Main = true)] public CameraId Id { get; private set; } = null!;

    public int CurrentPriority => _virtualCamera.CameraPriority;

    /// <summary>The scene's first controller with this id, active or not; null when there is none.</summary>
    public static CameraController? Find(CameraId id) =>
        Application.Current.Scenes.FindAll<CameraController>(includeInactive: true).Find(camera => camera.Id == id);

    public void SetPriority(int priority) => _virtualCamera.CameraPriority = priority;
}
