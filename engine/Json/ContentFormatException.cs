namespace Engine.Json;

/// <summary>
/// A content file or reply that breaks its format: names the asset, the element inside it and the key,
/// so a bad file can be found and fixed from the message alone.
/// </summary>
public sealed class ContentFormatException : Exception
{
    /// <summary>Creates the error for <paramref name="key"/> of <paramref name="element"/> in <paramref name="asset"/>.</summary>
    public ContentFormatException(string asset, string element, string key, string reason)
        : base(Describe(asset, element, key, reason))
    {
        Asset = asset;
        Element = element;
        Key = key;
        Reason = reason;
    }

    /// <summary>Creates the error with a message only.</summary>
    public ContentFormatException()
        : this("", "", "", "malformed content") { }

    /// <summary>Creates the error with a message only.</summary>
    public ContentFormatException(string message)
        : base(message)
    {
        Reason = message;
    }

    /// <summary>Creates the error with a message and its cause.</summary>
    public ContentFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
        Reason = message;
    }

    /// <summary>The asset (or reply) that is malformed.</summary>
    public string Asset { get; } = "";

    /// <summary>Where in the asset: "document", "row 3", "data[2]", ...</summary>
    public string Element { get; } = "";

    /// <summary>The key at fault; empty when the element itself is at fault.</summary>
    public string Key { get; } = "";

    /// <summary>What is wrong with the value.</summary>
    public string Reason { get; } = "";

    private static string Describe(string asset, string element, string key, string reason) =>
        key.Length == 0 ? $"{asset}: {element}: {reason}" : $"{asset}: {element}, key \"{key}\": {reason}";
}
