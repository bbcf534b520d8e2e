/*
 * Collects what Blueprints reads for one object; each property starts at the value that holds when
 * nothing written sets it.
 */
namespace Calvora.Engine.Scenes;

/// <summary>An authored object with its templates, overrides and repeats worked out.</summary>
internal sealed class Blueprint(Node source)
{
    public Node Source { get; } = source;
    public string Name { get; set; } = "";
    public Vector2 Position { get; set; }
    public float Rotation { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public bool IsActive { get; set; } = true;
    public string Tag { get; set; } = "";
    public string Layer { get; set; } = "";
    /// <summary>
    /// Holds one entry per component type, so a later layer changes that entry instead of adding a
    /// second.
    /// </summary>
    public OrderedDictionary<Type, Mapping> Components { get; } = [];
    public List<Blueprint> Children { get; } = [];
}
