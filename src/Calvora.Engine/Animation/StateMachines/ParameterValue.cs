using System.Globalization;

namespace Calvora.Engine.Animation;

public enum ParameterType
{
    Integer,
    Float,
    Trigger,
    Bool,
}

/// <summary>
/// A parameter's type and value, written as a type's name or as a value: <c>true</c>, <c>2</c>, <c>0.5</c>.
/// </summary>
public readonly record struct ParameterValue(ParameterType Type, float Value) : IAuthoredValue<ParameterValue>
{
    public static ParameterValue Read(Node node, ContentReader reader) => reader.Read<string>(node) switch
    {
        "bool" or "false" => new(ParameterType.Bool, 0),
        "true" => new(ParameterType.Bool, 1),
        "trigger" => new(ParameterType.Trigger, 0),
        "int" => new(ParameterType.Integer, 0),
        "float" => new(ParameterType.Float, 0),
        var text when float.TryParse(text, CultureInfo.InvariantCulture, out var number) =>
            new(text.Contains('.') ? ParameterType.Float : ParameterType.Integer, number),
        _ => throw node.Error("expected bool, trigger, int, float, true, false or a number"),
    };
}
