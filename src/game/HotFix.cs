using Engine.Runtime;
using Engine.Scene;
using FW;

namespace hotfix;

/// <summary>The game's entry: sets up the view manager and the sound service, registers the views and opens the start-up screen.</summary>
public static class HotFix
{
    public static float oldtime = ReadClock();
    public static bool isformat;

    /// <summary>The start-up, called once by the entry component after the asset package is ready.</summary>
    public static void start(SceneObject? scene, SceneObject? ui)
    {
        FC.log("开始游戏HotFix1");
        if (scene is null)
        {
            FC.log("GameCommon.scene is null");
        }
        else
        {
            FScene.init(scene);
        }
        if (ui is null)
        {
            FC.log("GameCommon.UI is null");
        }
        else
        {
            var (w, h) = DesignSize(Screen.Width, Screen.Height);
            FView.init(ui, w, h);
            FSound.init(ui);
        }
        ViewRegister.register();
        isformat = true;
        FView.open("Ctrl_MirvoHome");
    }

    /// <summary>Every frame: the open views, then the sound service.</summary>
    public static void Update()
    {
        var dt = EngineRuntime.Current?.Time.DeltaTime ?? 0f;
        FView.run(dt);
        FSound.run(dt);
    }

    /// <summary>Every fixed step: the open views get the clock's advance since the previous step.</summary>
    public static void FixedUpdate()
    {
        var now = ReadClock();
        var dt = now - oldtime;
        oldtime = now;
        FView.fixedrun(dt);
    }

    /// <summary>Pause notifications are ignored.</summary>
    public static void OnApplicationPause(bool paused) { }

    public static void changeScreen()
    {
        if (!isformat)
        {
            return;
        }
        var (w, h) = DesignSize(Screen.Width, Screen.Height);
        FView.changeSize(w, h);
    }

    /// <summary>The design scale m = min(W / 3000, H / 1500) and the design size (W / m, H / m).</summary>
    public static (float Width, float Height) DesignSize(int screenWidth, int screenHeight)
    {
        var m = DesignScale(screenWidth, screenHeight);
        return (screenWidth / m, screenHeight / m);
    }

    /// <summary>Screen pixels per design unit.</summary>
    public static float DesignScale(int screenWidth, int screenHeight) =>
        Math.Min(screenWidth / 3000f, screenHeight / 1500f);

    /// <summary>Forgets the run's state (a new run in the same process, e.g. tests).</summary>
    public static void Reset()
    {
        oldtime = ReadClock();
        isformat = false;
    }

    private static float ReadClock() => (float)(EngineRuntime.Current?.Time.Clock ?? 0);
}
