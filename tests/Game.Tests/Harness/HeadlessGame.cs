using System.Numerics;
using Engine.Platform;
using Engine.Runtime;
using Engine.StandIns;
using Engine.Testing;
using FW;
using hotfix;
using mirvo;

namespace Game.Tests.Harness;

/// <summary>
/// The real game, headless: the start scene on a package (the baked one unless told otherwise), a fresh
/// data folder, a fixed seed, 60 frames a second of game time that move only when the test says.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private HeadlessGame(HeadlessHost host, string dataFolder, bool ownsData)
    {
        Host = host;
        DataFolder = dataFolder;
        _ownsData = ownsData;
    }

    private readonly bool _ownsData;

    public HeadlessHost Host { get; }
    public EngineRuntime Runtime => Host.Runtime;
    public string DataFolder { get; }

    /// <summary>The stand-in SDKs of this run.</summary>
    public StandInServices StandIns => ServiceStartup.standins(Runtime);

    /// <summary>
    /// Starts a run. <paramref name="packageRoot"/> and <paramref name="builtinRoot"/> default to the baked
    /// package; <paramref name="dataFolder"/> to a new temporary folder (pass one to start a second run on the same save).
    /// With <paramref name="services"/> the publisher and platform services are set up as the host does it,
    /// from <paramref name="settings"/> (the defaults: stand-in SDKs and the embedded local backend), before
    /// <paramref name="configure"/> runs, so that it can script the stand-ins.
    /// </summary>
    public static HeadlessGame Start(
        int seed = 7,
        string? packageRoot = null,
        string? builtinRoot = null,
        string? dataFolder = null,
        int width = 1280,
        int height = 720,
        Action<EngineRuntime>? configure = null,
        bool services = true,
        SettingsStore? settings = null
    )
    {
        GameStartup.ResetStatics();
        GameDataBase.preferences = null;
        var host = new HeadlessHost(width, height, seed);
        var ownsData = dataFolder is null;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "puzzle-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        var runtime = host.Runtime;
        runtime.PersistentDataPath = dataFolder;
        runtime.Assets.PackageRoot = packageRoot ?? RepositoryPaths.PackageRoot;
        runtime.Assets.BuiltinRoot = builtinRoot ?? RepositoryPaths.BuiltinRoot;
        if (services)
        {
            settings ??= new SettingsStore();
            runtime.Platform.ApplySettings(settings);
            ServiceStartup.Configure(runtime, settings);
        }
        configure?.Invoke(runtime);
        GameStartup.CreateStartScene(runtime);
        host.RunFrames(2);
        return new HeadlessGame(host, dataFolder, ownsData);
    }

    /// <summary>True while the view of that class name is open.</summary>
    public bool IsOpen(string viewName) => FView.getView(viewName)?.isOpen == true;

    /// <summary>
    /// True when the game tried to open the view: it is open, or it is not built yet (its not-found line),
    /// or its template is missing from the package in use (the template line).
    /// </summary>
    public bool AskedToOpen(string viewName) =>
        IsOpen(viewName)
        || Runtime.Log.Contains("FView.open():找不到" + viewName)
        || (FView.getView(viewName) is { } view && Runtime.Log.Contains("打开视图预制件未找到：" + view.prefab));

    public bool IsShown(string nodeName) => Host.IsShown(nodeName);

    public void Click(string nodeName) => Host.Click(nodeName);

    public void ClickAt(Vector2 point) => Host.ClickAt(point);

    public void Drag(Vector2 from, Vector2 to, int frames = 10) => Host.Drag(from, to, frames);

    public string? TextOf(string nodeName) => Host.TextOf(nodeName);

    public void RunFrames(int frames = 1) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void RunUntil(string what, Func<bool> condition, float timeoutSeconds = 10f) =>
        Host.RunUntil(what, condition, timeoutSeconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds, also while replies come from the local backend (real time bounded).</summary>
    public void RunUntilReal(string what, Func<bool> condition, double realTimeoutSeconds = 20) =>
        Host.RunUntilReal(what, condition, realTimeoutSeconds);

    /// <summary>True when the engine log holds a line containing <paramref name="fragment"/>.</summary>
    public bool Logged(string fragment) => Runtime.Log.Contains(fragment);

    public void Dispose()
    {
        ServiceStartup.Shutdown();
        GameStartup.ResetStatics();
        GameDataBase.preferences = null;
        MirvoConfig.ShowMessage = null;
        MirvoConfig.Store = new MirvoMemoryStore();
        ServiceSettings.current = new ServiceSettings();
        Host.Dispose();
        if (_ownsData && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
