/*
 * Defines the player's controls as an embedded JSON document with two action maps, and gives typed
 * access to them. The constructor hands the JSON to the base class, then wraps each map in a class
 * whose properties look the actions up by name and whose Handlers method lists the matching
 * methods of a listener interface. An action is therefore spelled out in four places that must
 * agree: the JSON, the property, the interface and the handler array.
 */
namespace Core.Scripts.Runtime.Players;

/// <summary>The player's actions. Every screen or controller that reads input makes and enables one of its own.</summary>
public sealed class PlayerInput : ActionSet
{
    /// <summary>
    /// The map and action names here are the strings that the indexers below look up, so a rename
    /// must be made in both. Left shift is bound to Run and to Skip, and escape to Cancel and, in
    /// the other map, to Menu, so one key can work two actions when both are enabled.
    /// </summary>
    private const string Json = """
        {
          "name": "player-actions",
          "maps": [
            {
              "name": "Player",
              "actions": [
                { "name": "Move", "type": "Value", "initialStateCheck": true },
                { "name": "Interact", "type": "Button" },
                { "name": "Run", "type": "Value", "initialStateCheck": true },
                { "name": "Skip", "type": "Button" },
                { "name": "Cancel", "type": "Button" }
              ],
              "bindings": [
                { "action": "Move", "name": "Keyboard arrows", "path": "2DVector", "isComposite": true },
                { "action": "Move", "name": "up", "path": "<Keyboard>/upArrow", "isPartOfComposite": true },
                { "action": "Move", "name": "down", "path": "<Keyboard>/downArrow", "isPartOfComposite": true },
                { "action": "Move", "name": "left", "path": "<Keyboard>/leftArrow", "isPartOfComposite": true },
                { "action": "Move", "name": "right", "path": "<Keyboard>/rightArrow", "isPartOfComposite": true },
                { "action": "Move", "name": "up", "path": "<Keyboard>/w", "isPartOfComposite": true },
                { "action": "Move", "name": "down", "path": "<Keyboard>/s", "isPartOfComposite": true },
                { "action": "Move", "name": "left", "path": "<Keyboard>/a", "isPartOfComposite": true },
                { "action": "Move", "name": "right", "path": "<Keyboard>/d", "isPartOfComposite": true },
                { "action": "Move", "path": "<Gamepad>/leftStick" },
                { "action": "Interact", "path": "<Keyboard>/space" },
                { "action": "Interact", "path": "<Gamepad>/rightStickPress" },
                { "action": "Run", "path": "<Keyboard>/leftShift" },
                { "action": "Skip", "path": "<Keyboard>/leftShift" },
                { "action": "Cancel", "path": "<Keyboard>/escape" }
              ]
            },
            {
              "name": "Shortcuts",
              "actions": [
                { "name": "Map", "type": "Button" },
                { "name": "QuestJournal", "type": "Button" },
                { "name": "Sundial", "type": "Button" },
                { "name": "Help", "type": "Button" },
                { "name": "Menu", "type": "Button" }
              ],
              "bindings": [
                { "action": "Map", "path": "<Keyboard>/m" },
                { "action": "QuestJournal", "path": "<Keyboard>/l" },
                { "action": "Sundial", "path": "<Keyboard>/n" },
                { "action": "Help", "path": "<Keyboard>/h" },
                { "action": "Menu", "path": "<Keyboard>/escape" }
              ]
            }
          ]
        }
        """;

    /// <param name="owner">The set is disabled when this component is destroyed.</param>
    public PlayerInput(Component? owner = null) : base(Json, owner)
    {
        // The maps exist only once the base constructor has taken in the JSON, which is why the
        // wrappers are made here and not in field initialisers.
        Player = new PlayerActions(this["Player"]);
        Shortcuts = new ShortcutsActions(this["Shortcuts"]);

        // Whatever lies behind the pause menu, a dialogue included, must not be worked blind.
        var clock = Application.Current.Clock;
        // The test reads the time scale at each call, so it follows a pause that begins later: a
        // scale of 0 silences Interact, while 0.5 still lets it through. No other action gets this
        // test here, so Cancel and Menu are not held back by it while time stands still.
        Player.Interact.IsHeard = () => clock.TimeScale > 0;
    }

    public interface IPlayerActions
    {
        void OnMove(InputContext context);
        void OnInteract(InputContext context);
        void OnRun(InputContext context);
        void OnSkip(InputContext context);
        void OnCancel(InputContext context);
    }

    public interface IShortcutsActions
    {
        void OnMap(InputContext context);
        void OnQuestJournal(InputContext context);
        void OnSundial(InputContext context);
        void OnHelp(InputContext context);
        void OnMenu(InputContext context);
    }

    public PlayerActions Player { get; }

    public ShortcutsActions Shortcuts { get; }

    /// <summary>
    /// The property initialisers look up their actions as the wrapper is built, so the map must
    /// already hold all five names.
    /// </summary>
    public sealed class PlayerActions(ActionMap map) : MapActions<IPlayerActions>(map)
    {
        public InputAction Move { get; } = map["Move"];
        public InputAction Interact { get; } = map["Interact"];
        public InputAction Run { get; } = map["Run"];
        public InputAction Skip { get; } = map["Skip"];
        public InputAction Cancel { get; } = map["Cancel"];

        /// <summary>
        /// The handlers stand in the order of the map's action list in the JSON: Move, Interact,
        /// Run, Skip, Cancel. Nothing else here ties a method to its action, so a new one belongs
        /// at the same position in both lists.
        /// </summary>
        protected override Action<InputContext>[] Handlers(IPlayerActions to) =>
            [to.OnMove, to.OnInteract, to.OnRun, to.OnSkip, to.OnCancel];
    }

    public sealed class ShortcutsActions(ActionMap map) : MapActions<IShortcutsActions>(map)
    {
        public InputAction Map { get; } = map["Map"];
        public InputAction QuestJournal { get; } = map["QuestJournal"];
        public InputAction Sundial { get; } = map["Sundial"];
        public InputAction Help { get; } = map["Help"];
        public InputAction Menu { get; } = map["Menu"];

        /// <summary>
        /// As with the player's map, the order repeats the JSON's: Map, QuestJournal, Sundial,
        /// Help, Menu.
        /// </summary>
        protected override Action<InputContext>[] Handlers(IShortcutsActions to) =>
            [to.OnMap, to.OnQuestJournal, to.OnSundial, to.OnHelp, to.OnMenu];
    }
}
