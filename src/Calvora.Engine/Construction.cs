using System.Reflection;

namespace Calvora.Engine;

/// <summary>Makes objects of types known only at run time, letting a constructor's own exception through.</summary>
internal static class Construction
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static object Create(Type type) =>
        Activator.CreateInstance(type, Any | BindingFlags.DoNotWrapExceptions, null, null, null)!;

    public static object Create(Type type, Application app) =>
        type.GetConstructor(Any, [typeof(Application)])?.Invoke(BindingFlags.DoNotWrapExceptions, null, [app], null)
        ?? Create(type);
}
