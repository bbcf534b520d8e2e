/*
 * Describes the map's pointer input as JSON, in one action map for the main pointer and one for
 * zooming, and gives typed access to both. The constructor passes the JSON to the base set, then
 * wraps each map by its name. A listener implements IPositionActions or IZoomActions, and the
 * matching Handlers override turns its methods into the callbacks for that map's actions. Names
 * are plain strings, so one changed in the JSON must be changed in the lookups too.
 */
namespace Core.Scripts.Runtime.Maps;

/// <summary>The map's pointer actions. A position is reported only while its finger or button is down.</summary>
public sealed class MapControls : ActionSet
{
    /// <summary>
    /// Each OneModifier composite joins a press, the modifier, to a position, the binding; its two
    /// parts must directly follow it. The first finger and the mouse both feed PrimaryTouch, so a
    /// listener handles them alike. SecondaryTouch has only the second finger, while MouseScroll is
    /// bound without a modifier and so needs no button held.
    /// </summary>
    private const string Json = """
        {
          "name": "map-controls",
          "maps": [
            {
              "name": "Position",
              "actions": [{ "name": "PrimaryTouch", "type": "Value", "initialStateCheck": true }],
              "bindings": [
                { "action": "PrimaryTouch", "name": "Touch #0 Position", "path": "OneModifier", "isComposite": true },
                { "action": "PrimaryTouch", "name": "modifier", "path": "<Touchscreen>/touch0/press",
                  "isPartOfComposite": true },
                { "action": "PrimaryTouch", "name": "binding", "path": "<Touchscreen>/touch0/position",
                  "isPartOfComposite": true },
                { "action": "PrimaryTouch", "name": "Mouse Position", "path": "OneModifier", "isComposite": true },
                { "action": "PrimaryTouch", "name": "modifier", "path": "<Mouse>/press", "isPartOfComposite": true },
                { "action": "PrimaryTouch", "name": "binding", "path": "<Mouse>/position", "isPartOfComposite": true }
              ]
            },
            {
              "name": "Zoom",
              "actions": [
                { "name": "SecondaryTouch", "type": "Value", "initialStateCheck": true },
                { "name": "MouseScroll", "type": "Value", "initialStateCheck": true }
              ],
              "bindings": [
                { "action": "SecondaryTouch", "name": "Touch #1 Position", "path": "OneModifier", "isComposite": true },
                { "action": "SecondaryTouch", "name": "modifier", "path": "<Touchscreen>/touch1/press",
                  "isPartOfComposite": true },
                { "action": "SecondaryTouch", "name": "binding", "path": "<Touchscreen>/touch1/position",
                  "isPartOfComposite": true },
                { "action": "MouseScroll", "path": "<Mouse>/scroll" }
              ]
            }
          ]
        }
        """;

    /// <param name="owner">The set is disabled when this component is destroyed.</param>
    public MapControls(Component? owner = null) : base(Json, owner)
    {
        // The base constructor has already taken in the JSON by now, so the maps can be looked up
        // by name.
        Position = new PositionActions(this["Position"]);
        Zoom = new ZoomActions(this["Zoom"]);
    }

    public interface IPositionActions
    {
        void OnPrimaryTouch(InputContext context);
    }

    /// <summary>
    /// Two ways to zoom: the second finger reports where it is, to be set against the first, while
    /// the wheel reports its scroll.
    /// </summary>
    public interface IZoomActions
    {
        void OnSecondaryTouch(InputContext context);
        void OnMouseScroll(InputContext context);
    }

    public PositionActions Position { get; }

    public ZoomActions Zoom { get; }

    public sealed class PositionActions(ActionMap map) : MapActions<IPositionActions>(map)
    {
        public InputAction PrimaryTouch { get; } = map["PrimaryTouch"];

        protected override Action<InputContext>[] Handlers(IPositionActions to) => [to.OnPrimaryTouch];
    }

    public sealed class ZoomActions(ActionMap map) : MapActions<IZoomActions>(map)
    {
        public InputAction SecondaryTouch { get; } = map["SecondaryTouch"];
        public InputAction MouseScroll { get; } = map["MouseScroll"];

        /// <summary>
        /// The array carries no action names, so keep the handlers in the order in which the JSON
        /// lists the actions: SecondaryTouch, then MouseScroll.
        /// </summary>
        protected override Action<InputContext>[] Handlers(IZoomActions to) => [to.OnSecondaryTouch, to.OnMouseScroll];
    }
}
