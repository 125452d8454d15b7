using Engine.Runtime;
using Engine.Scene;

namespace FW;

/// <summary>
/// The sound service: one-shot effects at the effects volume, and one looping background track at the
/// music volume, drawn again at random each time its clip length has elapsed. Every sound gets its own
/// audio source on the root; finished effects are removed.
/// </summary>
public static class FSound
{
    public static SceneObject? root;
    public static float volume1 = 1f;
    public static float volume2 = 1f;
    public static SoundNode? music;
    public static SoundNode? footstep;
    public static SoundNode? hearbeat;
    public static List<SoundNode> soundlist = [];
    public static List<SoundNode> framelist = [];
    public static float backplaytime;

    public static void init(SceneObject go) => root = go;

    /// <summary>A one-shot effect at <see cref="volume2"/>.</summary>
    public static void playSound(string clipname)
    {
        if (root is null)
        {
            return;
        }
        var node = SoundNode.PlayName(clipname, root, false, volume2);
        if (node.audioSource is not null)
        {
            soundlist.Add(node);
        }
    }

    /// <summary>A one-shot effect, at most once per clip per frame.</summary>
    public static void playFrameSound(string clipname)
    {
        if (root is null || framelist.Exists(n => n.clipname == clipname))
        {
            return;
        }
        var node = SoundNode.PlayName(clipname, root, false, volume2);
        if (node.audioSource is not null)
        {
            soundlist.Add(node);
            framelist.Add(node);
        }
    }

    /// <summary>Plays a looping track as the music; the same track already playing just goes on.</summary>
    public static void playMusic(string clipname)
    {
        if (root is null || clipname.Length == 0)
        {
            return;
        }
        if (music is not null && music.clipname == clipname)
        {
            return;
        }
        if (music is not null)
        {
            music.Destroy();
            music = null;
        }
        var node = SoundNode.PlayName(clipname, root, true, volume1);
        if (node.audioSource is not null)
        {
            music = node;
        }
    }

    /// <summary>Draws one of the seven background tracks and plays it.</summary>
    public static void playBackMusic()
    {
        var n = EngineRuntime.Current?.Random.Range(1, 8) ?? 1;
        backplaytime = 0;
        playMusic("bgmusic" + n);
    }

    /// <summary>Per frame: reap finished effects, then the music rotation.</summary>
    public static void run(float deltaTime)
    {
        framelist.Clear();
        for (var i = soundlist.Count - 1; i >= 0; i--)
        {
            var node = soundlist[i];
            if (node.audioSource is null || !node.audioSource.IsPlaying)
            {
                node.Destroy();
                soundlist.RemoveAt(i);
            }
        }
        backrun(deltaTime);
    }

    public static void backrun(float deltaTime)
    {
        var source = music?.audioSource;
        if (source is null || !source.IsPlaying || source.Clip is null)
        {
            return;
        }
        backplaytime += deltaTime;
        if (backplaytime > source.Clip.Length)
        {
            backplaytime = 0;
            playBackMusic();
        }
    }

    public static void changeVolume1(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        volume1 = value;
        if (music?.audioSource is { } source)
        {
            source.Volume = value;
        }
    }

    public static void changeVolume2(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        volume2 = value;
        if (footstep?.audioSource is { } f)
        {
            f.Volume = value;
        }
        if (hearbeat?.audioSource is { } b)
        {
            b.Volume = value;
        }
    }

    public static void stopMusic()
    {
        if (music is not null)
        {
            music.Destroy();
            music = null;
        }
    }

    public static void changebattlevolume(float value)
    {
        if (music?.audioSource is { } source)
        {
            source.Volume = volume1;
        }
    }

    /// <summary>Forgets every sound (a new run in the same process, e.g. tests).</summary>
    public static void Reset()
    {
        root = null;
        volume1 = 1f;
        volume2 = 1f;
        music = null;
        footstep = null;
        hearbeat = null;
        soundlist = [];
        framelist = [];
        backplaytime = 0;
    }
}
