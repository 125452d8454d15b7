using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace mirvo;

/// <summary>
/// Reads backend replies by the game's rules: a value is taken as its text (a number in its shortest
/// round-trip form, a string unchanged) and integer fields parse that text as a decimal integer, so 1
/// and "1" both work and anything else reads as absent. Nothing here throws on any input.
/// </summary>
internal static class MirvoReplyReader
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        // Duplicate keys would otherwise throw later, on first access inside game code.
        AllowDuplicateProperties = false,
        MaxDepth = 64,
    };

    /// <summary>The body as a JSON object, or null when it is not one (not JSON, empty, an array, a plain value).</summary>
    public static JsonObject? ParseObject(string? body)
    {
        if (string.IsNullOrWhiteSpace(body))
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(body, documentOptions: ParseOptions) as JsonObject;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>True when <paramref name="obj"/> has the key (with any value, null included).</summary>
    public static bool Has(JsonObject? obj, string key) => obj is not null && obj.ContainsKey(key);

    /// <summary>The text of the value under <paramref name="key"/>; null when absent or null.</summary>
    public static string? Text(JsonObject? obj, string key) =>
        obj is not null && obj.TryGetPropertyValue(key, out var node) ? Text(node) : null;

    /// <summary>The text of a value: a string as it is, a number in shortest form, true/false, an object or array as JSON.</summary>
    public static string? Text(JsonNode? node)
    {
        try
        {
            switch (node)
            {
                case null:
                    return null;
                case JsonValue value:
                    switch (value.GetValueKind())
                    {
                        case JsonValueKind.String:
                            return value.GetValue<string>();
                        case JsonValueKind.Number:
                            if (value.TryGetValue<long>(out var whole))
                            {
                                return whole.ToString(CultureInfo.InvariantCulture);
                            }
                            return value.TryGetValue<double>(out var real) ? real.ToString("R", CultureInfo.InvariantCulture) : null;
                        case JsonValueKind.True:
                            return "true";
                        case JsonValueKind.False:
                            return "false";
                        default:
                            return null;
                    }
                default:
                    return node.ToJsonString();
            }
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The integer under <paramref name="key"/>, or null when absent or not a decimal integer.</summary>
    public static int? Int(JsonObject? obj, string key) =>
        int.TryParse(Text(obj, key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>The object under <paramref name="key"/>, or null.</summary>
    public static JsonObject? Object(JsonObject? obj, string key) =>
        obj is not null && obj.TryGetPropertyValue(key, out var node) ? node as JsonObject : null;

    /// <summary><paramref name="text"/> with control characters written as \uXXXX, for the log.</summary>
    public static string ForLog(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }
        return sb.ToString();
    }
}
