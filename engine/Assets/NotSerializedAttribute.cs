namespace Engine.Assets;

/// <summary>Keeps a public read-write property out of object templates (run-time state, callbacks, caches).</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = true)]
public sealed class NotSerializedAttribute : Attribute { }
