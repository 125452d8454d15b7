using System.Text.Json.Nodes;

namespace mirvo;

/// <summary>Reads of a reply's values.</summary>
public class MirvoValueFormat
{
    /// <summary>The text of the value under <paramref name="key"/>, or "" when there is none.</summary>
    public static string getString(string key, JsonNode? json) =>
        json is JsonObject obj ? MirvoReplyReader.Text(obj, key) ?? "" : "";

    /// <summary>Always 0: integer fields are read by the callers themselves.</summary>
    public static int getInt(string key, JsonNode? json) => 0;
}
