using System.Collections;
using Engine.Assets;
using Engine.Scene;
using Engine.Tasks;
using hotfix;

namespace FW;

/// <summary>
/// The start scene's entry: prepares the frame rate and the asset package, installs the resource service,
/// hands over to the game's entry, and from then on forwards frame, fixed-step and pause calls to it.
/// </summary>
public sealed class GameMain : Component
{
    /// <summary>The UI root; when left empty the entry's own object is used.</summary>
    public SceneObject? UIRoot { get; set; }

    /// <summary>The root of the non-UI objects; passed on as it is.</summary>
    public SceneObject? SceneRoot { get; set; }

    protected override void Start() => StartTask(StartUp());

    protected override void Update() => HotFix.Update();

    protected override void FixedUpdate() => HotFix.FixedUpdate();

    protected override void OnApplicationPause(bool paused) => HotFix.OnApplicationPause(paused);

    /// <summary>Installs the resource service over the default package and starts the game.</summary>
    public void statgame()
    {
        FC.Res = new YooRes();
        HotFix.start(SceneRoot, UIRoot);
    }

    private IEnumerator StartUp()
    {
        UIRoot ??= SceneObject;
        Runtime.Time.TargetFrameRate = 60;
        var assets = Runtime.Assets;
        assets.Initialize();
        var package = assets.GetPackage("DefaultPackage") ?? assets.CreatePackage("DefaultPackage");
        assets.SetDefaultPackage(package);
        InitializationOperation operation = package.InitializeOffline();
        // The result is not examined: a failed package leaves every load empty, and start-up goes on.
        yield return new WaitUntil(() => operation.IsDone);
        if (!operation.Succeeded)
        {
            Runtime.Log.Error("asset package \"DefaultPackage\" failed to initialise: " + operation.Error);
        }
        statgame();
    }
}
