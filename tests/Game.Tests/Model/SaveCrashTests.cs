using System.Diagnostics;
using System.Reflection;
using hotfix;

namespace Game.Tests.Model;

// A child process saves records in a loop and is killed (SIGKILL) at random moments; after every kill
// each record must reload whole, as it was before the interrupted save or as it was after it.
public class SaveCrashTests
{
    private const int Kills = 40;

    [Fact]
    public void Records_survive_being_killed_mid_save()
    {
        using var run = new FreshRun();
        var probe = typeof(SaveCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SaveCrashProbe").Value!;
        Assert.True(File.Exists(probe), "the crash probe is built: " + probe);
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath ?? "") == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var r = new Random(21);
        var last = new Progress(0, 0, 0, 0);

        for (var kill = 0; kill < Kills; kill++)
        {
            var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(probe);
            start.ArgumentList.Add(run.Folder);
            // Synchronous waits: the engine runtime's context on this thread runs no continuations.
            using var child = Process.Start(start)!;
            try
            {
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                // Let it save for a random while (it never exits by itself within this), then SIGKILL it.
                Assert.False(child.WaitForExit(r.Next(1, 100)));
            }
            finally
            {
                child.Kill();
                child.WaitForExit();
            }

            run.Restart();
            var now = Reload(run);
            Assert.True(now.Config >= last.Config && now.Level >= last.Level && now.Finished >= last.Finished && now.Album >= last.Album, $"after kill {kill}: {now} went back from {last}");
            last = now;
        }

        // The saves went on between the kills (each step is several flushed writes, so allow a slow disk),
        // and no reload ever had to set a file aside.
        Assert.True(last.Config >= Kills / 4, last.ToString());
        Assert.Empty(Directory.GetFiles(run.Folder, "*.bad*"));
    }

    private sealed record Progress(int Config, int Level, int Finished, int Album);

    // Each record holds its step number k and a payload that follows from k; the probe writes the
    // configuration, then the level, the finished list and the album, so their steps never cross.
    private static Progress Reload(FreshRun run)
    {
        GArchive.readallArchive();
        var user = GArchive.readusername();
        Assert.All(user, c => Assert.Equal('u', c));

        var c = GArchive.config;
        var config = 0;
        if (File.Exists(run.PathOf("gameconfigdata")))
        {
            Assert.Equal(c.tili, c.addtilicount);
            Assert.Equal(2000 + (c.tili % 100), c.addtilitime!.year);
            config = c.tili;
        }

        var level = GArchive.getLevelnodedata(1);
        var steps = level?.inlist.Count ?? 0;
        if (level is not null)
        {
            Assert.Equal(Enumerable.Range(1, steps), level.inlist.Keys.Order());
            Assert.Equal(steps, level.intime);
        }

        var finished = GArchive.tgdata.tglist.SingleOrDefault()?.idlist ?? [];
        Assert.Equal(Enumerable.Range(1, finished.Count), finished);
        var album = GArchive.getLevelCollect(101)?.idlist ?? [];
        Assert.Equal(Enumerable.Range(1, album.Count), album);

        Assert.True(config - 1 <= album.Count && album.Count <= finished.Count && finished.Count <= steps && steps <= config, $"steps {config}, {steps}, {finished.Count}, {album.Count}");
        Assert.Empty(Directory.GetFiles(run.Folder, "*.bad*"));
        return new Progress(config, steps, finished.Count, album.Count);
    }
}
