/*
 * Starts the built game as a separate process and judges it from outside, by exit code, console
 * output, log file and screenshot. Run launches it with the test's options, points its data folder
 * into a temporary folder and waits for it to end. Files the game should read, such as settings or
 * a script, must be written before Run is called. The tests expect exit code 0 for success, 1 for
 * a script step that fails while running, and 2 for options or scripts that are rejected.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The executable run as a person or CI runs it, with no display.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Created anew for each test instance, so settings and logs from one test cannot reach
    /// another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("puzzle-host-").FullName;

    [Fact]
    public void Frames_with_a_screenshot_write_a_png_of_the_window_and_exit_cleanly()
    {
        var png = Path.Combine(_folder, "out.png");

        var (code, output) = Run("--frames", "3", "--screenshot", png, "--width", "320", "--height", "200");

        Assert.True(code == 0, output);
        var bytes = File.ReadAllBytes(png);
        // The PNG signature is checked first, since the size offsets below mean nothing in another
        // format.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        // IHDR: width and height, big-endian, at bytes 16 and 20.
        Assert.Equal(320, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(200, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        // Finding the log here also shows that the --data option was followed.
        Assert.Contains("screenshot: " + png, File.ReadAllText(Path.Combine(_folder, "data", "game.log")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new string[0], 200, 100)]
    [InlineData(new[] { "--set", "window.width=240" }, 240, 100)]
    [InlineData(new[] { "--set", "window.width=wide" }, 200, 100)]
    public void The_window_size_comes_from_the_users_settings_file_under_the_command_line(string[] extra, int width, int height)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "data"));
        // The file gives 200 x 100. Setting the width to 240 overrides that value alone and the
        // height stays 100, while the unusable value "wide" leaves 200 in force and the run still
        // succeeds.
        File.WriteAllText(Path.Combine(_folder, "data", "settings.json"), """{ "window": { "width": 200, "height": 100 } }""");
        var png = Path.Combine(_folder, "sized.png");

        var (code, output) = Run([.. extra, "--frames", "1", "--screenshot", png]);

        Assert.True(code == 0, output);
        var bytes = File.ReadAllBytes(png);
        Assert.Equal(width, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(height, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void A_script_runs_its_steps_and_a_bad_script_line_is_reported_with_its_number()
    {
        var script = Path.Combine(_folder, "steps.txt");
        var shot = Path.Combine(_folder, "step.png");
        // One step per line, covering pointer moves, clicks, a wait and a screenshot. The closing
        // quit ends the run, as no frame count is given.
        File.WriteAllText(script, $"wait 0.1\ndown 10 10\nmove 20 20\nup 20 20\nrightclick 5 5\nclick UIRoot\nscreenshot {shot}\nquit\n");
        var (code, output) = Run("--script", script, "--width", "160", "--height", "120");
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot));

        // This script is well formed, so it starts and fails only when the click finds no target:
        // code 1, not 2.
        File.WriteAllText(script, "frames 2\nclick NoSuchButton\n");
        var (missingCode, missingOutput) = Run("--script", script);
        Assert.Equal(1, missingCode);
        Assert.Contains("no active object named \"NoSuchButton\"", missingOutput, StringComparison.Ordinal);

        // The unknown word stands on the second line, and the message must say 2, so lines are
        // counted from 1.
        File.WriteAllText(script, "wait 0.1\njump 3 4\n");
        var (badCode, badOutput) = Run("--script", script);
        Assert.Equal(2, badCode);
        Assert.Contains("line 2", badOutput, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_with_nothing_set_up_logs_in_reaches_home_and_a_home_node_opens_the_level_select()
    {
        var script = Path.Combine(_folder, "home.txt");
        // The number after until is a limit in seconds, not a fixed wait: up to 60 for the home
        // node, then 10 for the view its click opens.
        File.WriteAllText(script, "until HomeNode1 60\nclick HomeNode1\nuntil ScrollView1 10\nquit\n");

        var (code, output) = Run("--script", script);

        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(_folder, "data", "game.log"));
        Assert.Contains("mirvo登录返回：0", log, StringComparison.Ordinal);
        Assert.DoesNotContain("打开视图预制件未找到", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Until_fails_the_run_when_its_object_never_shows()
    {
        var script = Path.Combine(_folder, "never.txt");
        // The wait gives up after 0.5 seconds and fails the run, so quit does not turn it into a
        // success.
        File.WriteAllText(script, "until NoSuchView 0.5\nquit\n");

        var (code, output) = Run("--script", script, "--width", "160", "--height", "120");

        Assert.Equal(1, code);
        Assert.Contains("\"NoSuchView\" not shown after 0.5 s", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--platform", "phone")]
    [InlineData("--colour", "red")]
    public void Bad_options_stop_with_a_message(params string[] args)
    {
        var (code, output) = Run(args);
        Assert.Equal(2, code);
        // Run puts standard error ahead of standard output, so this prefix must open the combined
        // text.
        Assert.StartsWith("PuzzleGame: ", output, StringComparison.Ordinal);
    }

    private (int Code, string Output) Run(params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "PuzzleGame.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The dotnet host takes the assembly path first and passes what follows to the game.
        // ArgumentList also handles quoting, so paths with spaces stay whole.
        start.ArgumentList.Add(exe);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // Added to every run, so the game's data stays inside the temporary folder.
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(Path.Combine(_folder, "data"));
        // Selects OpenAL Soft's null output, so no sound device is needed.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Waiting first could deadlock, with the
        // game blocked on a full pipe and the test blocked on the game.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, stderr.GetAwaiter().GetResult() + stdout.GetAwaiter().GetResult());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
