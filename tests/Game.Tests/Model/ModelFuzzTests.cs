/*
 * Feeds seeded random JSON, much of it damaged, to the content readers and to the save archive.
 * For content, Feed gets a text from Variant, which builds a document and then leaves it alone,
 * damages its text or mutates its tree; the test's callback reads and checks it, and Feed counts
 * it as read or rejected. The save test damages files that GArchive has just written and checks
 * whether the file stays or is set aside as ".bad". The seeds are fixed, so a failing case repeats
 * only while the order and number of draws stay the same.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine.Json;
using hotfix;

namespace Game.Tests.Model;

// Random and mutated content and save files: a reader either reads correctly or gives its clear error
// (for saves: the file is set aside and the record starts afresh); no other exception ever escapes.
public class ModelFuzzTests
{
    /// <summary>
    /// Cases per content test. The tests demand more than 300 read and more than 300 rejected, a
    /// tenth of this on either side, so changing it means revisiting those limits.
    /// </summary>
    private const int Cases = 3000;

    /// <summary>
    /// MutateText inserts these at any position, so a piece may land inside a string or a number.
    /// "1e999" is beyond the range of a double, and the doubled backslash yields the six characters
    /// of a JSON escape, which has meaning only within a JSON string.
    /// </summary>
    private static readonly string[] Fragments =
    [
        "{", "}", "[", "]", ",", ":", "\"", "null", "true", "1.5", "-7", "1e999", "\"12\"", "\"x_1\"", "0", " ", "\\u0000", "\"\"",
    ];

    /// <summary>
    /// Next(12) gives 0 to 11, so the last arm stands for 11 alone and the twelve kinds are equally
    /// likely. They include numbers written as text, text padded with spaces, and 1e300 and
    /// long.MaxValue, which fit no int.
    /// </summary>
    private static JsonNode RandomValue(Random r) =>
        r.Next(12) switch
        {
            0 => JsonValue.Create(r.Next(-5, 300)),
            1 => JsonValue.Create(r.Next(-500, 500) / 4.0),
            2 => JsonValue.Create(r.Next(-5, 300).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            3 => JsonValue.Create("p_" + r.Next(100, 104) + "_" + r.Next(0, 30)),
            4 => JsonValue.Create(""),
            5 => JsonValue.Create(r.Next(2) == 0),
            6 => new JsonObject(),
            7 => new JsonArray(),
            8 => JsonValue.Create(1e300),
            9 => JsonValue.Create(" " + r.Next(0, 9) + " "),
            10 => JsonValue.Create("12.5"),
            _ => JsonValue.Create(long.MaxValue),
        };

    /// <summary>
    /// One row in three, on average, carries its ID as text, so even an undamaged table mixes both
    /// forms and the reader must accept either.
    /// </summary>
    private static JsonObject Row(Random r, int id) =>
        new()
        {
            ["ID"] = r.Next(3) == 0 ? JsonValue.Create(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) : JsonValue.Create(id),
            ["type"] = 101 + r.Next(3),
            ["ptype"] = 1 + r.Next(2),
            ["count"] = r.Next(1, 40),
            ["file"] = "leveldata_" + id,
            ["icon"] = "thumb_" + id,
        };

    /// <summary>
    /// Dividing by 3.0 gives fractions with no short decimal form, such as 1000 / 3.0 = 333.33...
    /// The nodes are up to three numbers from 1 to 29, drawn without looking at the map's own ids,
    /// so they can repeat or match no entry.
    /// </summary>
    private static JsonObject Image(Random r, int id) =>
        new()
        {
            ["id"] = id,
            ["x"] = r.Next(-2000, 2000) / 3.0,
            ["y"] = r.Next(-2000, 2000),
            ["icon"] = "p_" + (101 + r.Next(3)) + "_" + r.Next(1, 20),
            ["border"] = r.Next(2),
            ["nodes"] = new JsonArray(Enumerable.Range(0, r.Next(4)).Select(_ => (JsonNode?)JsonValue.Create(r.Next(1, 30))).ToArray()),
        };

    /// <summary>
    /// The icon joins a random kind from 101 to 103 with the item's own id, for example "c_102_3",
    /// so the items of one page may be of mixed kinds.
    /// </summary>
    private static JsonObject Item(Random r, int id) =>
        new()
        {
            ["id"] = id,
            ["x"] = r.Next(-500, 500),
            ["y"] = r.Next(-500, 500) / 2.0,
            ["name"] = "n" + id,
            ["icon"] = "c_" + (101 + r.Next(3)) + "_" + id,
        };

    /// <summary>
    /// Gives 0 to 11 rows with consecutive IDs from 1000. The types are random, so rows of one
    /// group are usually scattered through the table, and linking neighbours takes grouping first.
    /// </summary>
    private static JsonNode LevelTable(Random r) => new JsonArray(Enumerable.Range(0, r.Next(0, 12)).Select(i => (JsonNode?)Row(r, 1000 + i)).ToArray());

    private static JsonNode LevelMap(Random r)
    {
        // The name equals the one the test passes to Map.read, and "res" is what the test later
        // expects as the group of the tiles.
        var map = new JsonObject { ["name"] = "leveldata_f", ["res"] = "cat" + r.Next(9) };
        // The three frames come and go independently, giving eight combinations. They use id 0
        // while the entries of "data" start at 1, so the ids do not collide.
        foreach (var frame in new[] { "border", "back", "backtip" })
        {
            if (r.Next(2) == 0)
            {
                map[frame] = Image(r, 0);
            }
        }
        // Drawn apart from the length of "data" (1 to 29 against 0 to 7), so the two seldom agree
        // even in an undamaged map.
        map["count"] = r.Next(1, 30);
        map["data"] = new JsonArray(Enumerable.Range(1, r.Next(0, 8)).Select(i => (JsonNode?)Image(r, i)).ToArray());
        map["point"] = new JsonArray(Enumerable.Range(0, r.Next(0, 4)).Select(_ => (JsonNode?)new JsonObject { ["x"] = r.Next(-1500, 1500), ["y"] = r.Next(-900, 900) }).ToArray());
        return map;
    }

    /// <summary>
    /// The count is fixed at 3 while "data" holds 0 to 5 items, so pages whose count disagrees with
    /// their contents occur before any mutation.
    /// </summary>
    private static JsonNode AlbumPage(Random r) =>
        new JsonObject
        {
            ["name"] = "collect_cat1",
            ["res"] = "cat1",
            ["w"] = 1000,
            ["h"] = 1000,
            ["back"] = Item(r, 0),
            ["count"] = 3,
            ["data"] = new JsonArray(Enumerable.Range(1, r.Next(0, 6)).Select(i => (JsonNode?)Item(r, i)).ToArray()),
        };

    // Replaces, removes or adds one value somewhere in the tree.
    private static void MutateTree(JsonNode root, Random r)
    {
        // Holds the root and all non-null nodes below it. A JSON null has no node of its own, so
        // it can be changed only through its parent.
        var nodes = new List<JsonNode>();
        void Walk(JsonNode? n)
        {
            if (n is null)
            {
                return;
            }
            nodes.Add(n);
            if (n is JsonObject o)
            {
                foreach (var p in o.ToList())
                {
                    Walk(p.Value);
                }
            }
            else if (n is JsonArray a)
            {
                foreach (var e in a.ToList())
                {
                    Walk(e);
                }
            }
        }
        Walk(root);
        // The walk starts from a non-null root, so the list has at least one entry. Containers and
        // plain values have the same chance of being picked.
        var target = nodes[r.Next(nodes.Count)];
        switch (target)
        {
            case JsonObject o when o.Count > 0:
                var key = o.ElementAt(r.Next(o.Count)).Key;
                switch (r.Next(3))
                {
                    case 0:
                        o.Remove(key);
                        break;
                    case 1:
                        // Null comes up in a quarter of these replacements. RandomValue builds a
                        // new node for each call, which matters because a JsonNode may have only
                        // one parent.
                        o[key] = r.Next(4) == 0 ? null : RandomValue(r);
                        break;
                    default:
                        // Only three names are possible, so a second mutation may hit the same
                        // one; the indexer then overwrites, where Add would throw.
                        o["extra" + r.Next(3)] = RandomValue(r);
                        break;
                }
                break;
            case JsonArray a when a.Count > 0:
                var i = r.Next(a.Count);
                if (r.Next(2) == 0)
                {
                    a.RemoveAt(i);
                }
                else
                {
                    a[i] = r.Next(4) == 0 ? null : RandomValue(r);
                }
                break;
            // Reached only by an empty array, where there is no element to remove or replace.
            case JsonArray a:
                a.Add(RandomValue(r));
                break;
            // Plain values and empty objects stay as they are, so a mutation round may change
            // nothing. Plain values are replaced only when their container is picked.
            default:
                break;
        }
    }

    // Damages the text itself: cuts, inserts JSON fragments, swaps characters.
    private static string MutateText(string text, Random r)
    {
        var sb = new StringBuilder(text);
        // One to three edits on the same buffer, so a later edit may strike what an earlier one
        // inserted or cut short.
        for (var n = r.Next(1, 4); n > 0; n--)
        {
            var at = sb.Length == 0 ? 0 : r.Next(sb.Length);
            switch (r.Next(4))
            {
                case 0:
                    // The length is clamped to what is left: two characters from the end, a draw
                    // of 5 removes 2. On an empty buffer it removes 0.
                    sb.Remove(at, Math.Min(sb.Length - at, r.Next(1, 6)));
                    break;
                case 1:
                    sb.Insert(at, Fragments[r.Next(Fragments.Length)]);
                    break;
                case 2:
                    // Cuts off everything from this position on; position 0 leaves an empty text,
                    // which is a case the readers must survive too.
                    sb.Length = at;
                    break;
                default:
                    // An earlier edit may have emptied the buffer, and then there is no character
                    // to overwrite.
                    if (sb.Length > 0)
                    {
                        // The upper bound is exclusive, so this writes printable ASCII from 32 to
                        // 126, including quotes, braces and backslashes.
                        sb[at] = (char)r.Next(32, 127);
                    }
                    break;
            }
        }
        return sb.ToString();
    }

    private static string Variant(Func<Random, JsonNode> make, Random r)
    {
        var doc = make(r);
        // About a quarter of the texts stay undamaged, a quarter are damaged as text and half as a
        // tree. Tree mutation still yields well-formed JSON, so it gets past the parser and tests
        // how the readers handle missing or odd values; syntax errors come only from MutateText.
        switch (r.Next(4))
        {
            case 0:
                return doc.ToJsonString();
            case 1:
                return MutateText(doc.ToJsonString(), r);
            default:
                for (var n = r.Next(1, 4); n > 0; n--)
                {
                    MutateTree(doc, r);
                }
                return doc.ToJsonString();
        }
    }

    /// <summary>
    /// Catches ContentFormatException alone. Any other exception, failed assertions of the callback
    /// included, leaves the loop and fails the test.
    /// </summary>
    private static (int read, int rejected) Feed(int seed, Func<Random, JsonNode> make, Action<string> readAndCheck)
    {
        var r = new Random(seed);
        var (read, rejected) = (0, 0);
        for (var i = 0; i < Cases; i++)
        {
            var text = Variant(make, r);
            try
            {
                readAndCheck(text);
                // Counted once the callback returns, so a callback that returns early on a null
                // result counts as read.
                read++;
            }
            catch (ContentFormatException e)
            {
                // A rejection must say which asset and which element was at fault; the offending
                // text is the assertion message, so the case can be replayed by hand.
                Assert.False(string.IsNullOrEmpty(e.Asset), text);
                Assert.False(string.IsNullOrEmpty(e.Element), text);
                rejected++;
            }
        }
        return (read, rejected);
    }

    [Fact]
    public void Level_tables_read_whole_or_give_the_clear_error()
    {
        var (read, rejected) = Feed(
            11,
            LevelTable,
            text =>
            {
                var table = LevelVOManage.read(text);
                var rows = table.levelvogrouplist.SelectMany(g => g.levelvos).ToList();
                // The expected number comes from parsing the same text separately, so a reader
                // that silently dropped a row would fail here.
                Assert.Equal(JsonText.Count(JsonText.Parse(text, "levelroot")), rows.Count);
                foreach (var g in table.levelvogrouplist)
                {
                    Assert.All(g.levelvos, v => Assert.Equal(g.type, v.type));
                    // Stops one short because each step compares a row with its successor: three
                    // rows give the pairs 0-1 and 1-2. The first row's open and the last row's
                    // next are not compared, and a group of one row has nothing to check.
                    for (var i = 0; i + 1 < g.levelvos.Count; i++)
                    {
                        Assert.Equal(g.levelvos[i + 1].ID, g.levelvos[i].next);
                        Assert.Equal(g.levelvos[i].ID, g.levelvos[i + 1].open);
                    }
                }
            }
        );
        Assert.True(read > 300 && rejected > 300, $"read {read}, rejected {rejected}");
    }

    [Fact]
    public void Level_maps_read_whole_or_give_the_clear_error()
    {
        var (read, rejected) = Feed(
            12,
            LevelMap,
            text =>
            {
                var map = Map.read(text, "leveldata_f");
                // Null is an accepted answer here beside a whole map and the clear error, and it
                // adds to the read count.
                if (map is null)
                {
                    return;
                }
                Assert.Equal(map.tiles.Count, map.keylist.Count);
                Assert.All(map.tiles, t => Assert.Equal(map.res, t.group));
                // The generated points have only x and y, so Z must come out as 0.
                Assert.All(map.pointlist, p => Assert.Equal(0, p.Z));
            }
        );
        Assert.True(read > 300 && rejected > 300, $"read {read}, rejected {rejected}");
    }

    [Fact]
    public void Album_pages_read_whole_or_give_the_clear_error()
    {
        var (read, rejected) = Feed(
            13,
            AlbumPage,
            text =>
            {
                var page = Collect.read(text, "collect_cat1");
                if (page is null)
                {
                    return;
                }
                Assert.All(page.tiles, t => Assert.Equal(page.res, t.group));
                // A tile that reaches the page must have an icon name that IconName can take
                // apart, even though mutation may have replaced the icon with any value.
                Assert.All(page.tiles, t => Assert.True(IconName.TryKind(t.icon, out _)));
            }
        );
        Assert.True(read > 300 && rejected > 300, $"read {read}, rejected {rejected}");
    }

    [Fact]
    public void Damaged_save_files_are_read_or_set_aside_and_the_game_goes_on()
    {
        using var run = new FreshRun();
        // The calls below write all five files; the last belongs to level 5, which is why the loop
        // asks for that level.
        var names = new[] { "userinfodata", "gameconfigdata", "levellogdata", "levelcollectdata", "leveldata_5" };
        // Good files to mutate, written by the game itself.
        GArchive.saveusername("someone");
        GArchive.saveTiliData(2, new TiliTime { year = 2024, month = 5, day = 6 });
        GArchive.levelfinish(101, 5);
        GArchive.saveLevelCollect(101, [3, 4]);
        GArchive.saveLevelDatallk(5, 2, 1, 3, 4, 100, true);
        // The good texts are kept in memory because every case empties the folder.
        var good = names.ToDictionary(n => n, n => File.ReadAllText(run.PathOf(n)));

        var r = new Random(14);
        var (kept, setAside) = (0, 0);
        for (var i = 0; i < 2000; i++)
        {
            // After the restart and the deletions, the damaged file is the only one in the folder,
            // so what the reads find can come from nothing else.
            run.Restart();
            foreach (var file in Directory.GetFiles(run.Folder))
            {
                File.Delete(file);
            }
            var name = names[r.Next(names.Length)];
            string text;
            if (r.Next(3) == 0)
            {
                text = MutateText(good[name], r);
            }
            else
            {
                // Parsed again for each case because MutateTree changes the tree in place, and
                // damage would otherwise pile up from case to case.
                var doc = JsonNode.Parse(good[name])!;
                MutateTree(doc, r);
                text = doc.ToJsonString();
            }
            File.WriteAllText(run.PathOf(name), text);

            GArchive.readallArchive();
            GArchive.readusername();
            var level = GArchive.getLevelnodedata(5);

            var aside = File.Exists(run.PathOf(name) + ".bad");
            // Two booleans that differ mean exactly one of the files exists: the save was either
            // left in place or moved to ".bad", never both, lost or written anew by the reads.
            Assert.NotEqual(aside, File.Exists(run.PathOf(name)));
            if (aside)
            {
                setAside++;
                Assert.True(run.Runtime.Log.Contains(name + ".dat\" could not be read"));
            }
            else
            {
                kept++;
            }
            // Holds even when the damage hit the stored level number: a record handed out for
            // level 5 must say 5.
            Assert.True(level is null || level.level == 5);
            AssertWhole();
            if (i % 10 != 0)
            {
                continue;
            }
            // Whatever was read must carry on working with every operation (every tenth case: writes are slow).
            GArchive.saveLevelData(5, 9, 50);
            GArchive.saveLevelDatallkChangePos(5, 2, 0, 1, 1);
            GArchive.levelfinish(102, 5);
            GArchive.saveLevelCollect(101, [1, 2]);
            // The null stamp covers saving without a time, on top of whatever number survived the
            // damage.
            GArchive.saveTiliData(GArchive.config.tili + 1, null);
            GArchive.saveusername(GArchive.userinfo.username + "x");
            Assert.NotNull(GArchive.getLevelnodedata(5));
            // Looks for failed saves in the log, since a save that fails there need not throw.
            Assert.Equal(0, run.Runtime.Log.Count("could not save"));
        }
        Assert.True(kept > 100 && setAside > 100, $"kept {kept}, set aside {setAside}");
    }

    /// <summary>
    /// Checks that reading left no null name, list or entry behind, whichever file was damaged. It
    /// must run after the reads and before the operations that change the records.
    /// </summary>
    private static void AssertWhole()
    {
        Assert.NotNull(GArchive.userinfo.username);
        Assert.All(GArchive.tgdata.tglist, n => Assert.NotNull(n.idlist));
        Assert.All(GArchive.collectdata.collectlist, n => Assert.NotNull(n.idlist));
        Assert.All(
            GArchive.levelnodedatalist,
            d =>
            {
                Assert.NotNull(d.inlist);
                Assert.All(d.llklist.Values, Assert.NotNull);
            }
        );
    }
}
