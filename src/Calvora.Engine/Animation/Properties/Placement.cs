/*
 * Maps fixed names to getter and setter pairs over an entity. PropertyPath.Bind asks here first
 * when a path names no component, so these names win over component properties of the same name. A
 * null result sends the search on to the components.
 */
namespace Calvora.Engine.Animation;

/// <summary>The properties that every object has.</summary>
internal static class Placement
{
    public static Property? Bind(Entity entity, string name) => name switch
    {
        "active" => Property.Of(() => entity.IsActiveSelf, entity.SetActive),
        "at" => Property.Of(() => entity.Position, at => entity.Position = at),
        "x" => Property.Of(() => entity.Position.X, x => entity.Position = entity.Position with { X = x }),
        "y" => Property.Of(() => entity.Position.Y, y => entity.Position = entity.Position with { Y = y }),
        "rotation" => Property.Of(() => entity.Rotation, degrees => entity.Rotation = degrees),
        "scale" => Property.Of(() => entity.Scale, scale => entity.Scale = scale),
        "scaleX" => Property.Of(() => entity.Scale.X, x => entity.Scale = entity.Scale with { X = x }),
        "scaleY" => Property.Of(() => entity.Scale.Y, y => entity.Scale = entity.Scale with { Y = y }),
        "shift" or "shiftX" or "shiftY" or "turn" or "grow" => BindRelative(Nudge.On(entity), name),
        _ => null,
    };

    /// <summary>
    /// Each binding gets a nudge of its own from Nudge.On, and the nudges add up. That is why
    /// shiftX can write 0 to Y: with shiftX at 2 and shiftY at 3, bound separately, the object
    /// moves by (2, 3).
    /// </summary>
    private static Property BindRelative(Nudge nudge, string name) => name switch
    {
        "shift" => Property.Of(() => nudge.Shift, shift => nudge.Shift = shift),
        "shiftX" => Property.Of(() => nudge.Shift.X, x => nudge.Shift = new(x, 0)),
        "shiftY" => Property.Of(() => nudge.Shift.Y, y => nudge.Shift = new(0, y)),
        "turn" => Property.Of(() => nudge.Turn, degrees => nudge.Turn = degrees),
        _ => Property.Of(() => nudge.Grow, factor => nudge.Grow = factor),
    };
}
