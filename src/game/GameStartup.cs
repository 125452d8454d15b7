using Engine.Runtime;
using Engine.Scene;
using FW;

namespace hotfix;

/// <summary>Builds the one start scene: the UI root (a canvas over the window), the scene root and the entry.</summary>
public static class GameStartup
{
    /// <summary>Creates the start scene in <paramref name="runtime"/>; the entry starts at the first frame.</summary>
    public static GameMain CreateStartScene(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.MakeCurrent();
        var sceneRoot = new SceneObject("SceneRoot");
        var uiRoot = runtime.CreateScreenRoot("UIRoot");
        var entry = new SceneObject("GameMain").AddComponent<GameMain>();
        entry.UIRoot = uiRoot;
        entry.SceneRoot = sceneRoot;
        return entry;
    }

    /// <summary>Forgets the static state of a previous run in this process (tests start many runs).</summary>
    public static void ResetStatics()
    {
        FView.Reset();
        FSound.Reset();
        YooRes.Reset();
        ResBase.prefabs = [];
        HotFix.Reset();
        GData.Reset();
        GArchive.Reset();
        FScene.m_root = null;
        FC.Res = new ResBase();
        FC.showlog = null;
        GameCommon.ActionShowMsg = null;
        ServiceStartup.ResetStatics();
        Ctrl_HomeTili.instance = null;
        Ctrl_LevelPage.Reset();
        PlatformLink.Reset();
        RewardLink.Reset();
        GameEffect.Reset();
        Ctrl_GameTile.Reset();
        Ctrl_Game.instance = null;
        Ctrl_GameTilellk.ResetPool();
        Ctrl_Gamellk.instance = null;
    }
}
