using Engine.Scene;
using Engine.StandIns;
using Engine.Testing;
using FW;
using hotfix;

namespace Game.Tests.Services.Platform;

/// <summary>A headless runtime with "mirvosdk" carrying the platform and ad managers over fresh stand-ins, debug messages captured.</summary>
internal sealed class ServiceRig : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "service-rig-" + Guid.NewGuid().ToString("N"));

    public ServiceRig()
    {
        GameStartup.ResetStatics();
        GameDataBase.preferences = null;
        ServiceSettings.current = new ServiceSettings();
        Directory.CreateDirectory(_folder);
        Host = new HeadlessHost();
        Host.Runtime.PersistentDataPath = _folder;
        // Debug can be used here because property initialisers run before the constructor body.
        GameCommon.ActionShowMsg = Debug.Add;
        StandIns = ServiceStartup.standins(Host.Runtime);
        Sdk = new SceneObject("mirvosdk");
        Platform = Sdk.AddComponent<TaptapManage>();
        Ads = Sdk.AddComponent<ToBidManage>();
    }

    public HeadlessHost Host { get; }

    public StandInServices StandIns { get; }

    public SceneObject Sdk { get; }

    public TaptapManage Platform { get; }

    public ToBidManage Ads { get; }

    /// <summary>The platform manager's debug messages.</summary>
    public List<string> Debug { get; } = [];

    public void Dispose()
    {
        GameStartup.ResetStatics();
        GameDataBase.preferences = null;
        // The host goes before the folder, which is its persistent data path.
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
