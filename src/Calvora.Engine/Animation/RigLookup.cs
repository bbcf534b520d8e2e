using Calvora.Engine.Animation.Rigs;

namespace Calvora.Engine.Animation;

internal static class RigLookup
{
    /// <summary>The rig in or under an object; a content error unless there is one that has the animation.</summary>
    public static IRigged Playing(Entity entity, string animation, Node source)
    {
        var rigged = entity.GetInChildren<IRigged>(true) ?? throw source.Error($"'{entity}' has no rig");
        return rigged.Skeleton.Rig.FindAnimation(animation) is null
            ? throw source.Error($"the rig of '{entity}' has no animation '{animation}'")
            : rigged;
    }
}
