namespace Calvora.Engine.Animation.Rigs;

internal static class NearestRig
{
    /// <summary>The figure on or under the component's object, or else under its nearest ancestor.</summary>
    public static Skeleton Of(Component component)
    {
        for (var entity = component.Entity; entity is not null; entity = entity.Parent)
        {
            if (entity.GetInChildren<IRigged>(includeInactive: true) is { } rigged) return rigged.Skeleton;
        }

        throw new InvalidOperationException($"{component} has no rig near it.");
    }
}
