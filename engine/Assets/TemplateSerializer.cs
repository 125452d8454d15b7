/*
 * Turns a scene object tree into JSON text and JSON text back into an ObjectTemplate. Write walks
 * the live tree with a TemplateWriter, and WriteNode recurses through the children. Read parses
 * the JSON, lets TemplateReader.ReadNode flatten it into a pre-order node list of value plans, and
 * then calls ResolveReferences, which must come last because a reference may point at a node that
 * stands later in the file. Both sides take their property lists from TemplateProperties and must
 * agree on how a path and an ordinal name an object or component. Each side also keeps the current
 * node path in its own _spot, from which its Fail method builds the error text.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Scene;

namespace Engine.Assets;

/// <summary>
/// Reads and writes object templates: JSON node trees with rectangle values and components, whose
/// public read-write properties are written by reflection (the format is in engine/Assets/README.md).
/// Reading checks everything up front: an unknown type, property or value is an error naming the
/// template, the node path and the property, never a half-read template.
/// </summary>
public static class TemplateSerializer
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The keys ReadNode accepts, compared case-sensitively, so "Name" is an unknown key. A key
    /// added to WriteNode must be added here and handled in ReadNode too, or templates just written
    /// will fail to load.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = ["name", "active", "rect", "components", "children"];

    /// <summary>Writes the tree under <paramref name="root"/> (the root included) as a template.</summary>
    public static string Write(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        using var buffer = new MemoryStream();
        // The inner block has to end before the buffer is read: disposing the writer flushes its
        // last bytes into the stream, and without that the text would be cut short.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            new TemplateWriter(root, w).WriteNode(root);
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Parses a template. Sprites are looked up through <paramref name="sprites"/> when an instance is
    /// made. Throws <see cref="InvalidDataException"/> naming the template, node and property at fault.
    /// </summary>
    public static ObjectTemplate Read(string name, string json, ISpriteResolver sprites)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(sprites);
        JsonDocument document;
        try
        {
            // Comments are allowed in hand-edited templates and dropped here, so a read followed
            // by a write does not keep them. Trailing commas are still a parse error.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"template \"{name}\": not valid JSON: {e.Message}", e);
        }
        // The document can be disposed at the end of this block because the plans hold strings,
        // numbers and other finished values, not JsonElements, which would stop working with it.
        using (document)
        {
            var reader = new TemplateReader(name);
            // The root has no parent, which is written as index -1 with an empty parent path.
            // References are resolved only after this call has collected the whole tree.
            reader.ReadNode(document.RootElement, -1, "");
            reader.ResolveReferences();
            return new ObjectTemplate(name, [.. reader.Nodes], sprites);
        }
    }

    /// <summary>
    /// Builds the node list for one template. An instance serves a single Read: the nodes, the
    /// pending references and the current spot all gather in its fields. The first problem throws,
    /// so a partly filled list never reaches an ObjectTemplate.
    /// </summary>
    private sealed class TemplateReader(string template)
    {
        /// <summary>
        /// References met so far, in reading order. These are the same objects that sit in the
        /// value plans, so filling in their indices in ResolveReferences completes the plans as
        /// well.
        /// </summary>
        private readonly List<ReferenceValue> _references = [];
        /// <summary>
        /// The node path at which each reference was read, index for index with _references. It is
        /// needed because _spot has moved on to other nodes by the time references are resolved.
        /// </summary>
        private readonly List<string> _referenceSpots = [];
        /// <summary>
        /// Path of the node being read, used only for error messages.
        /// </summary>
        private string _spot = "";

        /// <summary>
        /// The nodes in pre-order. A parent always has a lower index than its children; FindNode
        /// searches forward on that basis, and ObjectTemplate.Instantiate needs it to find the
        /// parent object already made.
        /// </summary>
        public List<TemplateNode> Nodes { get; } = [];

        /// <summary>
        /// Reads one node and, by recursion, the subtree under it. The parent must already be in
        /// Nodes, or be -1 for the root. The parent path includes the root's name, unlike the paths
        /// used by references.
        /// </summary>
        public void ReadNode(JsonElement e, int parent, string parentPath)
        {
            // The name is not known yet, so errors up to this point use a provisional spot: a bad
            // child of "Menu" is reported as "Menu/?".
            _spot = parentPath.Length == 0 ? "(root)" : parentPath + "/?";
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw Fail("a node must be a JSON object");
            }
            if (!e.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String)
            {
                throw Fail("a node needs a \"name\" text");
            }
            var nodeName = nameElement.GetString()!;
            var path = parent < 0 ? nodeName : parentPath + "/" + nodeName;
            _spot = path;
            // Keys are checked before anything else is read, so a misspelt "childern" is an error
            // instead of a subtree that silently goes missing.
            foreach (var p in e.EnumerateObject())
            {
                if (!NodeKeys.Contains(p.Name))
                {
                    throw Fail($"unknown node key \"{p.Name}\"");
                }
            }
            var node = new TemplateNode { Name = nodeName, Path = path, Parent = parent };
            // The index is taken before the node is added and kept in a local, because Nodes grows
            // during the recursion and its last entry is then no longer this node. The node must
            // be added before its children are read to keep the pre-order.
            var index = Nodes.Count;
            Nodes.Add(node);
            if (parent >= 0)
            {
                Nodes[parent].ChildNames.Add(nodeName);
            }
            // Without this key the node stays active, and without "rect", "components" or
            // "children" the node simply has no such values.
            if (e.TryGetProperty("active", out var active))
            {
                node.Active = active.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Fail("\"active\" must be true or false"),
                };
            }
            if (e.TryGetProperty("rect", out var rect))
            {
                ReadRect(rect, node.Rect);
            }
            if (e.TryGetProperty("components", out var components))
            {
                if (components.ValueKind != JsonValueKind.Array)
                {
                    throw Fail("\"components\" must be an array");
                }
                foreach (var c in components.EnumerateArray())
                {
                    _spot = path;
                    node.Components.Add(ReadComponent(c));
                }
            }
            if (e.TryGetProperty("children", out var children))
            {
                _spot = path;
                if (children.ValueKind != JsonValueKind.Array)
                {
                    throw Fail("\"children\" must be an array");
                }
                foreach (var child in children.EnumerateArray())
                {
                    ReadNode(child, index, path);
                }
            }
        }

        /// <summary>
        /// Second pass: turns the path and ordinal of each reference into indices into Nodes and
        /// into that node's component list. Instantiate builds its object and component arrays in
        /// the same order, so ReferenceValue.Build can use the indices directly.
        /// </summary>
        public void ResolveReferences()
        {
            for (var r = 0; r < _references.Count; r++)
            {
                var reference = _references[r];
                _spot = _referenceSpots[r];
                var node = FindNode(reference.Path);
                if (node < 0)
                {
                    throw Fail($"no object at path \"{reference.Path}\" in the template");
                }
                reference.Node = node;
                // A reference without a component type means the object itself or its transform,
                // for which the node index is enough.
                if (reference.ComponentType is null)
                {
                    continue;
                }
                var seen = 0;
                var list = Nodes[node].Components;
                for (var i = 0; i < list.Count; i++)
                {
                    // The type must match exactly; a derived type does not count. The counter only
                    // moves on a match, since && stops before it otherwise. With components A, B,
                    // A and ordinal 1, the first A raises the count to 1, B is passed over, and
                    // the second A matches, giving index 2.
                    if (list[i].Type == reference.ComponentType && seen++ == reference.ComponentOrdinal)
                    {
                        reference.ComponentIndex = i;
                        break;
                    }
                }
                if (reference.ComponentIndex < 0)
                {
                    throw Fail(
                        $"object \"{reference.Path}\" has no {reference.ComponentType.FullName} number {reference.ComponentOrdinal}"
                    );
                }
            }
        }

        /// <summary>
        /// Finds a node by its path relative to the root, or returns -1. The root's own name is not
        /// part of the path and the empty path is the root: "Panel/Label" is the first "Label"
        /// directly under the first "Panel" directly under node 0. Namesakes after the first cannot
        /// be reached, which is why the writer's PathOf refuses to write them.
        /// </summary>
        private int FindNode(string path)
        {
            var node = 0;
            if (path.Length == 0)
            {
                return node;
            }
            foreach (var part in path.Split('/'))
            {
                var next = -1;
                // Children come after their parent in pre-order, so the search can start just
                // behind it. Deeper descendants also lie in that range, and the Parent test keeps
                // them out.
                for (var i = node + 1; i < Nodes.Count; i++)
                {
                    if (Nodes[i].Parent == node && Nodes[i].Name == part)
                    {
                        next = i;
                        break;
                    }
                }
                if (next < 0)
                {
                    return -1;
                }
                node = next;
            }
            return node;
        }

        /// <summary>
        /// Fills in only the values that are present; a missing key leaves null, which
        /// RectValues.ApplyTo then handles. That is how a left-out "z" becomes 0.
        /// </summary>
        private void ReadRect(JsonElement e, RectValues rect)
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw Fail("\"rect\" must be an object");
            }
            foreach (var p in e.EnumerateObject())
            {
                var where = "rect." + p.Name;
                switch (p.Name)
                {
                    case "anchorMin":
                        rect.AnchorMin = ReadVector2(p.Value, where);
                        break;
                    case "anchorMax":
                        rect.AnchorMax = ReadVector2(p.Value, where);
                        break;
                    case "pivot":
                        rect.Pivot = ReadVector2(p.Value, where);
                        break;
                    case "anchoredPosition":
                        rect.AnchoredPosition = ReadVector2(p.Value, where);
                        break;
                    case "sizeDelta":
                        rect.SizeDelta = ReadVector2(p.Value, where);
                        break;
                    case "z":
                        rect.Z = (float)ReadNumber(p.Value, where);
                        break;
                    case "scale":
                        rect.Scale = ReadVector3(p.Value, where);
                        break;
                    case "rotation":
                        rect.Rotation = (float)ReadNumber(p.Value, where);
                        break;
                    default:
                        throw Fail($"unknown rect key \"{p.Name}\"");
                }
            }
        }

        /// <summary>
        /// Finds the component's type and constructor and plans its property values, without
        /// creating the component. Checking the constructor here reports an unusable type when the
        /// template is read, not at the first Instantiate.
        /// </summary>
        private TemplateComponent ReadComponent(JsonElement e)
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw Fail("a component must be a JSON object");
            }
            if (!e.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
            {
                throw Fail("a component needs a \"type\" text");
            }
            var typeName = typeElement.GetString()!;
            var type =
                TemplateProperties.FindComponentType(typeName)
                ?? throw Fail($"unknown component type \"{typeName}\"");
            if (type.IsAbstract)
            {
                throw Fail($"component type {typeName} is abstract");
            }
            var constructor =
                type.GetConstructor(Type.EmptyTypes)
                ?? throw Fail($"component type {typeName} has no public parameterless constructor");
            var component = new TemplateComponent(type, constructor);
            var properties = TemplateProperties.For(type);
            foreach (var p in e.EnumerateObject())
            {
                // The "type" key is already used above. The comparison is case-sensitive, so a
                // property named "Type" is still read as a property.
                if (p.Name == "type")
                {
                    continue;
                }
                var where = typeName + "." + p.Name;
                var property =
                    Array.Find(properties, x => x.Name == p.Name)
                    ?? throw Fail($"{where}: {typeName} has no serialized property \"{p.Name}\"");
                // File order is kept because Instantiate sets the properties in this order, which
                // matters for setters that depend on one another. If a key appears twice, both
                // values are set and the later one stays.
                component.Properties.Add((property, ReadValue(p.Value, property.PropertyType, where)));
            }
            return component;
        }

        /// <summary>
        /// Plans one value from the declared type of its property, calling itself for list elements
        /// and for the properties of plain objects. The text in where grows on the way down, for
        /// example "Some.Type.Items[2].Name", so an error names the exact value. A type handled
        /// here needs its counterpart in the writer's WriteValue.
        /// </summary>
        private ValuePlan ReadValue(JsonElement e, Type type, string where)
        {
            // A nullable type is read as the type it wraps: for int?, null gives null and 5 goes
            // through the int case below.
            var underlying = Nullable.GetUnderlyingType(type);
            if (underlying is not null)
            {
                return e.ValueKind == JsonValueKind.Null ? new ConstantValue(null) : ReadValue(e, underlying, where);
            }
            if (e.ValueKind == JsonValueKind.Null)
            {
                if (type.IsValueType)
                {
                    throw Fail($"{where}: null is not a {type.Name}");
                }
                // A type that templates cannot hold is refused even when its value is null, so
                // whether a property is supported does not depend on the value it happens to have.
                if (!NullableReference(type))
                {
                    throw Fail($"{where}: properties of type {type.FullName} cannot be read from a template");
                }
                return new ConstantValue(null);
            }
            if (type == typeof(string))
            {
                return e.ValueKind == JsonValueKind.String
                    ? new ConstantValue(e.GetString())
                    : throw Fail($"{where}: expected a text, found {e.ValueKind}");
            }
            if (type == typeof(bool))
            {
                return e.ValueKind switch
                {
                    JsonValueKind.True => new ConstantValue(true),
                    JsonValueKind.False => new ConstantValue(false),
                    _ => throw Fail($"{where}: expected true or false, found {e.ValueKind}"),
                };
            }
            if (type == typeof(int))
            {
                // TryGetInt32 throws on anything but a number, so the kind is tested first. It
                // returns false for 2.5 and for 3000000000, which does not fit an int, so neither
                // is rounded or wrapped.
                return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i)
                    ? new ConstantValue(i)
                    : throw Fail($"{where}: expected a whole number, found {e.GetRawText()}");
            }
            if (type == typeof(long))
            {
                return e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var l)
                    ? new ConstantValue(l)
                    : throw Fail($"{where}: expected a whole number, found {e.GetRawText()}");
            }
            if (type == typeof(float))
            {
                return new ConstantValue((float)ReadNumber(e, where));
            }
            if (type == typeof(double))
            {
                return new ConstantValue(ReadNumber(e, where));
            }
            if (type.IsEnum)
            {
                var text = e.ValueKind == JsonValueKind.String ? e.GetString()! : null;
                // TryParse also takes numeric text such as "3" or "-1", and the digit test turns
                // that away so that files hold names. A combination such as "A, B" is not itself a
                // defined value, so flags enums pass without the IsDefined test. The character is
                // looked at only after TryParse has succeeded, which keeps the index off empty
                // text.
                if (text is not null && Enum.TryParse(type, text, ignoreCase: false, out var value)
                    && (Enum.IsDefined(type, value!) || type.IsDefined(typeof(FlagsAttribute), false))
                    && !char.IsDigit(text.TrimStart('-')[0]))
                {
                    return new ConstantValue(value);
                }
                throw Fail($"{where}: {e.GetRawText()} is not a name of {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
            }
            if (type == typeof(Vector2))
            {
                return new ConstantValue(ReadVector2(e, where));
            }
            if (type == typeof(Vector3))
            {
                return new ConstantValue(ReadVector3(e, where));
            }
            if (type == typeof(Color))
            {
                if (e.ValueKind == JsonValueKind.String)
                {
                    try
                    {
                        return new ConstantValue(Color.FromHex(e.GetString()!));
                    }
                    catch (FormatException) { }
                }
                throw Fail($"{where}: expected a colour \"#RRGGBBAA\", found {e.GetRawText()}");
            }
            if (type == typeof(Sprite))
            {
                // Only the shape of the reference is checked here. Whether the sprite exists comes
                // out at Instantiate, when the resolver is asked.
                return new SpriteValue(ReadSpriteReference(e, where));
            }
            if (type == typeof(SceneObject) || type == typeof(RectTransform))
            {
                if (e.ValueKind != JsonValueKind.String)
                {
                    throw Fail($"{where}: expected a path inside the template, found {e.GetRawText()}");
                }
                // The path is only recorded, since its target may not have been read yet. The last
                // argument decides whether Build returns the object's transform or the object
                // itself.
                return AddReference(new ReferenceValue(e.GetString()!, null, 0, type == typeof(RectTransform)));
            }
            if (typeof(Component).IsAssignableFrom(type))
            {
                return ReadComponentReference(e, type, where);
            }
            if (TemplateProperties.IsList(type, out var element))
            {
                if (e.ValueKind != JsonValueKind.Array)
                {
                    throw Fail($"{where}: expected an array, found {e.ValueKind}");
                }
                var items = new List<ValuePlan>();
                var n = 0;
                foreach (var item in e.EnumerateArray())
                {
                    items.Add(ReadValue(item, element, $"{where}[{n++}]"));
                }
                return new ListValue(type, element, items);
            }
            // This test comes after the specific types and lists. The object is planned property
            // by property and built anew for each instance; properties missing from the JSON keep
            // what the constructor gave them.
            if (TemplateProperties.IsPlainObject(type))
            {
                if (e.ValueKind != JsonValueKind.Object)
                {
                    throw Fail($"{where}: expected an object of {type.Name}, found {e.ValueKind}");
                }
                var properties = TemplateProperties.For(type);
                var values = new List<(PropertyInfo, ValuePlan)>();
                foreach (var p in e.EnumerateObject())
                {
                    var property =
                        Array.Find(properties, x => x.Name == p.Name)
                        ?? throw Fail($"{where}: {type.Name} has no serialized property \"{p.Name}\"");
                    values.Add((property, ReadValue(p.Value, property.PropertyType, where + "." + p.Name)));
                }
                return new ObjectValue(type, values);
            }
            throw Fail($"{where}: properties of type {type.FullName} cannot be read from a template");
        }

        /// <summary>
        /// The reference types ReadValue can read, and for which null is therefore a valid value.
        /// Keep it in step with the cases there: a type missing here would be readable except when
        /// null.
        /// </summary>
        private static bool NullableReference(Type type) =>
            type == typeof(string)
            || type == typeof(Sprite)
            || type == typeof(SceneObject)
            || type == typeof(RectTransform)
            || typeof(Component).IsAssignableFrom(type)
            || TemplateProperties.IsList(type, out _)
            || TemplateProperties.IsPlainObject(type);

        /// <summary>
        /// Reads the three forms of a sprite reference, matching what WriteSprite puts out.
        /// </summary>
        private SpriteReference ReadSpriteReference(JsonElement e, string where)
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw Fail($"{where}: a sprite is {{\"sprite\": name}}, {{\"sheet\": s, \"sprite\": n}} or {{\"builtin\": path}}");
            }
            string? sheet = null, sprite = null, builtin = null;
            foreach (var p in e.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    throw Fail($"{where}.{p.Name}: expected a text");
                }
                switch (p.Name)
                {
                    case "sheet":
                        sheet = p.Value.GetString();
                        break;
                    case "sprite":
                        sprite = p.Value.GetString();
                        break;
                    case "builtin":
                        builtin = p.Value.GetString();
                        break;
                    default:
                        throw Fail($"{where}: unknown sprite key \"{p.Name}\"");
                }
            }
            // With "builtin", "sprite" is optional and "sheet" is not allowed; without it,
            // "sprite" is required. So a lone "sheet" fails, as does an empty object, while
            // "builtin" together with "sprite" passes.
            if (builtin is not null ? sheet is not null : sprite is null)
            {
                throw Fail($"{where}: a sprite needs \"sprite\" (with an optional \"sheet\") or \"builtin\"");
            }
            return new SpriteReference(sheet, sprite, builtin);
        }

        /// <summary>
        /// Reads a reference to a component: the object's path, the component's full type name and
        /// an optional index among that object's components of the same type.
        /// </summary>
        private ReferenceValue ReadComponentReference(JsonElement e, Type propertyType, string where)
        {
            if (e.ValueKind != JsonValueKind.Object
                || !e.TryGetProperty("path", out var path) || path.ValueKind != JsonValueKind.String
                || !e.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            {
                throw Fail($"{where}: a component reference is {{\"path\": p, \"type\": full type name}}");
            }
            // Without "index" the first component of the type is meant, and the writer leaves the
            // key out in that case.
            var ordinal = 0;
            foreach (var p in e.EnumerateObject())
            {
                if (p.Name == "index")
                {
                    if (!p.Value.TryGetInt32(out ordinal) || ordinal < 0)
                    {
                        throw Fail($"{where}.index: expected a whole number of 0 or more");
                    }
                }
                else if (p.Name is not ("path" or "type"))
                {
                    throw Fail($"{where}: unknown component reference key \"{p.Name}\"");
                }
            }
            var type =
                TemplateProperties.FindComponentType(typeName.GetString()!)
                ?? throw Fail($"{where}: unknown component type \"{typeName.GetString()}\"");
            // The property may be declared with a base type while the reference names the concrete
            // one. Checking here reports a mismatch on reading, not when the property is set on an
            // instance.
            if (!propertyType.IsAssignableFrom(type))
            {
                throw Fail($"{where}: a {type.FullName} is not a {propertyType.FullName}");
            }
            return AddReference(new ReferenceValue(path.GetString()!, type, ordinal, transform: false));
        }

        /// <summary>
        /// Queues a reference for ResolveReferences and returns the same object for use in the
        /// plan. Every ReferenceValue must pass through here: one that did not would keep node
        /// index -1 and fail when built.
        /// </summary>
        private ReferenceValue AddReference(ReferenceValue reference)
        {
            _references.Add(reference);
            _referenceSpots.Add(_spot);
            return reference;
        }

        private double ReadNumber(JsonElement e, string where) =>
            e.ValueKind == JsonValueKind.Number
                ? e.GetDouble()
                : throw Fail($"{where}: expected a number, found {e.GetRawText()}");

        private Vector2 ReadVector2(JsonElement e, string where)
        {
            var v = ReadNumbers(e, 2, where);
            return new Vector2((float)v[0], (float)v[1]);
        }

        private Vector3 ReadVector3(JsonElement e, string where)
        {
            var v = ReadNumbers(e, 3, where);
            return new Vector3((float)v[0], (float)v[1], (float)v[2]);
        }

        private double[] ReadNumbers(JsonElement e, int count, string where)
        {
            // GetArrayLength throws on anything but an array, so the kind is tested first. Both
            // too few and too many numbers are errors.
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
            {
                throw Fail($"{where}: expected an array of {count} numbers, found {e.GetRawText()}");
            }
            return [.. e.EnumerateArray().Select(x => ReadNumber(x, where))];
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)"
        /// inside switch, ?: and ?? expressions.
        /// </summary>
        private InvalidDataException Fail(string message) =>
            new($"template \"{template}\", node \"{_spot}\": {message}");
    }

    /// <summary>
    /// Writes one tree to the given JSON writer. The root is kept because reference paths are
    /// relative to it and targets outside its subtree are refused.
    /// </summary>
    private sealed class TemplateWriter(SceneObject root, Utf8JsonWriter w)
    {
        private string _spot = "";

        public void WriteNode(SceneObject o)
        {
            _spot = o.Path;
            w.WriteStartObject();
            w.WriteString("name", o.Name);
            w.WriteBoolean("active", o.ActiveSelf);
            var t = o.Transform;
            w.WriteStartObject("rect");
            WriteVector2("anchorMin", t.AnchorMin);
            WriteVector2("anchorMax", t.AnchorMax);
            WriteVector2("pivot", t.Pivot);
            WriteVector2("anchoredPosition", t.AnchoredPosition);
            WriteVector2("sizeDelta", t.SizeDelta);
            // A zero depth is left out, and RectValues.ApplyTo puts 0 back when the key is
            // missing.
            if (t.LocalZ != 0)
            {
                w.WriteNumber("z", t.LocalZ);
            }
            w.WritePropertyName("scale");
            WriteVector3(t.LocalScale);
            w.WriteNumber("rotation", t.LocalRotation);
            w.WriteEndObject();
            if (o.Components.Count > 0)
            {
                w.WriteStartArray("components");
                foreach (var c in o.Components)
                {
                    WriteComponent(c);
                }
                w.WriteEndArray();
            }
            if (o.ChildCount > 0)
            {
                w.WriteStartArray("children");
                foreach (var child in o.Children)
                {
                    WriteNode(child);
                }
                w.WriteEndArray();
                // The children moved the spot to their own paths, so it is set back to this node.
                _spot = o.Path;
            }
            w.WriteEndObject();
        }

        private void WriteComponent(Component c)
        {
            var type = c.GetType();
            // Checks up front what the reader needs to make the component again, since
            // GetConstructor finds only public constructors. This way the problem shows when the
            // template is written, not when someone loads it.
            if (type.IsNotPublic || type.GetConstructor(Type.EmptyTypes) is null)
            {
                throw Fail($"component {type.FullName} needs to be public with a public parameterless constructor");
            }
            w.WriteStartObject();
            w.WriteString("type", type.FullName);
            // The same property list the reader looks names up in, base type's properties first.
            // Reading the values runs the component's getters.
            foreach (var p in TemplateProperties.For(type))
            {
                w.WritePropertyName(p.Name);
                WriteValue(p.GetValue(c), p.PropertyType, type.FullName + "." + p.Name);
            }
            w.WriteEndObject();
        }

        /// <summary>
        /// Writes one value, chosen by its run-time type first and by the declared type for lists
        /// and plain objects. The text in where grows with indices and property names, as in the
        /// reader's ReadValue.
        /// </summary>
        private void WriteValue(object? value, Type type, string where)
        {
            if (value is null)
            {
                w.WriteNullValue();
                return;
            }
            // A nullable value arrives boxed as the type it wraps, so the declared type is
            // unwrapped as well; otherwise the comparison with value.GetType() further down would
            // fail for a nullable struct.
            type = Nullable.GetUnderlyingType(type) ?? type;
            switch (value)
            {
                case string s:
                    w.WriteStringValue(s);
                    return;
                case bool b:
                    w.WriteBooleanValue(b);
                    return;
                case int i:
                    w.WriteNumberValue(i);
                    return;
                case long l:
                    w.WriteNumberValue(l);
                    return;
                case float f:
                    w.WriteNumberValue(Finite(f, where));
                    return;
                case double d:
                    w.WriteNumberValue(Finite(d, where));
                    return;
                case Enum e:
                    // A combination of flags has no single name, so flags enums are let through
                    // and ToString gives "A, B", which the reader's TryParse takes back. For other
                    // enums an unnamed value would come out as a bare number, which the reader
                    // refuses.
                    if (!Enum.IsDefined(e.GetType(), e) && !e.GetType().IsDefined(typeof(FlagsAttribute), false))
                    {
                        throw Fail($"{where}: {e} is not a named value of {e.GetType().Name}");
                    }
                    w.WriteStringValue(e.ToString());
                    return;
                case Vector2 v2:
                    WriteVector2(null, v2);
                    return;
                case Vector3 v3:
                    WriteVector3(v3);
                    return;
                case Color color:
                    w.WriteStringValue(color.ToHex());
                    return;
                case Sprite sprite:
                    WriteSprite(sprite, where);
                    return;
                case SceneObject o:
                    w.WriteStringValue(PathOf(o, where));
                    return;
                case RectTransform t:
                    w.WriteStringValue(PathOf(t.SceneObject, where));
                    return;
                case Component c:
                    WriteComponentReference(c, where);
                    return;
            }
            if (TemplateProperties.IsList(type, out var element))
            {
                w.WriteStartArray();
                var n = 0;
                foreach (var item in (System.Collections.IEnumerable)value)
                {
                    WriteValue(item, element, $"{where}[{n++}]");
                }
                w.WriteEndArray();
                return;
            }
            // The run-time type must be exactly the declared one. The JSON carries no type name
            // for plain objects, so the reader would build the declared type and a subclass would
            // lose its own properties. An object held by two properties is written twice and comes
            // back as two objects.
            if (TemplateProperties.IsPlainObject(type) && value.GetType() == type)
            {
                w.WriteStartObject();
                foreach (var p in TemplateProperties.For(type))
                {
                    w.WritePropertyName(p.Name);
                    WriteValue(p.GetValue(value), p.PropertyType, where + "." + p.Name);
                }
                w.WriteEndObject();
                return;
            }
            throw Fail(
                $"{where}: a {value.GetType().FullName} cannot be written to a template (mark the property [NotSerialized] if it is run-time state)"
            );
        }

        private void WriteSprite(Sprite sprite, string where)
        {
            // Only the origin of a sprite is written, never its texels, so a sprite made at run
            // time without a Source cannot be stored.
            var source =
                sprite.Source
                ?? throw Fail($"{where}: sprite \"{sprite.Name}\" was not loaded from a package, so a template cannot name it");
            w.WriteStartObject();
            if (source.Builtin is not null)
            {
                w.WriteString("builtin", source.Builtin);
            }
            if (source.Sheet is not null)
            {
                w.WriteString("sheet", source.Sheet);
            }
            if (source.Sprite is not null)
            {
                w.WriteString("sprite", source.Sprite);
            }
            w.WriteEndObject();
        }

        private void WriteComponentReference(Component c, string where)
        {
            if (c.IsDestroyed)
            {
                throw Fail($"{where}: refers to a removed component");
            }
            var owner = c.SceneObject;
            var type = c.GetType();
            // Counts only components of exactly the same type, as ResolveReferences does. On an
            // object with components A, B, A the last one gets ordinal 1, although it is third in
            // the list.
            var ordinal = owner.Components.Where(x => x.GetType() == type).ToList().IndexOf(c);
            w.WriteStartObject();
            w.WriteString("path", PathOf(owner, where));
            w.WriteString("type", type.FullName);
            if (ordinal > 0)
            {
                w.WriteNumber("index", ordinal);
            }
            w.WriteEndObject();
        }

        /// <summary>
        /// Builds the path from the root down to the target, in the form FindNode reads: the root
        /// itself gives an empty text, and "Label" under "Panel" under the root gives
        /// "Panel/Label". Targets that no path could lead back to are refused, because on reading
        /// they would be missing or resolve to a different object.
        /// </summary>
        private string PathOf(SceneObject target, string where)
        {
            var parts = new List<string>();
            var o = target;
            // Walks upwards and stops before the root, so the root's name is never part of the
            // path and may itself contain a "/". Each name goes in at the front, since the walk
            // runs from the target up.
            for (; o is not null && !ReferenceEquals(o, root); o = o.Parent)
            {
                if (o.Name.Contains('/', StringComparison.Ordinal))
                {
                    throw Fail($"{where}: the path to \"{target.Name}\" has a name with \"/\" in it");
                }
                // The top of the scene was reached without meeting the root. The loop ends with o
                // on that top object, and the check after it reports the target as outside the
                // template.
                if (o.Parent is not { } parent)
                {
                    break;
                }
                // A path names the first child of that name, so an earlier namesake would be found instead.
                if (!ReferenceEquals(parent.Children.First(x => x.Name == o.Name), o))
                {
                    throw Fail($"{where}: \"{o.Path}\" has an earlier sibling of the same name, so no path names it");
                }
                parts.Insert(0, o.Name);
            }
            if (!ReferenceEquals(o, root))
            {
                throw Fail($"{where}: \"{target.Path}\" is outside the template");
            }
            return string.Join('/', parts);
        }

        /// <summary>
        /// Writes [x, y], with a property name in front when one is given. WriteValue passes null
        /// because its caller has already written the name or is inside an array; a second name
        /// there would be invalid JSON.
        /// </summary>
        private void WriteVector2(string? name, Vector2 v)
        {
            if (name is not null)
            {
                w.WritePropertyName(name);
            }
            w.WriteStartArray();
            w.WriteNumberValue(v.X);
            w.WriteNumberValue(v.Y);
            w.WriteEndArray();
        }

        private void WriteVector3(Vector3 v)
        {
            w.WriteStartArray();
            w.WriteNumberValue(v.X);
            w.WriteNumberValue(v.Y);
            w.WriteNumberValue(v.Z);
            w.WriteEndArray();
        }

        /// <summary>
        /// JSON has no NaN or infinity, and Utf8JsonWriter would throw an error that says nothing
        /// about the property. Checking first gives one that names the node and the value. It is
        /// generic so that a float is still written as a float and not widened to a double with
        /// extra digits.
        /// </summary>
        private T Finite<T>(T v, string where)
            where T : IFloatingPoint<T> =>
            T.IsFinite(v) ? v : throw Fail($"{where}: {v.ToString(null, CultureInfo.InvariantCulture)} cannot be written");

        private InvalidDataException Fail(string message) => new($"template of \"{root.Name}\", node \"{_spot}\": {message}");
    }
}
