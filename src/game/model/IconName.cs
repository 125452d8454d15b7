using Engine.Json;

namespace hotfix;

/// <summary>
/// The numbers carried by a sprite name's "_" parts: the second part is the animal kind of every shown
/// icon, and the last part of a level piece's icon is the album key of the animal it shows.
/// </summary>
public static class IconName
{
    /// <summary>The second "_" part as an integer (the kind); false when there is none or it is not an integer.</summary>
    public static bool TryKind(string? icon, out int kind)
    {
        kind = 0;
        var parts = icon?.Split('_');
        return parts is { Length: > 1 } && JsonText.TryParseInt(parts[1], out kind);
    }

    /// <summary>The last "_" part as an integer (the album key); an icon without "_" is parsed whole.</summary>
    public static bool TryKey(string? icon, out int key)
    {
        key = 0;
        if (icon is null)
        {
            return false;
        }
        var last = icon.LastIndexOf('_');
        return JsonText.TryParseInt(last < 0 ? icon : icon[(last + 1)..], out key);
    }
}
