/*
 * Loads the baked output into dictionaries that the package tests look things up in. The
 * constructor does the work in a fixed order: it opens the packages, reads the sheets named in the
 * manifest, then the level table, the map of each level and finally the album pages. Text and
 * ReadSheet rely on Package and Folder, so those are set first. Missing files, null maps and null
 * pages throw at once, which stops the tests before they judge incomplete data.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Testing;
using hotfix;

namespace Content.Tests.Package;

/// <summary>
/// The real baked package (build/assets, made by the build), read once for every package test: the
/// level table, every level map and album page through the game's readers, and each sheet's rectangles.
/// </summary>
public sealed class BakedPackage
{
    public BakedPackage()
    {
        Folder = Path.Combine(RepositoryPaths.PackageRoot, "DefaultPackage");
        // Tested before opening, so that a missing bake is reported with the way to produce it.
        if (!File.Exists(Path.Combine(Folder, "manifest.json")))
        {
            throw new InvalidOperationException($"no baked package in {Folder}: build the test project, which bakes it");
        }
        Package = AssetPackage.Open(Folder);
        Package.InitializeOffline();
        // Opening problems are left in Error and not thrown, so they are turned into an exception
        // here.
        if (Package.Error is not null)
        {
            throw new InvalidOperationException(Package.Error);
        }
        Builtin = AssetPackage.Open(RepositoryPaths.BuiltinRoot);
        Builtin.InitializeOffline();

        using (var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "manifest.json"))))
        {
            foreach (JsonElement a in manifest.RootElement.GetProperty("assets").EnumerateArray())
            {
                // Only sheet entries are sure to have the rects property read below; GetProperty
                // throws when a name is missing.
                if (a.GetProperty("kind").GetString() == "sheet")
                {
                    Sheets[a.GetProperty("name").GetString()!] = ReadSheet(a.GetProperty("file").GetString()!, a.GetProperty("rects").GetString()!);
                }
            }
        }

        Table = LevelVOManage.read(Text(LevelVOManage.AssetName));
        Levels = [.. Table.levelvogrouplist.SelectMany(g => g.levelvos)];
        foreach (LevelVO level in Levels)
        {
            // Maps are keyed by level ID, and a repeated ID would replace the earlier map without
            // notice. PackageTests checks separately that the IDs are unique.
            Maps[level.ID] = Map.read(Text(level.file), level.file) ?? throw new InvalidOperationException(level.file + " is null");
        }
        foreach (var (prefix, kind, pages) in PageSets)
        {
            for (int p = 1; p <= pages; p++)
            {
                // Pages are numbered from 1, giving names such as collect_cat1 up to
                // collect_cat20.
                string asset = prefix + p;
                Collect page = Collect.read(Text(asset), asset) ?? throw new InvalidOperationException(asset + " is null");
                // Page number and kind are set from the loop, not taken from the file; the tests
                // later group the pages by this type.
                page.page = p;
                page.type = kind;
                Pages[asset] = page;
            }
        }
    }

    /// <summary>The album's page assets: prefix, kind, page count.</summary>
    public static readonly (string Prefix, int Kind, int Pages)[] PageSets = [("collect_cat", 101, 20), ("collect_dog", 102, 13), ("collect_bird", 103, 9)];

    public string Folder { get; }

    public AssetPackage Package { get; }

    /// <summary>
    /// The second package, in which the tests look for the pair-merge cat sprites under llk/.
    /// </summary>
    public AssetPackage Builtin { get; }

    public LevelVOManage Table { get; }

    public IReadOnlyList<LevelVO> Levels { get; }

    public Dictionary<int, Map> Maps { get; } = [];

    public Dictionary<string, Collect> Pages { get; } = [];

    /// <summary>Each sheet's size and its sprites' rectangles (y up), from the files, without decoding the pictures.</summary>
    public Dictionary<string, Sheet> Sheets { get; } = new(StringComparer.Ordinal);

    public sealed record Sheet(int Width, int Height, Dictionary<string, (int X, int Y, int W, int H)> Rects);

    /// <summary>
    /// Throws both when the asset is missing and when it has no text, so callers get a usable
    /// string or a failure naming the asset.
    /// </summary>
    public string Text(string asset) => Package.LoadText(asset)?.Text ?? throw new InvalidOperationException($"no text asset \"{asset}\"");

    private Sheet ReadSheet(string png, string rects)
    {
        // The PNG header holds the size at bytes 16..23, big-endian.
        byte[] head = new byte[24];
        using (var f = File.OpenRead(Path.Combine(Folder, png)))
        {
            // Fails on a file shorter than 24 bytes, where a plain Read could leave part of the
            // header at zero.
            f.ReadExactly(head);
        }
        // The highest byte comes first: 0, 0, 8, 0 gives 8 << 8 = 2048.
        int width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
        int height = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
        var map = new Dictionary<string, (int, int, int, int)>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, rects)));
        foreach (JsonElement s in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            map[s.GetProperty("name").GetString()!] = (s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32());
        }
        return new Sheet(width, height, map);
    }
}
