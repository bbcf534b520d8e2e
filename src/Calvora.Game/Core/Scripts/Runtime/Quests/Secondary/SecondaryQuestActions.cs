/*
 * Declares the key bindings as JSON and exposes each map through a typed property. The base class
 * receives the JSON, then the constructor looks the maps up by name and each wrapper looks up its
 * actions. Users make their own instance, subscribe to an action's Performed event, and call
 * Enable and Disable around the time they listen.
 */
namespace Core.Scripts.Runtime.Quests.Secondary;

/// <summary>The keys of the spelling game and of the foot race.</summary>
public sealed class SecondaryQuestActions : ActionSet
{
    /// <summary>
    /// The map and action names are repeated as strings in the lookups below, so a rename must
    /// change both. Two bindings that name one action are alternatives: the left arrow or A
    /// performs Left.
    /// </summary>
    private const string Json = """
        {
          "name": "Secondary-quest-actions",
          "maps": [
            {
              "name": "School",
              "actions": [{ "name": "Keyboard", "type": "Value", "initialStateCheck": true }],
              "bindings": [{ "action": "Keyboard", "path": "<Keyboard>/anyKey" }]
            },
            {
              "name": "SanumCorpus",
              "actions": [{ "name": "Left", "type": "Button" }, { "name": "Right", "type": "Button" }],
              "bindings": [
                { "action": "Left", "path": "<Keyboard>/leftArrow" },
                { "action": "Left", "path": "<Keyboard>/a" },
                { "action": "Right", "path": "<Keyboard>/rightArrow" },
                { "action": "Right", "path": "<Keyboard>/d" }
              ]
            }
          ]
        }
        """;

    /// <param name="owner">The set is disabled when this component is destroyed.</param>
    public SecondaryQuestActions(Component? owner = null) : base(Json, owner)
    {
        School = new SchoolActions(this["School"]);
        SanumCorpus = new SanumCorpusActions(this["SanumCorpus"]);
    }

    /// <summary>
    /// Callbacks for a listener that handles the whole map instead of subscribing to single
    /// actions.
    /// </summary>
    public interface ISchoolActions
    {
        void OnKeyboard(InputContext context);
    }

    public interface ISanumCorpusActions
    {
        void OnLeft(InputContext context);

        void OnRight(InputContext context);
    }

    public SchoolActions School { get; }

    public SanumCorpusActions SanumCorpus { get; }

    public sealed class SchoolActions(ActionMap map) : MapActions<ISchoolActions>(map)
    {
        public InputAction Keyboard { get; } = map["Keyboard"];

        protected override Action<InputContext>[] Handlers(ISchoolActions to) => [to.OnKeyboard];
    }

    public sealed class SanumCorpusActions(ActionMap map) : MapActions<ISanumCorpusActions>(map)
    {
        public InputAction Left { get; } = map["Left"];
        public InputAction Right { get; } = map["Right"];

        /// <summary>
        /// One callback for each action, in the order of the JSON: Left, then Right.
        /// </summary>
        protected override Action<InputContext>[] Handlers(ISanumCorpusActions to) => [to.OnLeft, to.OnRight];
    }
}
