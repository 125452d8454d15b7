using System.Text;

namespace mirvo;

/// <summary>One query parameter; its text form is the escaped query pair.</summary>
public class MirvoGetKV
{
    public string key = "";
    public string value = "";

    public MirvoGetKV(string key, string value)
    {
        this.key = key ?? "";
        this.value = value ?? "";
    }

    /// <summary>The key as it is, "=", and the escaped value.</summary>
    public override string ToString() => key + "=" + escape(value);

    /// <summary>
    /// Percent-encodes every UTF-8 byte of <paramref name="text"/> except A-Z a-z 0-9 - . _ ~, so no value
    /// can add a parameter or change the path (a blank becomes %20).
    /// </summary>
    public static string escape(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        var sb = new StringBuilder(bytes.Length);
        foreach (var b in bytes)
        {
            if (b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9'
                || b == '-' || b == '.' || b == '_' || b == '~')
            {
                sb.Append((char)b);
            }
            else
            {
                sb.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return sb.ToString();
    }
}
