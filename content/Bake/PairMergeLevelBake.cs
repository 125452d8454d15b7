using System.Globalization;
using System.Text;
using Content.Package;

namespace Content.Bake;

/// <summary>
/// Bakes a pair-merge level: its map, whose only use is the number of pieces (one complete entry per
/// pair, written in the level export's form), and its thumbnail. The animals themselves are drawn at
/// random by the game from the kind's pair-merge sprites.
/// </summary>
public static class PairMergeLevelBake
{
    /// <summary>Bakes <paramref name="level"/>; the entries' icons carry keys from <paramref name="albumKeys"/> (taken in turn).</summary>
    public static void Bake(LevelEntry level, IReadOnlyList<int> albumKeys, PackageWriter package)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(albumKeys);
        ArgumentNullException.ThrowIfNull(package);
        package.AddText(level.File, MapText(level, albumKeys));
        int animal = albumKeys.Count > 0 ? albumKeys[level.Number % albumKeys.Count] : 1;
        package.AddSprite(level.Icon, Thumbnails.OfPairs(level.Kind, animal, level.Seed));
    }

    /// <summary>The map text: name, res, count, one entry per pair on a loose grid, no deal points.</summary>
    public static string MapText(LevelEntry level, IReadOnlyList<int> albumKeys)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(albumKeys);
        int kind = (int)level.Kind;
        int cols = Math.Min(level.Count, 5);
        int rows = (level.Count + cols - 1) / cols;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\"name\":\"{level.File}\",\"res\":\"{level.Res}\",\"count\":{level.Count},\"data\":[");
        for (int i = 0; i < level.Count; i++)
        {
            int c = i % cols, r = i / cols;
            int x = (int)((c - ((cols - 1) / 2.0)) * 500);
            int y = (int)((((rows - 1) / 2.0) - r) * 400);
            int key = albumKeys.Count > 0 ? albumKeys[i % albumKeys.Count] : i + 1;
            if (i > 0)
            {
                text.Append(',');
            }
            text.Append(CultureInfo.InvariantCulture, $"{{\"id\":{i + 3},\"x\":{x},\"y\":{y},\"icon\":\"llk_{kind}_{key}\",\"border\":0,\"nodes\":[]}}");
        }
        text.Append("],\"point\":[]}");
        return text.ToString();
    }
}
