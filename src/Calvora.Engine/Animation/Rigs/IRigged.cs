namespace Calvora.Engine.Animation.Rigs;

/// <summary>A component that shows a rig, in the world or in the interface.</summary>
public interface IRigged
{
    /// <summary>Available from the moment the component is read, even while its object is inactive.</summary>
    Skeleton Skeleton { get; }
}
