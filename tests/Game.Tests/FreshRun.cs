using Engine.Runtime;
using FW;
using hotfix;

namespace Game.Tests;

/// <summary>A fresh run for one test: a new engine runtime, an empty temporary data folder, and the game's statics at their start values.</summary>
internal sealed class FreshRun : IDisposable
{
    public FreshRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "puzzlegame-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Runtime = new EngineRuntime { PersistentDataPath = Folder };
        GArchive.Reset();
        GData.Reset();
        FC.Res = new ResBase();
        FC.showlog = null;
    }

    public EngineRuntime Runtime { get; }

    public string Folder { get; }

    public string PathOf(string name) => Path.Combine(Folder, name + ".dat");

    /// <summary>Starts a new run of the game on the same data folder, as after quitting and starting again.</summary>
    public void Restart()
    {
        GArchive.Reset();
        GData.Reset();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        GArchive.Reset();
        GData.Reset();
        FC.Res = new ResBase();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
