using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>
/// Reads JSON values the way the game's content and the backend's replies are written: a value is taken
/// as its text and then parsed. A number's text is its shortest round-trip decimal form (12.0 reads
/// "12"), a string is its own text, and null is no value; so 12, 12.0 and "12" all read 12 for an
/// integer, while 12.5 is not an integer. Required reads throw <see cref="ContentFormatException"/>
/// naming the asset, element and key; the Try forms treat anything unreadable as absent and never throw.
/// </summary>
public static class JsonText
{
    private const NumberStyles IntegerStyle =
        NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    // Duplicate keys are rejected while parsing; left in, they would throw later on first access.
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Parses a whole JSON text; a text that is not JSON throws naming <paramref name="asset"/>. JSON null gives null.</summary>
    public static JsonNode? Parse(string text, string asset)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return JsonNode.Parse(text, null, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new ContentFormatException(asset, "document", "", "not JSON (" + e.Message + ")");
        }
    }

    /// <summary>Parses a whole JSON text; null when it is not JSON.</summary>
    public static JsonNode? TryParse(string? text)
    {
        if (text is null)
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(text, null, DocumentOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The value as its text: a number in its shortest round-trip decimal form, a string unchanged,
    /// true and false as "true" and "false"; null for null, objects and arrays.
    /// </summary>
    public static string? TextOf(JsonNode? value)
    {
        if (value is not JsonValue scalar)
        {
            return null;
        }
        switch (scalar.GetValueKind())
        {
            case JsonValueKind.String:
                return scalar.GetValue<string>();
            case JsonValueKind.Number:
                var number = double.Parse(scalar.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);
                return number.ToString("R", CultureInfo.InvariantCulture);
            case JsonValueKind.True:
                return "true";
            case JsonValueKind.False:
                return "false";
            default:
                return null;
        }
    }

    /// <summary>True when <paramref name="value"/> is a JSON object.</summary>
    public static bool IsObject(JsonNode? value) => value is JsonObject;

    /// <summary>True when <paramref name="value"/> is a JSON array.</summary>
    public static bool IsArray(JsonNode? value) => value is JsonArray;

    /// <summary>True when <paramref name="obj"/> is an object that holds <paramref name="key"/> (even with a null value).</summary>
    public static bool Has(JsonNode? obj, string key) => obj is JsonObject o && o.ContainsKey(key);

    /// <summary>The value of <paramref name="key"/>, or null when <paramref name="obj"/> is no object or lacks the key.</summary>
    public static JsonNode? Get(JsonNode? obj, string key) =>
        obj is JsonObject o && o.TryGetPropertyValue(key, out var value) ? value : null;

    /// <summary>The number of elements of an array; 0 for anything else.</summary>
    public static int Count(JsonNode? array) => array is JsonArray a ? a.Count : 0;

    /// <summary>Element <paramref name="index"/> of an array, or null when out of range or not an array.</summary>
    public static JsonNode? Element(JsonNode? array, int index) =>
        array is JsonArray a && index >= 0 && index < a.Count ? a[index] : null;

    /// <summary>Parses a signed 32-bit decimal integer (surrounding blanks and a sign allowed, nothing else).</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>Parses a finite decimal number (sign, fraction and exponent allowed).</summary>
    public static bool TryParseNumber(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>The integer read from <paramref name="key"/>; false (absent) when missing or its text is not a decimal integer.</summary>
    public static bool TryGetInt(JsonNode? obj, string key, out int value) => TryParseInt(TextOf(Get(obj, key)), out value);

    /// <summary>The number read from <paramref name="key"/>; false (absent) when missing or not a finite number.</summary>
    public static bool TryGetNumber(JsonNode? obj, string key, out double value) =>
        TryParseNumber(TextOf(Get(obj, key)), out value);

    /// <summary>The text of <paramref name="key"/>; false (absent) when missing, null, an object or an array.</summary>
    public static bool TryGetString(JsonNode? obj, string key, out string value)
    {
        var text = TextOf(Get(obj, key));
        value = text ?? "";
        return text is not null;
    }

    /// <summary>The non-null value of <paramref name="key"/>; throws when <paramref name="obj"/> is no object, or the key is missing or null.</summary>
    public static JsonNode Required(JsonNode? obj, string key, string asset, string element)
    {
        if (obj is not JsonObject o)
        {
            throw new ContentFormatException(asset, element, "", "expected an object, found " + KindOf(obj));
        }
        if (!o.TryGetPropertyValue(key, out var value))
        {
            throw new ContentFormatException(asset, element, key, "missing");
        }
        return value ?? throw new ContentFormatException(asset, element, key, "null");
    }

    /// <summary>The integer of a value; throws naming asset, element and key when its text is not a 32-bit decimal integer.</summary>
    public static int ToInt(JsonNode? value, string asset, string element, string key)
    {
        var text = TextOf(value);
        if (!TryParseInt(text, out var result))
        {
            throw new ContentFormatException(asset, element, key, "not an integer: " + Show(value, text));
        }
        return result;
    }

    /// <summary>The finite number of a value; throws naming asset, element and key otherwise.</summary>
    public static double ToNumber(JsonNode? value, string asset, string element, string key)
    {
        var text = TextOf(value);
        if (!TryParseNumber(text, out var result))
        {
            throw new ContentFormatException(asset, element, key, "not a number: " + Show(value, text));
        }
        return result;
    }

    /// <summary>The number of a value as a float; throws when it is not a number in the float range.</summary>
    public static float ToFloat(JsonNode? value, string asset, string element, string key)
    {
        var result = (float)ToNumber(value, asset, element, key);
        if (!float.IsFinite(result))
        {
            throw new ContentFormatException(asset, element, key, "number out of range: " + TextOf(value));
        }
        return result;
    }

    /// <summary>The text of a scalar value; throws for null, objects and arrays.</summary>
    public static string ToText(JsonNode? value, string asset, string element, string key) =>
        TextOf(value) ?? throw new ContentFormatException(asset, element, key, "expected text, found " + KindOf(value));

    /// <summary>The value as an object; throws otherwise.</summary>
    public static JsonObject ToObject(JsonNode? value, string asset, string element, string key) =>
        value as JsonObject
        ?? throw new ContentFormatException(asset, element, key, "expected an object, found " + KindOf(value));

    /// <summary>The value as an array; throws otherwise.</summary>
    public static JsonArray ToArray(JsonNode? value, string asset, string element, string key) =>
        value as JsonArray
        ?? throw new ContentFormatException(asset, element, key, "expected an array, found " + KindOf(value));

    /// <summary>Required integer key.</summary>
    public static int RequiredInt(JsonNode? obj, string key, string asset, string element) =>
        ToInt(Required(obj, key, asset, element), asset, element, key);

    /// <summary>Required number key.</summary>
    public static double RequiredNumber(JsonNode? obj, string key, string asset, string element) =>
        ToNumber(Required(obj, key, asset, element), asset, element, key);

    /// <summary>Required number key, as a float.</summary>
    public static float RequiredFloat(JsonNode? obj, string key, string asset, string element) =>
        ToFloat(Required(obj, key, asset, element), asset, element, key);

    /// <summary>Required text key.</summary>
    public static string RequiredString(JsonNode? obj, string key, string asset, string element) =>
        ToText(Required(obj, key, asset, element), asset, element, key);

    /// <summary>Required object key.</summary>
    public static JsonObject RequiredObject(JsonNode? obj, string key, string asset, string element) =>
        ToObject(Required(obj, key, asset, element), asset, element, key);

    /// <summary>Required array key.</summary>
    public static JsonArray RequiredArray(JsonNode? obj, string key, string asset, string element) =>
        ToArray(Required(obj, key, asset, element), asset, element, key);

    private static string KindOf(JsonNode? value) =>
        value switch
        {
            null => "null",
            JsonObject => "an object",
            JsonArray => "an array",
            _ => value.GetValueKind() switch
            {
                JsonValueKind.String => "a string",
                JsonValueKind.Number => "a number",
                _ => "a boolean",
            },
        };

    private static string Show(JsonNode? value, string? text) => text is null ? KindOf(value) : "\"" + text + "\"";
}
