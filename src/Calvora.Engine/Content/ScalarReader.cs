/*
 * Reads single values and vectors, using the invariant culture for numbers so that 1.5 means the
 * same on every system. Text that does not parse becomes a ContentException at the node, worded
 * for the expected type.
 */
using System.Globalization;

namespace Calvora.Engine.Content;

/// <summary>Texts, numbers, switches, dates, enumerations and vectors.</summary>
internal static class ScalarReader
{
    public static bool Handles(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector2) || type == typeof(DateOnly);

    public static object Read(Node node, Type type)
    {
        // Null gives "" here; ContentReader.Fill handles optional members that should stay null.
        if (type == typeof(string)) return node.IsNull ? "" : node.AsText();
        if (type == typeof(Vector2)) return ReadVector(node);
        if (type.IsEnum) return ReadEnum(node, type);
        try
        {
            return type == typeof(DateOnly)
                ? DateOnly.ParseExact(node.AsText(), "yyyy-MM-dd")
                : Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception bad) when (bad is FormatException or OverflowException)
        {
            // DateOnly has no type code of its own and falls under Object. A byte given 300
            // overflows and is reported as "expected a whole number, not '300'".
            var expected = Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => "true or false",
                TypeCode.Char => "one letter",
                TypeCode.Single or TypeCode.Double => "a number",
                TypeCode.Object => "a date such as 2027-02-17",
                _ => "a whole number",
            };
            throw node.Error($"expected {expected}, not '{node.AsText()}'");
        }
    }

    /// <summary>
    /// A list must have exactly two items; a single value fills both parts, so 2 gives (2, 2).
    /// </summary>
    private static Vector2 ReadVector(Node node) => node switch
    {
        Sequence and [var x, var y] => new Vector2(Number(x), Number(y)),
        Scalar => new Vector2(Number(node)),
        _ => throw node.Error("expected [x, y]"),
    };

    private static float Number(Node node) => (float)Read(node, typeof(float));

    // "top-left" and "TopLeft" are the same name; a list joins flags.
    private static object ReadEnum(Node node, Type type)
    {
        if (node is Sequence flags && type.IsDefined(typeof(FlagsAttribute), inherit: false))
        {
            // Flags worth 1 and 4 combine to 5, and an empty list gives 0.
            return Enum.ToObject(type, flags.Aggregate(0L, (all, flag) => all | Convert.ToInt64(ReadEnum(flag, type))));
        }

        // Matching against the declared names refuses numbers, which Enum.Parse alone would
        // accept. It also finds the declared casing that the case-sensitive Parse needs.
        var wanted = node.AsText().Replace("-", "");
        var names = Enum.GetNames(type);
        var name = Array.Find(names, name => name.Equals(wanted, StringComparison.OrdinalIgnoreCase));
        return Enum.Parse(type, name ?? throw node.Unknown(type.Name, node.AsText(), names));
    }
}
