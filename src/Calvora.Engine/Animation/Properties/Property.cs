/*
 * Wraps a getter and a setter of any type behind PropertyValue, so that channels and curves handle
 * every property alike. The typed overloads of Of convert at the boundary, and the reflective one
 * picks among them by the member's type. Type decides how a curve reads its keys, and Blends
 * whether it interpolates between them.
 */
using System.Reflection;

namespace Calvora.Engine.Animation;

/// <summary>One property of one object, bound once so that reading and writing it allocate nothing.</summary>
internal sealed class Property(Type type, Func<PropertyValue> get, Action<PropertyValue> set)
{
    public Type Type => type;

    /// <summary>Whether values in between two keys exist; other properties jump from key to key.</summary>
    public bool Blends { get; } =
        type == typeof(float) || type == typeof(int) || type == typeof(Vector2) || type == typeof(Color);

    public PropertyValue Value
    {
        get => get();
        set => set(value);
    }

    public static Property Of(Func<float> get, Action<float> set) =>
        new(typeof(float), () => PropertyValue.Of(get()), value => set(value.Number));

    public static Property Of(Func<bool> get, Action<bool> set) =>
        new(typeof(bool), () => PropertyValue.Of(get()), value => set(value.Flag));

    public static Property Of(Func<Vector2> get, Action<Vector2> set) =>
        new(typeof(Vector2), () => PropertyValue.Of(get()), value => set(value.Pair));

    public static Property Of(Func<Color> get, Action<Color> set) =>
        new(typeof(Color), () => PropertyValue.Of(get()), value => set(value.Color));

    /// <summary>
    /// The member needs both a getter and a setter; PropertyPath checks for public ones before
    /// calling. The delegates are created once, bound to the owner, so later reads and writes of
    /// these types skip reflection.
    /// </summary>
    public static Property Of(object owner, PropertyInfo member)
    {
        var type = member.PropertyType;
        if (type == typeof(float)) return Of(Getter<float>(), Setter<float>());
        if (type == typeof(bool)) return Of(Getter<bool>(), Setter<bool>());
        if (type == typeof(Vector2)) return Of(Getter<Vector2>(), Setter<Vector2>());
        if (type == typeof(Color)) return Of(Getter<Color>(), Setter<Color>());
        if (type == typeof(int))
        {
            var (read, write) = (Getter<int>(), Setter<int>());
            // Whole numbers travel as floats so that they can blend, and are rounded on writing: 1
            // to 4 at 0.6 gives 2.8, written as 3.
            return new(type, () => PropertyValue.Of(read()), value => write((int)MathF.Round(value.Number)));
        }

        // Other types, such as sprites, travel in Object and go through reflection on each access.
        return new(type, () => new(default, member.GetValue(owner)), value => member.SetValue(owner, value.Object));

        Func<T> Getter<T>() => member.GetMethod!.CreateDelegate<Func<T>>(owner);
        Action<T> Setter<T>() => member.SetMethod!.CreateDelegate<Action<T>>(owner);
    }
}
