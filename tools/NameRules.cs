namespace Tools;

/// <summary>
/// What names may hold so that the written file says what the layout says. Un-nesting drops every
/// backslash and rewrites a quote next to a bracket or brace, so names with those would come out
/// mangled; they are refused before anything is written.
/// </summary>
internal static class NameRules
{
    /// <summary>Throws unless <paramref name="value"/> is printable ASCII without '"' or '\' and survives un-nesting.</summary>
    public static void CheckText(string value, string what)
    {
        foreach (var c in value)
        {
            if (c < ' ' || c > '~' || c is '"' or '\\')
            {
                throw new LayoutException(
                    $"{what}: the name \"{value}\" may only hold printable ASCII characters without '\"' or '\\'"
                );
            }
        }
        if (value.Length > 0 && (value[0] is '{' or ']' || value[^1] is '}' or '['))
        {
            throw new LayoutException($"{what}: the name \"{value}\" may not start with '{{' or ']' nor end with '}}' or '['");
        }
    }

    /// <summary>Throws unless <paramref name="value"/> is a non-empty run of ASCII letters, digits, '_' or '-'.</summary>
    public static void CheckFileName(string value, string what)
    {
        if (value.Length == 0 || !value.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            throw new LayoutException(
                $"{what}: the name \"{value}\" goes into a file name and may only hold letters, digits, '_' or '-'"
            );
        }
    }

    /// <summary>Throws unless the '_'-separated part at <paramref name="index"/> (-1: the last) is an integer.</summary>
    public static void CheckIntegerPart(string icon, int index, string what, string meaning)
    {
        var parts = icon.Split('_');
        var i = index < 0 ? parts.Length - 1 : index;
        if (i >= parts.Length || !int.TryParse(parts[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
        {
            throw new LayoutException($"{what}: sprite \"{icon}\" needs an integer as its {meaning}");
        }
    }
}
