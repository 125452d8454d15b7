using Engine.Net;
using Engine.Platform;
using Engine.Runtime;
using Engine.StandIns;
using Engine.Storage;
using FW;
using LocalBackend;
using mirvo;

namespace hotfix;

/// <summary>
/// Sets up the publisher and platform services for a run: the settings, the stand-in SDKs on the
/// runtime, the backend client's configuration and, when the backend address is "embedded", the local
/// backend in-process on a free loopback port. The host calls <see cref="Configure"/> once at start-up,
/// after the platform query has read the settings and before the first frame, and
/// <see cref="Shutdown"/> when it exits.
/// </summary>
public static class ServiceStartup
{
    /// <summary>The file of the embedded backend's users, in the data folder.</summary>
    public const string UsersFileName = "localbackend-users.json";

    private static HttpClientTransport? _transport;

    /// <summary>The embedded local backend while it runs.</summary>
    public static LocalBackendServer? backend { get; private set; }

    /// <summary>Applies <paramref name="settings"/> and sets the services up on <paramref name="runtime"/>.</summary>
    public static void Configure(EngineRuntime runtime, SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(settings);
        var log = runtime.Log;
        var s = ServiceSettings.read(settings, log.Error);
        ServiceSettings.current = s;

        ToBidManage.appid = s.adAppId;
        ToBidManage.placementId = s.adPlacementId;
        ToBidManage.userid = s.adUserId;

        var standIns = new StandInServices(runtime, preferences(runtime));
        s.applyto(standIns);
        StandInServices.Attach(runtime, standIns);

        MirvoConfig.PackageId = s.packageId;
        MirvoConfig.SigningKey = s.signingKey;
        MirvoConfig.GameVersion = runtime.Platform.AppVersion;
        MirvoConfig.Store = new ArchiveMirvoStore();
        // Each configured run gets its own transport, so one left disposed by an earlier run never answers.
        _transport?.Dispose();
        _transport = new HttpClientTransport();
        MirvoConfig.Transport = _transport;
        MirvoConfig.ShowMessage = text => Ctrl_MirvoMSG.showmsg("ui63", text);

        Shutdown();
        if (s.isembedded)
        {
            MirvoConfig.BaseAddress = startembedded(runtime, s);
        }
        else
        {
            MirvoConfig.BaseAddress = s.backendAddress.TrimEnd('/');
            if (MirvoConfig.AddressProblem() is { } problem)
            {
                // Every request then answers 1; the start-up shows "网络错误" and its login button.
                log.Error("setting " + ServiceSettings.BackendAddressKey + " is refused: " + problem);
            }
        }
    }

    /// <summary>Stops the embedded backend, if one runs.</summary>
    public static void Shutdown()
    {
        var server = backend;
        backend = null;
        if (server is not null)
        {
            Task.Run(server.StopAsync).GetAwaiter().GetResult();
        }
    }

    /// <summary>The stand-in SDKs of <paramref name="runtime"/>; made with the default settings when none were configured.</summary>
    public static StandInServices standins(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var found = StandInServices.For(runtime);
        if (found is null)
        {
            found = new StandInServices(runtime, preferences(runtime));
            ServiceSettings.current.applyto(found);
            StandInServices.Attach(runtime, found);
        }
        return found;
    }

    /// <summary>The one shared preferences store, opened on the runtime's data folder when none is installed for it.</summary>
    public static Preferences preferences(EngineRuntime? runtime = null)
    {
        runtime ??= EngineRuntime.Current;
        var folder = runtime?.PersistentDataPath;
        var current = GameDataBase.preferences;
        if (current is not null && (folder is null || SameFolder(Path.GetDirectoryName(current.Path), folder)))
        {
            return current;
        }
        folder ??= Path.Combine(Path.GetTempPath(), "puzzlegame-data");
        Directory.CreateDirectory(folder);
        current = new Preferences(folder, runtime is null ? null : runtime.Log.Error);
        GameDataBase.preferences = current;
        return current;
    }

    /// <summary>Forgets the services' statics (a new run in the same process); the embedded backend keeps running.</summary>
    public static void ResetStatics()
    {
        Mirvo.resetstatics();
        TaptapManage.resetstatics();
        ToBidManage.resetstatics();
        TapShareSDK.resetstatics();
    }

    private static string startembedded(EngineRuntime runtime, ServiceSettings s)
    {
        LocalBackendOptions options;
        try
        {
            options = s.embeddedSettingsFile.Length > 0 ? LocalBackendOptions.Load(s.embeddedSettingsFile) : new LocalBackendOptions();
        }
        catch (InvalidDataException e)
        {
            runtime.Log.Error(e.Message + "; the embedded backend uses its defaults");
            options = new LocalBackendOptions();
        }
        options.Port = 0;
        options.PackageId = s.packageId;
        options.SigningKey = s.signingKey;
        options.UsersFile = Path.Combine(runtime.PersistentDataPath, UsersFileName);
        if (s.embeddedUpdateType is int updateType)
        {
            options.UpdateType = updateType;
        }
        if (s.embeddedUpdateMsg is { } updateMsg)
        {
            options.UpdateMsg = updateMsg;
        }
        if (s.embeddedNeedActivity is int needActivity)
        {
            options.NeedActivity = needActivity;
        }
        // The server logs on its own threads; its lines join the engine log on the main thread.
        var queue = runtime.MainThread;
        var log = runtime.Log;
        options.Log = line => queue.Enqueue(() => log.Info(line));
        try
        {
            // Started off the main thread: its awaits must not wait for the engine's main-thread queue.
            backend = Task.Run(() => LocalBackendServer.StartAsync(options)).GetAwaiter().GetResult();
            return backend.BaseAddress;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            runtime.Log.Error("the embedded backend did not start: " + e.Message);
            return "";
        }
    }

    private static bool SameFolder(string? a, string b) =>
        a is not null && string.Equals(Path.GetFullPath(a).TrimEnd('/'), Path.GetFullPath(b).TrimEnd('/'), StringComparison.Ordinal);
}
