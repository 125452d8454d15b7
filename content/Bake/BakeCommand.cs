/*
 * Runs the full bake in two waves of jobs. The first makes the UI kit, audio clips, puzzles and
 * pair-merge sprites, and collects the animal keys each puzzle awards; the second turns those keys
 * into album pages and pair-merge levels, so it cannot start until the first has ended. RunAll
 * limits the threads and waits for a wave to finish, while Progress counts finished work and a
 * timer prints it. The level table and the two Finish calls come last, when no job is adding to
 * the packages any more.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Content.Art.Animals;
using Content.Audio;
using Content.Package;
using Content.Ui;
using Engine.Audio;

namespace Content.Bake;

/// <summary>
/// "bake": writes the whole asset package (DIR/Packages/DefaultPackage) and the built-in resources
/// (DIR/Builtin), plus the layout of every level and album page (DIR/Layouts) for the authoring tools.
/// Work runs on at most --jobs threads, nested parallel loops included.
/// </summary>
public static class BakeCommand
{
    /// <summary>Runs the bake from the command line's options; 0 on success.</summary>
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // An absent or empty option gives an empty string, fails the pattern and ends in the
        // exception, so nothing is written without a target.
        string outDir = Program.Option(args, "--out", "") is { Length: > 0 } o ? o : throw new ArgumentException("bake needs --out DIR");
        int seed = int.Parse(Program.Option(args, "--seed", "1"), CultureInfo.InvariantCulture);
        int jobs = int.Parse(Program.Option(args, "--jobs", Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);
        if (jobs < 1)
        {
            throw new ArgumentException("--jobs must be at least 1");
        }
        var watch = Stopwatch.StartNew();
        Bake(Path.GetFullPath(outDir), seed, jobs, Console.Out);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"baked {outDir} in {watch.Elapsed.TotalSeconds:F1} s with {jobs} jobs"));
        return 0;
    }

    /// <summary>Bakes everything into <paramref name="outDir"/>; progress lines go to <paramref name="log"/>.</summary>
    public static void Bake(string outDir, int seed, int jobs, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var package = PackageWriter.ForPackage(Path.Combine(outDir, "Packages", "DefaultPackage"));
        var builtin = PackageWriter.ForBuiltin(Path.Combine(outDir, "Builtin"));
        string layouts = Path.Combine(outDir, "Layouts");
        // Layout files are named after levels and pages, so without clearing, files of levels that
        // are no longer planned would stay behind.
        if (Directory.Exists(layouts))
        {
            Directory.Delete(layouts, recursive: true);
        }
        Directory.CreateDirectory(Path.Combine(layouts, "levels"));
        Directory.CreateDirectory(Path.Combine(layouts, "album"));

        IReadOnlyList<LevelEntry> levels = LevelPlan.Make(seed);
        var clips = AudioLibrary.All().ToList();
        var animals = PairMergeSprites.All().ToList();
        // Each animal counts as three sprites here, and its job must report three as well, or the
        // total is never met.
        var progress = new Progress(levels.Count, AlbumTotal, animals.Count * 3, clips.Count);
        // Filled by puzzle jobs running side by side, hence the concurrent type, and read only
        // after the first wave.
        var keys = new ConcurrentDictionary<int, IReadOnlyList<int>>();

        // Longest work first so the last jobs to finish are short: the UI kit (one job), music, the
        // puzzles, then the rest.
        var first = new List<Action>
        {
            () =>
            {
                UiKitBake.Run(package, builtin);
                progress.Ui();
            },
        };
        first.AddRange(clips.Where(c => IsMusic(c.Name)).Select(c => (Action)(() => AddClip(package, c, progress))));
        // The puzzles with the most pieces go first, in keeping with the longest-first order.
        first.AddRange(levels.Where(l => l.IsPuzzle).OrderByDescending(l => l.Count).Select(l => (Action)(() =>
        {
            PuzzleLevelBake.Result result = PuzzleLevelBake.Bake(l, package);
            keys[l.Id] = result.Keys;
            File.WriteAllText(Path.Combine(layouts, "levels", l.Res + ".json"), result.Layout);
            progress.Level();
        })));
        first.AddRange(animals.Select(a => (Action)(() =>
        {
            PairMergeSprites.Bake(a.Kind, a.Number, seed, package, builtin);
            progress.Sprites(3);
        })));
        first.AddRange(clips.Where(c => !IsMusic(c.Name)).Select(c => (Action)(() => AddClip(package, c, progress))));

        // The ticker fires every second through both waves and does not take up one of the jobs.
        using (var ticker = new Timer(_ => progress.Print(log), null, 1000, 1000))
        {
            // Blocks until every puzzle has stored its keys; the lookups below would fail on a
            // missing one.
            RunAll(first, jobs);

            // The album holds exactly the keys the puzzles award, in the order the levels first award them.
            var second = new List<Action>();
            var albumKeys = new Dictionary<AnimalKind, IReadOnlyList<int>>();
            foreach (var (kind, _) in LevelPlan.Kinds)
            {
                // Repeats are dropped and the first occurrence counts: levels awarding 3, 5 and
                // then 5, 8 give 3, 5, 8.
                var order = levels.Where(l => l.Kind == kind && l.IsPuzzle).SelectMany(l => keys[l.Id]).Distinct().ToList();
                albumKeys[kind] = order;
                // Split throws if there are fewer keys than pages, so the puzzles must award at
                // least 20 different cats, 13 dogs and 9 birds.
                var pages = AlbumPageBake.Split(order, AlbumPageBake.PagesOf(kind));
                for (int p = 0; p < pages.Count; p++)
                {
                    // The job runs after the loop has moved on, and a closure over p itself would
                    // see its final value. Copying it here, made 1-based, fixes the page for this
                    // job.
                    int page = p + 1;
                    var onPage = pages[p];
                    second.Add(() =>
                    {
                        string layout = AlbumPageBake.Bake(kind, page, onPage, package);
                        File.WriteAllText(Path.Combine(layouts, "album", AlbumPageBake.WordOf(kind) + page + ".json"), layout);
                        progress.Page();
                    });
                }
            }
            // Pair-merge levels are given all the album keys of their kind, which is why they wait
            // for the second wave.
            second.AddRange(levels.Where(l => !l.IsPuzzle).Select(l => (Action)(() =>
            {
                PairMergeLevelBake.Bake(l, albumKeys[l.Kind], package);
                progress.Level();
            })));
            RunAll(second, jobs);
        }
        package.AddText("levelroot", LevelTable(levels));
        package.Finish();
        builtin.Finish();
        // Forced, so the final counts are logged even if the ticker has already printed the same
        // line.
        progress.Print(log, force: true);
    }

    /// <summary>Album pages of every kind.</summary>
    public static int AlbumTotal => LevelPlan.Kinds.Sum(k => AlbumPageBake.PagesOf(k.Kind));

    /// <summary>The "levelroot" text: one row object per level, in table order.</summary>
    public static string LevelTable(IReadOnlyList<LevelEntry> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var text = new StringBuilder("[\n");
        for (int i = 0; i < levels.Count; i++)
        {
            LevelEntry l = levels[i];
            // Doubled braces come out as single ones. The names go in as they are, without JSON
            // escaping, so they must be plain text.
            text.Append(CultureInfo.InvariantCulture, $"{{\"ID\":{l.Id},\"type\":{(int)l.Kind},\"ptype\":{l.PType},\"count\":{l.Count},\"file\":\"{l.File}\",\"icon\":\"{l.Icon}\"}}");
            // JSON allows no comma after the last row. An empty list still gives a valid empty
            // array.
            text.Append(i + 1 < levels.Count ? ",\n" : "\n");
        }
        return text.Append("]\n").ToString();
    }

    /// <summary>
    /// Splits the clips into two groups without overlap, so each is queued exactly once.
    /// </summary>
    private static bool IsMusic(string name) => name.StartsWith("bgmusic", StringComparison.Ordinal);

    /// <summary>
    /// The sound is synthesised here, when Render is called, so the work falls inside the job and
    /// not while the queue is built.
    /// </summary>
    private static void AddClip(PackageWriter package, (string Name, Func<short[]> Render, int SampleRate) clip, Progress progress)
    {
        package.AddAudio(clip.Name, new AudioClip(clip.Name, clip.SampleRate, 1, clip.Render()));
        progress.Clip();
    }

    // Runs the actions on a scheduler of `jobs` threads; parallel loops inside them inherit it.
    private static void RunAll(IReadOnlyList<Action> work, int jobs)
    {
        // At most `jobs` tasks run at once. A loop nested in a task shares this limit only while
        // it uses the current scheduler; one that names the default scheduler would escape it.
        var pair = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, jobs);
        var factory = new TaskFactory(CancellationToken.None, TaskCreationOptions.None, TaskContinuationOptions.None, pair.ConcurrentScheduler);
        var tasks = work.Select(w => factory.StartNew(w)).ToArray();
        try
        {
            // Waits for all tasks even if one fails, then throws the collected errors, so a failed
            // first wave stops the bake before the second.
            Task.WaitAll(tasks);
        }
        finally
        {
            pair.Complete();
        }
    }

    /// <summary>
    /// Jobs on many threads raise the counters with interlocked operations, since a plain increment
    /// could lose counts. The constructor's numbers are the totals shown after the slashes.
    /// </summary>
    private sealed class Progress(int levels, int pages, int sprites, int clips)
    {
        private int _levels, _pages, _sprites, _clips, _ui;
        private string _last = "";
        private readonly Stopwatch _watch = Stopwatch.StartNew();
        private readonly object _gate = new();

        public void Level() => Interlocked.Increment(ref _levels);

        public void Page() => Interlocked.Increment(ref _pages);

        public void Sprites(int n) => Interlocked.Add(ref _sprites, n);

        public void Clip() => Interlocked.Increment(ref _clips);

        public void Ui() => Interlocked.Increment(ref _ui);

        public void Print(TextWriter log, bool force = false)
        {
            // The elapsed time is left out of this text; with it, no two lines would match and the
            // check for repeats would be useless.
            string line = string.Create(
                CultureInfo.InvariantCulture,
                $"levels {Volatile.Read(ref _levels)}/{levels}, album pages {Volatile.Read(ref _pages)}/{pages}, pair-merge sprites {Volatile.Read(ref _sprites)}/{sprites}, clips {Volatile.Read(ref _clips)}/{clips}, ui kit {(Volatile.Read(ref _ui) > 0 ? "done" : "...")}"
            );
            // Timer ticks may overlap each other or the final print, so comparing, storing and
            // writing happen under one lock.
            lock (_gate)
            {
                if (force || line != _last)
                {
                    _last = line;
                    log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{line} ({_watch.Elapsed.TotalSeconds:F1} s)"));
                    log.Flush();
                }
            }
        }
    }
}
