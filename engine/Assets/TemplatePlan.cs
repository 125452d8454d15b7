using System.Numerics;
using System.Reflection;
using Engine.Scene;

namespace Engine.Assets;

/// <summary>One node of a parsed template, in pre-order; the root is node 0.</summary>
internal sealed class TemplateNode
{
    public required string Name { get; init; }
    public required string Path { get; init; }
    public int Parent { get; init; } = -1;
    public bool Active { get; set; } = true;
    public List<string> ChildNames { get; } = [];
    public RectValues Rect { get; } = new();
    public List<TemplateComponent> Components { get; } = [];
}

/// <summary>The rectangle transform values of a node; null keeps the transform's default.</summary>
internal sealed class RectValues
{
    public Vector2? AnchorMin { get; set; }
    public Vector2? AnchorMax { get; set; }
    public Vector2? Pivot { get; set; }
    public Vector2? AnchoredPosition { get; set; }
    public Vector2? SizeDelta { get; set; }
    public float? Z { get; set; }
    public Vector3? Scale { get; set; }
    public float? Rotation { get; set; }

    public void ApplyTo(RectTransform t)
    {
        if (AnchorMin is { } amin)
        {
            t.AnchorMin = amin;
        }
        if (AnchorMax is { } amax)
        {
            t.AnchorMax = amax;
        }
        if (Pivot is { } pivot)
        {
            t.Pivot = pivot;
        }
        t.AnchoredPosition = AnchoredPosition ?? Vector2.Zero;
        if (SizeDelta is { } size)
        {
            t.SizeDelta = size;
        }
        t.LocalZ = Z ?? 0f;
        t.LocalScale = Scale ?? Vector3.One;
        t.LocalRotation = Rotation ?? 0f;
    }
}

/// <summary>A component of a parsed template: its type and the values of its properties in file order.</summary>
internal sealed class TemplateComponent(Type type, ConstructorInfo constructor)
{
    public Type Type { get; } = type;
    public List<(PropertyInfo Property, ValuePlan Value)> Properties { get; } = [];

    public Component Create() => (Component)constructor.Invoke(null);
}

/// <summary>What an instantiation needs to build values: the new objects and the sprite resolver.</summary>
internal sealed class InstantiationContext(SceneObject[] nodes, Component[][] components, ISpriteResolver sprites)
{
    public SceneObject[] Nodes { get; } = nodes;
    public Component[][] Components { get; } = components;
    public ISpriteResolver Sprites { get; } = sprites;
}

/// <summary>A value of a template, built afresh for every instance (so instances never share lists or objects).</summary>
internal abstract class ValuePlan
{
    public abstract object? Build(InstantiationContext context);
}

/// <summary>An immutable value: text, numbers, enums, vectors, colours, null.</summary>
internal sealed class ConstantValue(object? value) : ValuePlan
{
    public override object? Build(InstantiationContext context) => value;
}

/// <summary>A sprite, found when the template is instantiated.</summary>
internal sealed class SpriteValue(SpriteReference reference) : ValuePlan
{
    public override object? Build(InstantiationContext context) => context.Sprites.Resolve(reference);
}

/// <summary>A reference to an object (or its transform, or one of its components) inside the template.</summary>
internal sealed class ReferenceValue(string path, Type? componentType, int componentOrdinal, bool transform) : ValuePlan
{
    public string Path { get; } = path;
    public Type? ComponentType { get; } = componentType;
    public int ComponentOrdinal { get; } = componentOrdinal;
    public bool Transform { get; } = transform;
    public int Node { get; set; } = -1;
    public int ComponentIndex { get; set; } = -1;

    public override object? Build(InstantiationContext context)
    {
        var target = context.Nodes[Node];
        if (ComponentType is not null)
        {
            return context.Components[Node][ComponentIndex];
        }
        return Transform ? target.Transform : target;
    }
}

/// <summary>A List&lt;T&gt; or T[] of values.</summary>
internal sealed class ListValue(Type listType, Type elementType, List<ValuePlan> items) : ValuePlan
{
    public override object? Build(InstantiationContext context)
    {
        if (listType.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i].Build(context), i);
            }
            return array;
        }
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        foreach (var item in items)
        {
            list.Add(item.Build(context));
        }
        return list;
    }
}

/// <summary>A plain object (a class with a parameterless constructor, or a struct) set property by property.</summary>
internal sealed class ObjectValue(Type type, List<(PropertyInfo Property, ValuePlan Value)> properties) : ValuePlan
{
    public override object? Build(InstantiationContext context)
    {
        var o = Activator.CreateInstance(type)!;
        foreach (var (property, value) in properties)
        {
            property.SetValue(o, value.Build(context));
        }
        return o;
    }
}
