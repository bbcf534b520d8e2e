/*
 * Turns authored YAML into a tree of Blueprint objects. Read builds the named template first,
 * recursing through ReadTemplate, and Apply then lays the object's own keys over it and its
 * overrides onto descendants. ReadList serves both scene objects and children; it expands repeats
 * and catches faults item by item, so a fault elsewhere travels up to the nearest list. Each
 * static entry point starts its own instance, whose stack of open templates spans the whole
 * recursion.
 */
namespace Calvora.Engine.Scenes;

/// <summary>Reads the object format of scenes and templates. A faulty child is logged and left out.</summary>
internal sealed class Blueprints(Application app)
{
    public const string TemplateFolder = "templates";

    /// <summary>Every key of an object that is not a component's name.</summary>
    public static readonly string[] Keys =
        ["name", "template", "with", "overrides", "repeat", "at", "rotation", "scale", "active", "tag", "layer", "children"];

    private readonly ContentReader _reader = new(app);
    /// <summary>
    /// Ids of the templates being read, innermost on top; meeting one again means endless
    /// recursion.
    /// </summary>
    private readonly Stack<string> _openTemplates = [];

    public static List<Blueprint> OfScene(Application app, string path)
    {
        var scene = app.Content.ReadYaml(path).AsMapping();
        scene.AllowOnly("objects");
        return new Blueprints(app).ReadList(scene.Require("objects"));
    }

    /// <summary>
    /// No list surrounds this object, so a fault in it reaches the caller.
    /// </summary>
    public static Blueprint OfObject(Application app, Node node) => new Blueprints(app).Read(node.AsMapping());

    private List<Blueprint> ReadList(Node list)
    {
        var blueprints = new List<Blueprint>();
        foreach (var item in list.AsSequence())
        {
            // Guarding each item keeps its siblings. Copies of a repeat added before the fault
            // stay in the list.
            Log.Guard(() =>
            {
                foreach (var (copy, offset) in Repeats.Expand(item.AsMapping(), _reader))
                {
                    blueprints.Add(Read(copy));
                    // Added after Read, because 'at' assigns the position and would overwrite the
                    // offset.
                    blueprints[^1].Position += offset;
                }
            });
        }

        return blueprints;
    }

    private Blueprint Read(Mapping written)
    {
        if (written["template"] is null && written["with"] is { } stray) throw stray.Error("'with' needs a 'template'");
        var blueprint = written["template"] is { } id ? ReadTemplate(id, written["with"]) : new Blueprint(written);
        Apply(written, blueprint);
        return blueprint;
    }

    private Blueprint ReadTemplate(Node reference, Node? arguments)
    {
        var id = reference.AsText();
        var path = $"{TemplateFolder}/{id}.yaml";
        if (!app.Content.Exists(path)) throw reference.Unknown("template", id, app.Content.Ids(TemplateFolder, ".yaml"));
        if (_openTemplates.Contains(id)) throw reference.Error($"template '{id}' contains itself");
        var library = app.Service<TemplateLibrary>();
        library.Named.Add(id);
        // Tested before the push, so a template does not count as nested in itself.
        if (_openTemplates.Count > 0) library.Nested.Add(id);
        _openTemplates.Push(id);
        try
        {
            var template = Parameters.Fill(app.Content.ReadYaml(path).AsMapping(), arguments?.AsMapping(), reference);
            var blueprint = Read(template);
            // Template 'props/lamp' is named 'lamp' unless its own file gives a name, even if a
            // template beneath it set one.
            if (template["name"] is null) blueprint.Name = id[(id.LastIndexOf('/') + 1)..];
            return blueprint;
        }
        finally
        {
            // Must run on a fault too: ReadList carries on with the same stack, and a leftover id
            // would make the next use look like a cycle.
            _openTemplates.Pop();
        }
    }

    private void Apply(Mapping written, Blueprint blueprint)
    {
        foreach (var (key, value) in written)
        {
            switch (key.Text)
            {
                case "template" or "with" or "overrides": break;
                case "name": blueprint.Name = value.AsText(); break;
                case "at": blueprint.Position = _reader.Read<Vector2>(value); break;
                case "rotation": blueprint.Rotation = _reader.Read<float>(value); break;
                case "scale": blueprint.Scale = _reader.Read<Vector2>(value); break;
                case "active": blueprint.IsActive = _reader.Read<bool>(value); break;
                case "tag": blueprint.Tag = value.AsText(); break;
                case "layer": blueprint.Layer = value.AsText(); break;
                // Appended, so children from the template stay and come first.
                case "children": blueprint.Children.AddRange(ReadList(value)); break;
                case "repeat": throw key.Error("only an object in a list can repeat");
                // A capital first letter is what tells a component from the object's own keys.
                case [>= 'A' and <= 'Z', ..]: ApplyComponent(key, value, blueprint); break;
                default: throw key.Unknown("key", key.Text, Keys);
            }
        }

        // Runs after the loop, so overrides can reach children written in the same mapping,
        // whatever the key order.
        if (written["overrides"] is not { } overrides) return;
        foreach (var (path, changes) in overrides.AsMapping())
        {
            // Apply skips 'template', so without this check the swap would be ignored silently.
            if (changes.AsMapping()["template"] is { } swap) throw swap.Error("an override cannot change the template");
            Apply(changes.AsMapping(), Descendant(blueprint, path));
        }
    }

    private void ApplyComponent(Scalar name, Node value, Blueprint blueprint)
    {
        var type = app.Types.Resolve(name.Text, typeof(Component), name, "component");
        if (value.Tag == "remove")
        {
            // Only a component laid down earlier, such as by the template, can be removed.
            if (!blueprint.Components.Remove(type)) throw name.Error($"there is no {name.Text} to remove");
            return;
        }

        var fields = AuthoredMember.AsFields(type, value);
        // A component already present is combined with the new fields, so a template's other
        // fields need not be repeated.
        blueprint.Components[type] = blueprint.Components.TryGetValue(type, out var under) ? under.With(fields) : fields;
    }

    /// <summary>
    /// Walks the path one name at a time: 'car/door' finds 'car' under the root, then 'door' under
    /// that. Each step must give exactly one match.
    /// </summary>
    private static Blueprint Descendant(Blueprint root, Scalar path) => path.Text.Split('/').Aggregate(root, (from, name) =>
        NameSearch.Shallowest(from.Children, child => child.Name == name, child => child.Children) switch
        {
            [var only] => only,
            [] => throw path.Unknown("object", name, NamesBelow(from)),
            _ => throw path.Error($"several objects are called '{name}': write a path such as 'parent/{name}'"),
        });

    /// <summary>
    /// Lists each child before its own descendants, for the error about an unknown name.
    /// </summary>
    private static IEnumerable<string> NamesBelow(Blueprint parent) =>
        parent.Children.SelectMany(child => NamesBelow(child).Prepend(child.Name));
}
