/*
 * Runs the benches chosen by the first argument and prints their timings, or saves pictures of the
 * play views. The frame and draw benches tick the synthetic scene, the play benches drive real
 * levels through PlayScene, and the start-up bench launches child processes and times them until
 * they report a frame. The loops that time frames drop their first passes as warm-up, then hand
 * the samples to Stats. Where drawing is timed to its end, a pixel is read back before the clock
 * stops.
 */
using System.Diagnostics;
using Bench;
using Desktop;
using Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;

// dotnet run --project bench -c Release -- [frame|draw|startup|play|all] | play-shots DIR
HeadlessDisplay.UseOffscreenWhenNoDisplay();
var mode = args.Length > 0 ? args[0] : "all";
switch (mode)
{
    case "frame":
        Frame();
        break;
    case "draw":
        Draw();
        break;
    case "startup":
        Startup();
        break;
    case "play":
        Play();
        break;
    case "play-shots":
        PlayShots(args.Length > 1 ? args[1] : "play-shots");
        break;
    case "all":
        Frame();
        Draw();
        Startup();
        Play();
        break;
    // Startup launches this same program in this mode as its baseline child, so the name must
    // match the argument passed there.
    case "empty-window":
        using (var empty = new EmptyWindow())
        {
            empty.Run();
        }
        break;
    // A mistyped mode ends with exit code 2, so a calling script can tell it from a finished run,
    // which returns 0.
    default:
        Console.Error.WriteLine($"unknown bench \"{mode}\": frame, draw, startup, play, play-shots or all");
        return 2;
}
return 0;

static void Frame()
{
    using var runtime = BenchScene.Create();
    var samples = new List<double>();
    for (var i = 0; i < 3200; i++)
    {
        var t = Stopwatch.GetTimestamp();
        runtime.Tick(1.0 / 60.0);
        // The first 200 ticks are left out as warm-up, which leaves 3000 samples.
        if (i >= 200)
        {
            samples.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds);
        }
    }
    Console.WriteLine($"frame (logic, 200 images, 50 tweening): {Stats.Summary(samples)}");
}

static void Draw()
{
    using var graphics = new OffscreenGraphics(64, 64);
    using var runtime = BenchScene.Create();
    using var target = new RenderTarget2D(graphics.GraphicsDevice, BenchScene.Width, BenchScene.Height, false, SurfaceFormat.Color, DepthFormat.None);
    var probe = new Microsoft.Xna.Framework.Color[1];
    var whole = new List<double>();
    var drawOnly = new List<double>();
    for (var i = 0; i < 1200; i++)
    {
        var t0 = Stopwatch.GetTimestamp();
        runtime.Tick(1.0 / 60.0);
        // The clock is read twice: t0 to the end covers logic and drawing, t1 to the end only the
        // drawing and the read-back.
        var t1 = Stopwatch.GetTimestamp();
        graphics.GraphicsDevice.SetRenderTarget(target);
        graphics.Renderer.Draw(runtime);
        graphics.GraphicsDevice.SetRenderTarget(null);
        // Reading one pixel waits for the GPU (a software rasteriser here), so the frame is really drawn.
        target.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), probe, 0, 1);
        if (i >= 100)
        {
            whole.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            drawOnly.Add(Stopwatch.GetElapsedTime(t1).TotalMicroseconds);
        }
    }
    Console.WriteLine($"frame (logic + offscreen drawing at 1280 x 720): {Stats.Summary(whole)}");
    Console.WriteLine($"  of which drawing: {Stats.Summary(drawOnly)}; {graphics.Renderer.DrawCalls} draw calls a frame");
    Console.WriteLine($"  graphics: {GraphicsAdapter.DefaultAdapter.Description}");
}

static void Startup()
{
    var folder = AppContext.BaseDirectory;
    // The five game runs share this data folder, so later runs find whatever earlier ones saved.
    // It is deleted even when a run throws.
    var data = Directory.CreateTempSubdirectory("puzzle-bench-").FullName;
    var game = new List<double>();
    var empty = new List<double>();
    try
    {
        // Taking turns spreads any drift in the machine's load over both series instead of one.
        for (var i = 0; i < 5; i++)
        {
            game.Add(TimeToFirstFrame(Path.Combine(folder, "PuzzleGame.dll"), "--exit-after-first-frame", "--data", data));
            empty.Add(TimeToFirstFrame(Path.Combine(folder, "Bench.dll"), "empty-window"));
        }
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
    Console.WriteLine($"start-up to first drawn frame: game median {Median(game):F0} ms, empty MonoGame window median {Median(empty):F0} ms (5 runs each, alternating)");
}

// Returns the milliseconds from just before the process is started to its report line, so loading
// the .NET runtime is included. Output that ends without that line raises an exception carrying
// the exit code.
static double TimeToFirstFrame(string dll, params string[] args)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
    start.ArgumentList.Add(dll);
    foreach (var a in args)
    {
        start.ArgumentList.Add(a);
    }
    // OpenAL Soft reads this variable; its null driver plays to no device, so the timing doesn't
    // depend on sound hardware.
    start.Environment["ALSOFT_DRIVERS"] = "null";
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(start)!;
    // Error output is read and thrown away, because a child that fills an undrained pipe would
    // block and never reach its first frame.
    process.ErrorDataReceived += (_, _) => { };
    process.BeginErrorReadLine();
    string? line;
    while ((line = process.StandardOutput.ReadLine()) is not null)
    {
        if (line.StartsWith("first frame drawn", StringComparison.Ordinal))
        {
            // The time is taken before waiting for the exit, so shutdown isn't counted; the wait
            // keeps this child from overlapping the next one.
            var ms = clock.Elapsed.TotalMilliseconds;
            process.WaitForExit();
            return ms;
        }
    }
    process.WaitForExit();
    throw new InvalidOperationException($"{Path.GetFileName(dll)} exited ({process.ExitCode}) without drawing a frame");
}

// A piece held and wiggled by the pointer and a snap firework always playing, on the largest levels.
static void Play()
{
    using var graphics = new OffscreenGraphics(64, 64);
    int puzzle = PlayScene.Largest(1), pairs = PlayScene.Largest(2);
    // PlayScene resets shared statics both on opening and on disposal, so two scenes must not be
    // alive together. Passing a delegate lets PlayBench open its scene and dispose it before the
    // next one starts.
    PlayBench(graphics, $"largest puzzle ({puzzle})", () => PlayScene.Open(puzzle), s => s.TakePuzzlePiece(), s => s.Puzzle.EffectGroup!);
    PlayBench(graphics, "puzzle of 500 pieces", () => PlayScene.Open(puzzle, syntheticPieces: 500), s => s.TakePuzzlePiece(), s => s.Puzzle.EffectGroup!);
    PlayBench(graphics, $"largest pair-merge ({pairs})", () => PlayScene.Open(pairs), s => s.TakeHalf(), s => s.PairMerge.EffectGroup!);
}

// The take delegate presses on a piece and returns the pointer position; the piece stays held
// through all the loops below.
static void PlayBench(OffscreenGraphics graphics, string name, Func<PlayScene> open, Func<PlayScene, System.Numerics.Vector2> take, Func<PlayScene, Engine.Scene.SceneObject> effects)
{
    using var scene = open();
    using var target = new RenderTarget2D(graphics.GraphicsDevice, BenchScene.Width, BenchScene.Height, false, SurfaceFormat.Color, DepthFormat.None);
    var probe = new Microsoft.Xna.Framework.Color[1];
    var at = take(scene);
    var logic = new List<double>();
    var drawn = new List<double>();
    for (var i = 0; i < 1400; i++)
    {
        if (i % 90 == 0)
        {
            hotfix.GameEffect.playOKEffect(effects(scene), 0, 0);
        }
        // Back and forth by 40 pixels: the piece follows the pointer every frame.
        scene.Host.PointerMove(at + new System.Numerics.Vector2(i % 40 < 20 ? i % 20 : 20 - (i % 20), 0) * 2);
        var t0 = Stopwatch.GetTimestamp();
        scene.Host.RunFrames();
        var t1 = Stopwatch.GetTimestamp();
        // Odd passes draw and even ones time logic alone, so after 200 warm-up passes each series
        // gets 600 samples. A drawn sample counts from t0 and so includes its logic.
        if (i % 2 == 1)
        {
            graphics.GraphicsDevice.SetRenderTarget(target);
            graphics.Renderer.Draw(scene.Runtime);
            graphics.GraphicsDevice.SetRenderTarget(null);
            target.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), probe, 0, 1);
            if (i >= 200)
            {
                drawn.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            }
        }
        else if (i >= 200)
        {
            logic.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds);
        }
    }
    // Read here because the passes below also draw with everything hidden, which would change the
    // count.
    var calls = graphics.Renderer.DrawCalls;
    // What our side of drawing costs (walking the scene, batching), and what an empty frame costs the device.
    var submit = new List<double>();
    var empty = new List<double>();
    var roots = scene.Runtime.Scene.Objects.ToList();
    for (var k = 0; k < 200; k++)
    {
        // Even passes show the scene and stop the clock at t1, before the read-back, so they hold
        // only the renderer's own work. Odd passes hide all the roots and time through the
        // read-back. Each series gets 100 samples.
        var hide = k % 2 == 1;
        roots.ForEach(r => r.SetActive(!hide));
        graphics.GraphicsDevice.SetRenderTarget(target);
        var t = Stopwatch.GetTimestamp();
        graphics.Renderer.Draw(scene.Runtime);
        var t1 = Stopwatch.GetTimestamp();
        graphics.GraphicsDevice.SetRenderTarget(null);
        target.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), probe, 0, 1);
        (hide ? empty : submit).Add(Stopwatch.GetElapsedTime(t, hide ? Stopwatch.GetTimestamp() : t1).TotalMicroseconds);
    }
    roots.ForEach(r => r.SetActive(true));
    Console.WriteLine($"play, {name}, piece dragged, firework playing: logic {Stats.Summary(logic)}");
    Console.WriteLine($"  logic + offscreen drawing at 1280 x 720: {Stats.Summary(drawn)}; {calls} draw calls a frame");
    Console.WriteLine($"  drawing submitted by the renderer: {Stats.Summary(submit)}; an empty frame drawn and read back: {Stats.Summary(empty)}");
}

// Pictures of the play views as a player sees them: fresh, half done and won, in both modes.
static void PlayShots(string folder)
{
    Directory.CreateDirectory(folder);
    using var graphics = new OffscreenGraphics(64, 64);
    void Shot(PlayScene scene, string file)
    {
        graphics.Renderer.SavePng(scene.Runtime, Path.Combine(folder, file));
        Console.WriteLine(Path.GetFullPath(Path.Combine(folder, file)));
    }
    using (var puzzle = PlayScene.Open(101001))
    {
        Shot(puzzle, "puzzle-fresh.png");
        var tiles = puzzle.Puzzle.tiles;
        // One pass for each tile, always taking the topmost unfinished one so that no other loose
        // piece covers it. The middle picture is taken at i = 2, after three placements.
        for (var i = 0; i < tiles.Count; i++)
        {
            puzzle.PlacePuzzlePiece(tiles.Where(t => !t.isComplete).MaxBy(t => t.go.SiblingIndex)!);
            puzzle.Host.RunSeconds(0.5f);
            if (i == 2)
            {
                Shot(puzzle, "puzzle-half.png");
            }
        }
        puzzle.Host.RunSeconds(1f);
        Shot(puzzle, "puzzle-won.png");
    }
    using (var big = PlayScene.Open(PlayScene.Largest(1)))
    {
        Shot(big, "puzzle-largest-fresh.png");
    }
    using var pairs = PlayScene.Open(101003);
    Shot(pairs, "pairmerge-fresh.png");
    // The limit of 20 merges ends the loop even if the level never reports that it is complete.
    for (var i = 0; i < 20 && !pairs.PairMerge.iscomplete; i++)
    {
        pairs.MergeOne();
    }
    pairs.Host.RunSeconds(1.5f);
    Shot(pairs, "pairmerge-won.png");
}

// For an even count this is the upper of the two middle values; for the five start-up runs it is
// index 2, the third smallest. An empty list throws.
static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
