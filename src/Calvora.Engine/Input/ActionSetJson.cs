/*
 * Builds action maps from JSON. BuildMap gives each action the readers that Bind makes from its
 * bindings. A reader is a closure over live Control objects, so it gives the current value at each
 * call and needs the JSON no more.
 */
using System.Text.Json;

namespace Calvora.Engine.Input;

/// <summary>Reads an action set. The bindings marked as parts belong to the composite before them.</summary>
internal static class ActionSetJson
{
    public static List<ActionMap> Build(string json, Devices devices)
    {
        using var document = JsonDocument.Parse(json);
        // The spread runs the lazy query here, before the document is disposed.
        return [.. document.RootElement.GetProperty("maps").EnumerateArray().Select(map => BuildMap(map, devices))];
    }

    private static ActionMap BuildMap(JsonElement map, Devices devices)
    {
        var bindings = map.GetProperty("bindings").EnumerateArray().ToList();
        // FindAll keeps the file's order, so parts stay behind their composite; they must name the
        // same action as it does.
        var actions = map.GetProperty("actions").EnumerateArray().Select(action => new InputAction(
            devices,
            Text(action, "name"),
            isButton: Text(action, "type") == "Button",
            hearsWhatIsHeld: Flag(action, "initialStateCheck"),
            Bind(bindings.FindAll(binding => Text(binding, "action") == Text(action, "name")), devices.Controls)));
        return new ActionMap(Text(map, "name"), [.. actions]);
    }

    private static List<Func<Vector2>> Bind(List<JsonElement> bindings, Controls controls)
    {
        var readers = new List<Func<Vector2>>();
        foreach (var (index, binding) in bindings.Index().Where(item => !Flag(item.Item, "isPartOfComposite")))
        {
            var path = Text(binding, "path");
            // With a composite, four parts and a plain binding, the loop visits indexes 0 and 5,
            // and index 0 takes 1 to 4.
            var parts = bindings.Skip(index + 1).TakeWhile(next => Flag(next, "isPartOfComposite"))
                .ToLookup(part => Text(part, "name"), part => controls[Text(part, "path")]);
            readers.Add(!Flag(binding, "isComposite") ? Plain(controls[path]) : path switch
            {
                "2DVector" => Directions(Held(parts["up"]), Held(parts["down"]), Held(parts["left"]), Held(parts["right"])),
                "OneModifier" => While(Held(parts["modifier"]), parts["binding"].Single()),
                _ => throw new ArgumentException($"There is no composite '{path}'."),
            });
        }

        return readers;
    }

    private static Func<Vector2> Plain(Controls.Control control) => () => control.Value;

    private static Func<Vector2> While(Func<float> modifier, Controls.Control control) => () => control.Value * modifier();

    /// <summary>
    /// Opposite directions held together cancel out.
    /// </summary>
    private static Func<Vector2> Directions(Func<float> up, Func<float> down, Func<float> left, Func<float> right) =>
        () => Maths.Direction(new Vector2(right() - left(), up() - down()));

    private static Func<float> Held(IEnumerable<Controls.Control> part)
    {
        var keys = part.ToArray();
        // Two keys on one part, both held, still count as 1.
        return () => Array.Exists(keys, static key => key.Value != Vector2.Zero) ? 1 : 0;
    }

    /// <summary>
    /// A missing key throws, while a JSON null reads as empty text; Flag takes a missing key as
    /// false.
    /// </summary>
    private static string Text(JsonElement element, string key) => element.GetProperty(key).GetString() ?? "";

    private static bool Flag(JsonElement element, string key) => element.TryGetProperty(key, out var flag) && flag.GetBoolean();
}
