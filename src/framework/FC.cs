using System.Collections.Concurrent;
using System.Reflection;
using Engine.Runtime;
using Engine.Scene;

namespace FW;

/// <summary>The facade: the resource service in use, the log, and binding of UI elements by name.</summary>
public static class FC
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> BindableProperties = new();

    /// <summary>The resource service in use; the start-up entry replaces it before anything is loaded.</summary>
    public static IRes Res { get; set; } = new ResBase();

    /// <summary>Where log lines go while an on-screen log exists.</summary>
    public static Action<string>? showlog { get; set; }

    /// <summary>One log line: to the on-screen log when there is one, else to the engine log.</summary>
    public static void log(string msg)
    {
        if (showlog is not null)
        {
            showlog(msg);
            return;
        }
        EngineRuntime.Current?.Log.Info(msg);
    }

    /// <summary>
    /// Binds every public property of <paramref name="target"/> to the first node of <paramref name="go"/>
    /// (depth first, the root first, hidden nodes included) whose name equals the property name: the node
    /// itself for a scene-object property, else its component of the property's type (or none).
    /// </summary>
    public static void UIFormat(object target, SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(go);
        var nodes = new List<SceneObject> { go };
        getAllNode(go, nodes);
        foreach (var property in BindableProperties.GetOrAdd(target.GetType(), FindBindable))
        {
            SceneObject? node = null;
            foreach (var n in nodes)
            {
                if (n.Name == property.Name)
                {
                    node = n;
                    break;
                }
            }
            if (node is null)
            {
                continue;
            }
            object? value = property.PropertyType == typeof(SceneObject) ? node : node.GetComponent(property.PropertyType);
            property.SetValue(property.GetMethod!.IsStatic ? null : target, value);
        }
    }

    /// <summary>Appends every descendant of <paramref name="node"/> to <paramref name="list"/>, depth first.</summary>
    public static void getAllNode(SceneObject node, List<SceneObject> list)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(list);
        foreach (var child in node.Children)
        {
            list.Add(child);
            getAllNode(child, list);
        }
    }

    private static PropertyInfo[] FindBindable(Type type)
    {
        // Public instance properties (own and inherited) and the class's own public static properties,
        // limited to those a node can fill: scene objects and components.
        var instance = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        var statics = type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
        return instance
            .Concat(statics)
            .Where(p =>
                p.CanWrite
                && p.SetMethod is { IsPublic: true }
                && p.GetIndexParameters().Length == 0
                && (p.PropertyType == typeof(SceneObject) || typeof(Component).IsAssignableFrom(p.PropertyType))
            )
            .ToArray();
    }
}
