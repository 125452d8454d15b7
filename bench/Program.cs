using System.Diagnostics;
using Bench;
using Desktop;
using Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;

// dotnet run --project bench -c Release -- [frame|draw|startup|all]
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
    case "all":
        Frame();
        Draw();
        Startup();
        break;
    case "empty-window":
        using (var empty = new EmptyWindow())
        {
            empty.Run();
        }
        break;
    default:
        Console.Error.WriteLine($"unknown bench \"{mode}\": frame, draw, startup or all");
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
    var data = Directory.CreateTempSubdirectory("puzzle-bench-").FullName;
    var game = new List<double>();
    var empty = new List<double>();
    try
    {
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

static double TimeToFirstFrame(string dll, params string[] args)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
    start.ArgumentList.Add(dll);
    foreach (var a in args)
    {
        start.ArgumentList.Add(a);
    }
    start.Environment["ALSOFT_DRIVERS"] = "null";
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(start)!;
    process.ErrorDataReceived += (_, _) => { };
    process.BeginErrorReadLine();
    string? line;
    while ((line = process.StandardOutput.ReadLine()) is not null)
    {
        if (line.StartsWith("first frame drawn", StringComparison.Ordinal))
        {
            var ms = clock.Elapsed.TotalMilliseconds;
            process.WaitForExit();
            return ms;
        }
    }
    process.WaitForExit();
    throw new InvalidOperationException($"{Path.GetFileName(dll)} exited ({process.ExitCode}) without drawing a frame");
}

static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
