/*
 * Gives a game test a headless host with clean framework statics and an in-memory resource
 * service. The constructor creates the host, resets the static state, installs its FakeRes as
 * FC.Res and makes the screen root; Dispose clears statics again before the host goes. FView and
 * FSound are not initialised here, so a test that needs them passes UiRoot to their init. Because
 * the state is static, two fixtures must not be live at once.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Scene;
using Engine.Testing;
using FW;
using hotfix;

namespace Game.Tests.Framework;

/// <summary>A headless runtime with the framework's static state reset and a resource service the test fills.</summary>
internal sealed class FrameworkFixture : IDisposable
{
    public FrameworkFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(width, height);
        FView.Reset();
        FSound.Reset();
        HotFix.Reset();
        FC.showlog = null;
        GameCommon.ActionShowMsg = null;
        // Res is filled by its property initialiser, which runs before this body, so it is already
        // set here.
        FC.Res = Res;
        UiRoot = Host.Runtime.CreateScreenRoot("UIRoot");
    }

    public HeadlessHost Host { get; }
    public FakeRes Res { get; } = new();
    public SceneObject UiRoot { get; }

    public bool Logged(string line) => Host.Runtime.Log.Contains(line);

    public int LogCount(string line) => Host.Runtime.Log.Count(line);

    public void Dispose()
    {
        FView.Reset();
        FSound.Reset();
        FC.showlog = null;
        GameCommon.ActionShowMsg = null;
        // Takes the fake out of the static, so later lookups do not reach this test's
        // dictionaries.
        FC.Res = new ResBase();
        Host.Dispose();
    }
}

/// <summary>A resource service over builder functions and texts, counting what is asked.</summary>
internal sealed class FakeRes : IRes
{
    public FakeRes() { }

    /// <summary>A service that serves <paramref name="texts"/> as text assets.</summary>
    public FakeRes(Dictionary<string, string> texts) => Texts = texts;

    public Dictionary<string, Func<SceneObject>> Templates { get; } = [];
    public Dictionary<string, string> Texts { get; } = [];
    public Dictionary<string, AudioClip> Clips { get; } = [];
    public List<string> Asked { get; } = [];

    public SceneObject? getGameObjectSync(string prefab)
    {
        // Recorded before the lookup, so a name with no template counts as asked too.
        Asked.Add(prefab);
        // The builder runs for each request, whereas a clip is handed out as the same instance
        // every time.
        return Templates.TryGetValue(prefab, out var make) ? make() : null;
    }

    public AudioClip? getAudioClipSync(string sname)
    {
        Asked.Add(sname);
        return Clips.GetValueOrDefault(sname);
    }

    public Sprite? getSpriteSync(string abname, string sname) => null;

    public Sprite? getAloneSpriteSync(string sname) => null;

    public TextAsset? getTextAssetSync(string sname) =>
        Texts.TryGetValue(sname, out var text) ? new TextAsset(sname, text) : null;

    /// <summary>
    /// Only the Sync lookups are served; a call to one of these throws, which shows up as a failed
    /// test.
    /// </summary>
    public SceneObject? getGameObject(string prefab) => throw new NotImplementedException();

    public Sprite? getSprite(string abname, string sname) => throw new NotImplementedException();

    public Sprite? getAloneSprite(string sname) => throw new NotImplementedException();

    public AudioClip? getAudioClip(string sname) => throw new NotImplementedException();

    public TextAsset? getTextAsset(string sname) => throw new NotImplementedException();

    /// <summary>A clip of <paramref name="seconds"/> of silence.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, 1000, 1, new short[(int)(1000 * seconds)]);
}
