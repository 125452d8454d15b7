/*
 * Checks the baked package as a whole: that table, maps, album pages, sheets and sprites agree
 * with one another. The tests read from one BakedPackage, which the collection creates once and
 * passes to the test classes that name it. Most rules are cross-references, such as a level
 * pointing to its map, a map to its sheet, or a puzzle's awarded keys to album pages. The last
 * test runs the export tool on a baked layout and compares its output with the packaged text.
 * OpaqueBounds supports the sprite test by finding the visible box of a texture.
 */
using Engine.Assets;
using Engine.Testing;
using hotfix;

namespace Content.Tests.Package;

/// <summary>
/// Classes join by this same constant, so they share one fixture and do not run in parallel with
/// each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PackageCollection : ICollectionFixture<BakedPackage>
{
    public const string Name = "baked package";
}

/// <summary>The rules the baked package keeps: the level table, the maps, the album and the pair-merge sprites.</summary>
[Collection(PackageCollection.Name)]
public sealed class PackageTests(BakedPackage baked)
{
    /// <summary>
    /// Animals per kind, used to cap how many pairs a merge level may ask for.
    /// </summary>
    private static readonly Dictionary<int, int> AnimalCounts = new() { [101] = 200, [102] = 146, [103] = 187 };

    /// <summary>
    /// Pairs each level of ptype 1 with its map. The query runs again on each enumeration, but only
    /// repeats dictionary lookups.
    /// </summary>
    private IEnumerable<(LevelVO Level, Map Map)> Puzzles => baked.Levels.Where(l => l.ptype == 1).Select(l => (l, baked.Maps[l.ID]));

    [Fact]
    public void The_table_has_100_cat_48_dog_and_48_bird_levels_with_unique_ids_and_every_named_asset()
    {
        // Sequences are compared in order, so the groups must also appear as cat, dog, bird.
        Assert.Equal([101, 102, 103], baked.Table.levelvogrouplist.Select(g => g.type));
        Assert.Equal([100, 48, 48], baked.Table.levelvogrouplist.Select(g => g.levelvos.Count));
        Assert.Equal(196, baked.Levels.Select(l => l.ID).Distinct().Count());
        foreach (LevelVOGroup group in baked.Table.levelvogrouplist)
        {
            // An ID is the kind times 1000 plus the position from 1, so the third cat level is
            // 101003. A gap or a swapped row breaks the sequence.
            Assert.Equal(group.levelvos.Select((_, i) => (group.type * 1000) + i + 1), group.levelvos.Select(l => l.ID));
            Assert.Equal(1, group.levelvos[0].ptype);
            Assert.Contains(group.levelvos, l => l.ptype == 2);
        }
        Assert.All(baked.Levels, l =>
        {
            Assert.True(l.ptype is 1 or 2, $"{l.ID}: ptype {l.ptype}");
            Assert.True(l.count > 0, $"{l.ID}: count {l.count}");
            Assert.True(baked.Package.Contains(l.file, AssetKind.Text), $"{l.ID}: no map \"{l.file}\"");
            Assert.True(baked.Package.Contains(l.icon, AssetKind.Sprite), $"{l.ID}: no thumbnail \"{l.icon}\"");
        });
    }

    [Fact]
    public void Each_puzzle_map_matches_its_row_and_every_image_is_in_its_sheet()
    {
        foreach (var (level, map) in Puzzles)
        {
            Assert.Equal(level.count, map.tiles.Count);
            Assert.Equal(level.count, map.count);
            Assert.Equal(level.file, map.name);
            Assert.True(baked.Sheets.TryGetValue(map.res, out BakedPackage.Sheet? sheet), $"{level.ID}: no sheet \"{map.res}\"");
            MapTile[] frames = [map.border!, map.back!, map.backtip!];
            // The null-forgiving marks above do nothing at run time, so this must come before the
            // icons are read.
            Assert.All(frames, Assert.NotNull);
            // Frame images and pieces must come from the one sheet the map names, since a
            // rectangle is looked up in that sheet only.
            Assert.All(frames.Concat(map.tiles), t => Assert.True(sheet!.Rects.ContainsKey(t.icon), $"{level.ID}: \"{t.icon}\" is not in \"{map.res}\""));
            Assert.All(map.tiles, t => Assert.Equal(map.res, t.group));
            // The kind is read back from the icon's name, which catches a dog piece placed in a
            // cat level.
            Assert.All(map.tiles, t => Assert.True(IconName.TryKind(t.icon, out int kind) && kind == level.type, $"{level.ID}: \"{t.icon}\" has the wrong kind"));
            Assert.Equal(map.tiles.Count, map.tiles.Select(t => t.id).Distinct().Count());
        }
        // Puzzles grow from 6 pieces to 48 within each kind.
        foreach (LevelVOGroup group in baked.Table.levelvogrouplist)
        {
            int[] counts = [.. group.levelvos.Where(l => l.ptype == 1).Select(l => l.count)];
            Assert.Equal(6, counts[0]);
            Assert.Equal(48, counts[^1]);
            // Compares each count with the next one, in table order. Equal neighbours are allowed:
            // 6, 6, 8 passes and 8, 6 fails.
            Assert.True(counts.Zip(counts.Skip(1)).All(p => p.First <= p.Second), $"kind {group.type}: piece counts shrink somewhere");
        }
    }

    [Fact]
    public void Neighbours_are_symmetric_and_every_piece_of_a_puzzle_has_one()
    {
        foreach (var (level, map) in Puzzles)
        {
            // ToDictionary throws on a repeated piece id, and the lookup below throws when a
            // neighbour id belongs to no piece.
            var byId = map.tiles.ToDictionary(t => t.id);
            foreach (MapTile tile in map.tiles)
            {
                Assert.True(map.tiles.Count == 1 || tile.nodes.Count > 0, $"{level.ID}: piece {tile.id} has no neighbour");
                // If piece 3 lists piece 4, piece 4 must list piece 3.
                Assert.All(tile.nodes, n => Assert.Contains(tile.id, byId[n].nodes));
                Assert.DoesNotContain(tile.id, tile.nodes);
            }
            // On a tile, border is a number and 1 marks the piece; on the map, border is the frame
            // image.
            Assert.Contains(map.tiles, t => t.border == 1);
        }
    }

    [Fact]
    public void Every_deal_point_lies_off_the_picture_and_on_the_board()
    {
        foreach (var (level, map) in Puzzles)
        {
            var (_, _, w, h) = baked.Sheets[map.res].Rects[map.back!.icon];
            // The back's position is its centre and y points up. A back at x 0 that is 420 wide
            // spans -210 to 210.
            float left = map.back.x - (w / 2f), right = map.back.x + (w / 2f), bottom = map.back.y - (h / 2f), top = map.back.y + (h / 2f);
            // Only points that keep the pieces on the screen are left: one a piece, 20 at least on big levels.
            Assert.True(map.pointlist.Count >= Math.Min(20, map.tiles.Count), $"{level.ID}: only {map.pointlist.Count} deal points");
            // Half the longest side of the largest piece, plus the 50 that a piece may be offset
            // from its point. The longer side is used because a quarter turn swaps width and
            // height. A largest piece of 200 x 140 gives 150, so its points must stay within 1350
            // across.
            float reach = 50 + map.tiles.Max(t =>
            {
                var (_, _, pw, ph) = baked.Sheets[map.res].Rects[t.icon];
                return Math.Max(pw, ph) / 2f;
            });
            Assert.All(map.pointlist, p =>
            {
                Assert.InRange(p.X, -1400, 1400);
                Assert.InRange(p.Y, -600, 600);
                // Dealt there with its offset and any quarter turn, the largest piece stays inside the 3000 x 1500 design area.
                Assert.True(Math.Abs(p.X) + reach <= 1500 && Math.Abs(p.Y) + reach <= 750, $"{level.ID}: a piece dealt at ({p.X}, {p.Y}) would leave the screen");
                // A deal point is a 100 x 100 square; it must not reach the picture.
                bool overlaps = p.X + 50 > left && p.X - 50 < right && p.Y + 50 > bottom && p.Y - 50 < top;
                // The comparisons are strict, so a square that only touches the picture passes:
                // with the right edge at 210, a point at 260 is allowed.
                Assert.False(overlaps, $"{level.ID}: deal point ({p.X}, {p.Y}) lies on the picture");
            });
        }
    }

    [Fact]
    public void Pair_merge_maps_have_one_complete_entry_per_pair_within_the_kinds_animals()
    {
        foreach (LevelVOGroup group in baked.Table.levelvogrouplist)
        {
            var levels = group.levelvos.Where(l => l.ptype == 2).ToList();
            foreach (LevelVO level in levels)
            {
                Map map = baked.Maps[level.ID];
                Assert.Equal(level.count, map.tiles.Count);
                // A merge map needs one key for each tile, or a pair would be left without its
                // animal.
                Assert.Equal(map.tiles.Count, map.keylist.Count);
                // The pairs may not outnumber the kind's animals; with the present counts the
                // limit of 15 is the one that applies.
                Assert.InRange(level.count, 3, Math.Min(15, AnimalCounts[group.type]));
                Assert.All(map.tiles, t => Assert.True(IconName.TryKind(t.icon, out int kind) && kind == group.type, t.icon));
            }
            // Levels stay in table order, so merges begin with 3 pairs and end with 15.
            Assert.Equal(3, levels[0].count);
            Assert.Equal(15, levels[^1].count);
        }
    }

    [Fact]
    public void Album_pages_read_name_themselves_and_keep_their_pictures_in_their_sheet()
    {
        // The page sets add up to 20 + 13 + 9 = 42.
        Assert.Equal(42, baked.Pages.Count);
        foreach (var (asset, page) in baked.Pages)
        {
            Assert.Equal(asset, page.name);
            Assert.True(baked.Sheets.TryGetValue(page.res, out BakedPackage.Sheet? sheet), $"{asset}: no sheet \"{page.res}\"");
            Assert.NotNull(page.back);
            var (_, _, w, h) = sheet!.Rects[page.back!.icon];
            // A page takes its size from its background, so the two must match exactly.
            Assert.Equal((w, h), (page.w, page.h));
            Assert.NotEmpty(page.tiles);
            Assert.Equal(page.tiles.Count, page.count);
            Assert.All(page.tiles, t =>
            {
                Assert.True(sheet.Rects.ContainsKey(t.icon), $"{asset}: \"{t.icon}\" is not in \"{page.res}\"");
                // Reads the name by position: in one shaped like pppp_101_cat_7, part 1 is the
                // kind and part 3 the animal. Cutting off the first five characters must leave the
                // tile's own name, 101_cat_7.
                string[] parts = t.icon.Split('_');
                Assert.Equal(page.type.ToString(System.Globalization.CultureInfo.InvariantCulture), parts[1]);
                Assert.Equal(t.id.ToString(System.Globalization.CultureInfo.InvariantCulture), parts[3]);
                Assert.Equal(t.icon[5..], t.name);
            });
        }
    }

    [Fact]
    public void Every_piece_key_is_on_exactly_one_page_of_its_kind_and_every_album_animal_can_be_won()
    {
        foreach (var (prefix, kind, _) in BakedPackage.PageSets)
        {
            // Kept as a list and not a set, so that an animal printed on two pages is still seen
            // twice below.
            var onPages = baked.Pages.Values.Where(p => p.type == kind).SelectMany(p => p.tiles.Select(t => t.id)).ToList();
            var awarded = Puzzles.Where(p => p.Level.type == kind).SelectMany(p => p.Map.keylist).ToHashSet();
            // Both directions are needed: here each awarded key has exactly one page slot, and the
            // next check finds slots that no puzzle can fill.
            Assert.All(awarded, key => Assert.Single(onPages, key));
            Assert.All(onPages, key => Assert.True(awarded.Contains(key), $"{prefix}: animal {key} is on a page but no puzzle awards it"));
        }
    }

    [Fact]
    public void All_pair_merge_sprites_exist_and_each_half_lies_within_the_whole()
    {
        int count = 0;
        foreach (var (key, n) in new[] { ("101_cat", 200), ("102_dog", 146), ("103_bird", 187) })
        {
            for (int i = 1; i <= n; i++)
            {
                // Part 0 is the whole animal and parts 1 and 2 are its halves, so the first cat's
                // images are 101_cat_1_0 to 101_cat_1_2.
                Sprite[] parts = [.. Enumerable.Range(0, 3).Select(t => baked.Package.LoadSprite($"{key}_{i}_{t}") ?? throw new Xunit.Sdk.XunitException($"no sprite {key}_{i}_{t}"))];
                count += 3;
                var whole = OpaqueBounds(parts[0].Texture);
                Assert.NotNull(whole);
                foreach (Sprite half in parts[1..])
                {
                    // Equal texture sizes put halves and whole in the same coordinates, which the
                    // box comparison below depends on.
                    Assert.Equal((parts[0].Texture.Width, parts[0].Texture.Height), (half.Texture.Width, half.Texture.Height));
                    var b = OpaqueBounds(half.Texture);
                    Assert.NotNull(b);
                    Assert.True(b.Value.X0 >= whole.Value.X0 && b.Value.X1 <= whole.Value.X1 && b.Value.Y0 >= whole.Value.Y0 && b.Value.Y1 <= whole.Value.Y1, $"{half.Name} reaches outside its whole animal");
                }
                // Cats alone are also looked up in the builtin package, under the llk/ prefix.
                if (key == "101_cat")
                {
                    Assert.All(Enumerable.Range(0, 3), t => Assert.True(baked.Builtin.Contains($"llk/{key}_{i}_{t}", AssetKind.Sprite)));
                }
            }
        }
        // 200 + 146 + 187 animals make 533, and three images each make 1599.
        Assert.Equal(1599, count);
    }

    [Fact]
    public void Sheet_sprites_keep_fifty_transparent_texels_apart_and_from_the_edges()
    {
        foreach (var (name, sheet) in baked.Sheets)
        {
            var rects = sheet.Rects.Values.ToArray();
            // On a sheet 2048 wide, a sprite 200 wide may start anywhere from 50 to 1798.
            Assert.All(rects, r => Assert.True(r.X >= 50 && r.Y >= 50 && r.X + r.W + 50 <= sheet.Width && r.Y + r.H + 50 <= sheet.Height, $"{name}: a sprite is too near the edge"));
            for (int a = 0; a < rects.Length; a++)
            {
                for (int b = a + 1; b < rects.Length; b++)
                {
                    var (p, q) = (rects[a], rects[b]);
                    // A gap of 50 along one axis is enough, whatever the other axis does. A sprite
                    // at x 50 that is 100 wide lets its right-hand neighbour start at 200.
                    bool apart = p.X + p.W + 50 <= q.X || q.X + q.W + 50 <= p.X || p.Y + p.H + 50 <= q.Y || q.Y + q.H + 50 <= p.Y;
                    Assert.True(apart, $"{name}: two sprites are closer than 50 texels");
                }
            }
        }
    }

    [Theory]
    [InlineData("levels", "lv101001", "export-level --no-points", "leveldata_lv101001")]
    [InlineData("levels", "lv103047", "export-level --no-points", "leveldata_lv103047")]
    [InlineData("album", "dog13", "export-album", "collect_dog13")]
    public void A_baked_layout_exported_again_by_the_tools_gives_the_baked_file(string folder, string layout, string command, string asset)
    {
        // Level layouts keep their edited deal-point grid, so they are exported without drawing a new one.
        string[] words = command.Split(' ');
        // The random name keeps cases and simultaneous runs from writing into each other's export
        // folder.
        string data = Path.Combine(Path.GetTempPath(), "bake-export-" + Guid.NewGuid().ToString("N"));
        try
        {
            string path = Path.Combine(RepositoryPaths.Root, "build", "assets", "Layouts", folder, layout + ".json");
            using var output = new StringWriter();
            using var error = new StringWriter();
            // The first word is the command and must lead; the path and folders follow, and
            // remaining words such as --no-points go last.
            int code = Tools.CommandLine.Run([words[0], path, "--package", baked.Folder, "--data", data, .. words[1..]], output, error);
            Assert.True(code == 0, error.ToString());
            // Compares the full text, so a change in formatting or property order fails as surely
            // as a changed value.
            Assert.Equal(baked.Text(asset), File.ReadAllText(Path.Combine(data, "AssetPackage", "level", asset + ".json")));
        }
        finally
        {
            // The tool may fail before it creates the folder, and deleting a missing one would
            // throw and hide the real failure.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static (int X0, int Y0, int X1, int Y1)? OpaqueBounds(Texture texture)
    {
        ReadOnlySpan<byte> px = texture.Rgba;
        // The extremes are chosen so that the first visible texel replaces them all, and x1 stays
        // at -1 when there is none.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // Four bytes a texel with alpha last: texel (3, 2) in a texture 10 wide is read at
                // 23 * 4 + 3 = 95.
                if (px[(((y * texture.Width) + x) * 4) + 3] > 0)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }
        // A fully transparent texture gives null, not an impossible box; otherwise both ends are
        // inclusive.
        return x1 < 0 ? null : (x0, y0, x1, y1);
    }
}
