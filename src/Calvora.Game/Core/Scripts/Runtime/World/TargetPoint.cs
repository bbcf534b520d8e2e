using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// A spot on a path, where characters are put or sent. Quests know it by its target; crowds need none.
/// </summary>
public sealed class TargetPoint : Component
{
    [Authored] private OnPath _projector = null!;

    [Authored(Main = true)] public Target? Id { get; private set; }

    public Spline Spline => _projector.Spline!;
    public double Position => _projector.Percent;
    public Vector2 WorldPosition => _projector.WorldPosition;

    /// <summary>The first active point of the scene that places a target.</summary>
    public static TargetPoint? Find(Target id) =>
        Application.Current.Scenes.FindAll<TargetPoint>().Find(point => point.Id == id);
}
