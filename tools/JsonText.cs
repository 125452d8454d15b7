using System.Globalization;
using System.Text;

namespace Tools;

/// <summary>
/// The text forms of the exported files: numbers, quoted strings, and the un-nesting that turns records
/// stored as string values back into plain nested JSON.
/// </summary>
internal static class JsonText
{
    /// <summary>
    /// The shortest decimal text that reads back to the same single-precision value: invariant culture,
    /// never an exponent, no trailing ".0" (178.5, -1350, 600).
    /// </summary>
    public static string Number(float value)
    {
        if (!float.IsFinite(value))
        {
            throw new LayoutException($"cannot write the number {value}");
        }
        if (value == 0)
        {
            return "0"; // also for -0
        }
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        var e = text.IndexOf('E', StringComparison.Ordinal);
        return e < 0 ? text : Expand(text[..e], int.Parse(text[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    /// <summary>A JSON string: '"' and '\' get a backslash, anything outside printable ASCII becomes \uXXXX.</summary>
    public static string Quote(string value)
    {
        var b = new StringBuilder(value.Length + 2).Append('"');
        foreach (var c in value)
        {
            if (c is '"' or '\\')
            {
                b.Append('\\').Append(c);
            }
            else if (c < ' ' || c > '~')
            {
                b.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                b.Append(c);
            }
        }
        return b.Append('"').ToString();
    }

    /// <summary>
    /// Turns a document whose records were stored as JSON string values into plain nested JSON. The
    /// order of the replacements matters. Only exact for texts whose names pass <see cref="NameRules"/>.
    /// </summary>
    public static string Unnest(string text) =>
        text.Replace("\\", "", StringComparison.Ordinal)
            .Replace("[\"", "[", StringComparison.Ordinal)
            .Replace("\"]", "]", StringComparison.Ordinal)
            .Replace("}\"", "}", StringComparison.Ordinal)
            .Replace("\"{", "{", StringComparison.Ordinal);

    /// <summary>Writes an object of (key, value text) pairs in the given order, compactly.</summary>
    public static string Object(params (string Key, string Value)[] members)
    {
        var b = new StringBuilder().Append('{');
        for (var i = 0; i < members.Length; i++)
        {
            if (i > 0)
            {
                b.Append(',');
            }
            b.Append(Quote(members[i].Key)).Append(':').Append(members[i].Value);
        }
        return b.Append('}').ToString();
    }

    /// <summary>A compact JSON array of already written values.</summary>
    public static string Array(IEnumerable<string> values) => "[" + string.Join(',', values) + "]";

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    // "1.2345" with exponent -5 -> "0.000012345"; "1.5" with 20 -> "150000000000000000000".
    private static string Expand(string mantissa, int exponent)
    {
        var negative = mantissa.StartsWith('-');
        if (negative)
        {
            mantissa = mantissa[1..];
        }
        var dot = mantissa.IndexOf('.', StringComparison.Ordinal);
        var digits = dot < 0 ? mantissa : mantissa.Remove(dot, 1);
        var point = (dot < 0 ? mantissa.Length : dot) + exponent;
        string plain;
        if (point <= 0)
        {
            plain = "0." + new string('0', -point) + digits;
        }
        else if (point >= digits.Length)
        {
            plain = digits + new string('0', point - digits.Length);
        }
        else
        {
            plain = digits[..point] + "." + digits[point..];
        }
        if (plain.Contains('.', StringComparison.Ordinal))
        {
            plain = plain.TrimEnd('0').TrimEnd('.');
        }
        return negative ? "-" + plain : plain;
    }
}
