namespace Core.Scripts.Runtime.Cameras;

/// <summary>The name by which quests know a virtual camera of some scene.</summary>
public sealed class CameraId : DataAsset;
