using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Engine.Scene;

namespace Engine.Assets;

/// <summary>
/// Which properties of a type a template carries, and which types a template can hold. Shared by the
/// reader and the writer so the two never disagree.
/// </summary>
internal static class TemplateProperties
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Cache = new();
    private static readonly ConcurrentDictionary<string, Type> ComponentTypes = new(StringComparer.Ordinal);

    /// <summary>
    /// Public instance properties with a public getter and setter, base type's first, in declaration
    /// order; indexers, delegates and <see cref="NotSerializedAttribute"/> are left out, and of the
    /// component base only <see cref="Component.Enabled"/> is kept.
    /// </summary>
    public static PropertyInfo[] For(Type type) => Cache.GetOrAdd(type, Inspect);

    /// <summary>The component type of that full name among the loaded assemblies, or null.</summary>
    public static Type? FindComponentType(string fullName)
    {
        if (ComponentTypes.TryGetValue(fullName, out var known))
        {
            return known;
        }
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }
            var type = assembly.GetType(fullName, throwOnError: false);
            if (type is not null && typeof(Component).IsAssignableFrom(type))
            {
                ComponentTypes[fullName] = type;
                return type;
            }
        }
        // Misses are not cached: the assembly may load later.
        return null;
    }

    /// <summary>True for types built from their properties (plain classes with a parameterless constructor, and structs).</summary>
    public static bool IsPlainObject(Type type) =>
        !type.IsPrimitive
        && !type.IsEnum
        && !type.IsAbstract
        && !type.IsInterface
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(Component).IsAssignableFrom(type)
        && type != typeof(string)
        && type != typeof(SceneObject)
        && type != typeof(RectTransform)
        && type != typeof(Sprite)
        && type != typeof(Texture)
        && type != typeof(Vector2)
        && type != typeof(Vector3)
        && type != typeof(Color)
        && !IsList(type, out _)
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
        && For(type).Length > 0;

    /// <summary>True for List&lt;T&gt; and T[].</summary>
    public static bool IsList(Type type, out Type element)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            element = type.GetElementType()!;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            element = type.GetGenericArguments()[0];
            return true;
        }
        element = typeof(object);
        return false;
    }

    private static PropertyInfo[] Inspect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Insert(0, t);
        }
        var byName = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var t in chain)
        {
            var declared = t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(p => p.MetadataToken);
            foreach (var p in declared)
            {
                if (!Serializable(p) || (t == typeof(Component) && p.Name != nameof(Component.Enabled)))
                {
                    continue;
                }
                if (!byName.ContainsKey(p.Name))
                {
                    order.Add(p.Name);
                }
                // An override or a hiding property replaces the base one in place.
                byName[p.Name] = p;
            }
        }
        return [.. order.Select(n => byName[n])];
    }

    private static bool Serializable(PropertyInfo p) =>
        p.GetMethod is { IsPublic: true, IsStatic: false }
        && p.SetMethod is { IsPublic: true }
        && p.GetIndexParameters().Length == 0
        && !typeof(Delegate).IsAssignableFrom(p.PropertyType)
        && p.GetCustomAttribute<NotSerializedAttribute>(inherit: true) is null;
}
