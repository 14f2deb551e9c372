using System.Reflection;
using BrinServer.ArrayExtensions;

namespace BrinServer;

/// <summary>Deep copies, for editing a record without touching the one the server sent.</summary>
public static class Extensions
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Func<object, object> CloneMethod = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Copies a record and all it refers to. What was shared stays shared within the copy and cycles close on
    /// it; callbacks and <see cref="NotCopiedAttribute"/> fields are left empty.
    /// </summary>
    public static T Copy<T>(this T original) => (T)Copy((object?)original)!;

    public static object? Copy(object? originalObject) =>
        InternalCopy(originalObject, new(ReferenceEqualityComparer.Instance));

    /// <summary>Whether values of a type never change, and so need no copy.</summary>
    public static bool IsPrimitive(Type type) => type.IsPrimitive || type == typeof(string);

    private static object? InternalCopy(object? originalObject, Dictionary<object, object> visited)
    {
        if (originalObject is null or Delegate)
            return null;

        var type = originalObject.GetType();
        if (IsPrimitive(type))
            return originalObject;
        if (visited.TryGetValue(originalObject, out var known))
            return known;

        var cloneObject = visited[originalObject] = CloneMethod(originalObject);
        if (cloneObject is Array elements && !IsPrimitive(type.GetElementType()!))
            elements.ForEach((array, index) => array.SetValue(InternalCopy(array.GetValue(index), visited), index));
        CopyFields(originalObject, visited, cloneObject, type);
        RecursiveCopyBaseTypePrivateFields(originalObject, visited, cloneObject, type);
        return cloneObject;
    }

    // A type does not list the private fields of its bases, so each level of the hierarchy copies its own.
    private static void RecursiveCopyBaseTypePrivateFields(
        object originalObject,
        Dictionary<object, object> visited,
        object cloneObject,
        Type typeToReflect
    )
    {
        if (typeToReflect.BaseType is not { } baseType)
            return;
        RecursiveCopyBaseTypePrivateFields(originalObject, visited, cloneObject, baseType);
        CopyFields(originalObject, visited, cloneObject, baseType);
    }

    private static void CopyFields(
        object originalObject,
        Dictionary<object, object> visited,
        object cloneObject,
        Type typeToReflect
    )
    {
        foreach (var field in typeToReflect.GetFields(OwnFields))
        {
            if (IsPrimitive(field.FieldType))
                continue;
            var value = field.IsDefined(typeof(NotCopiedAttribute)) ? null : field.GetValue(originalObject);
            field.SetValue(cloneObject, InternalCopy(value, visited));
        }
    }
}
