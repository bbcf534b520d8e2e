using Calvora.Engine.Animation.Rigs;

namespace Calvora.Engine.Animation;

/// <summary>A component that turns its object in its own way when a script asks.</summary>
public interface IFacing
{
    void LookLeft();

    void LookRight();
}

/// <summary><c>face: left</c>, <c>right</c>, or an object's name. Everything is drawn facing right.</summary>
[Verb("face")]
internal sealed class FaceClip : TimelineClip
{
    [Authored(Main = true)] private string _towards = "";

    /// <summary>Turns to the side given by the sign of <paramref name="direction"/>; 0 leaves it as it is.</summary>
    public static void Turn(Entity entity, float direction)
    {
        if (direction == 0) return;
        if (entity.Get<IFacing>() is { } facing)
        {
            if (direction < 0) facing.LookLeft();
            else facing.LookRight();
            return;
        }

        // Mirroring only the rig spares a speech bubble that hangs beside it.
        var body = (entity.GetInChildren<IRigged>(true) as Component)?.Entity ?? entity;
        if (body.WorldScale.X * direction < 0) body.Scale *= new Vector2(-1, 1);
    }

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var entity = performance.Find(Who, this);
        if (_towards is "left" or "right") return ClipBehaviour.Of(() => Turn(entity, _towards == "left" ? -1 : 1));
        var other = performance.Find(_towards, this);
        return ClipBehaviour.Of(() => Turn(entity, other.WorldPosition.X - entity.WorldPosition.X));
    }
}
